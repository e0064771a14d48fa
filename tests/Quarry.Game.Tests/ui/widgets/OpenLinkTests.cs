/*
 * Clicks a link button in a headless host and checks which addresses come out at the other end.
 * The host is given a RecordingLinkOpener as its ILinkOpener, so a click leaves a list to compare
 * instead of starting a browser. SystemLinkOpener is checked separately, through the start info it
 * builds and through an address it must refuse. Refusals are seen as warnings in the host's log,
 * so a host has to exist even where the openers are called directly.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Links;
using UITemplate.Scripts.General;

namespace Quarry.Game.Tests.Ui;

/// <summary>The link button opens only web addresses, through the platform's opener, as one argument.</summary>
[Collection("Engine")]
public sealed class OpenLinkTests
{
    [Theory]
    [InlineData("https://www.raylib.com/", "https://www.raylib.com/")]
    [InlineData("  http://example.org/a?b=1  ", "http://example.org/a?b=1")]
    [InlineData("https://example.org/a b;rm -rf ~", "https://example.org/a%20b;rm%20-rf%20~")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("example.org", null)]
    [InlineData("ftp://example.org/", null)]
    [InlineData("", null)]
    public void Only_absolute_web_addresses_reach_the_opener(string link, string? opened)
    {
        var opener = new RecordingLinkOpener();
        using var host = new HeadlessHost(new SceneCatalog().Add("Link", _ => { }), new HeadlessHostOptions { ConfigureServices = s => s.Register<ILinkOpener>(opener) });
        host.LoadScene("Link");
        var rect = UiBuilder.Rect("Link", new GameObject("UI").AddComponent<Canvas>(), size: new(400, 200));
        // The object stays inactive until _link is set, so the button is complete when it first
        // becomes active.
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<OpenLinkButton>()._link = link;
        rect.GameObject.SetActive(true);
        host.Step();

        Pointer.Click(host, rect);
        // AbsoluteUri gives the escaped form: the space in "a b" turns into %20, while ";" and "~"
        // stay as they are.
        Assert.Equal(opened is null ? [] : [opened], opener.Opened.Select(address => address.AbsoluteUri));
        Assert.Equal(opened is null ? 1 : 0, host.Logs.Messages(LogLevel.Warning).Count);
    }

    [Fact]
    public void The_desktop_opener_starts_xdg_open_itself_with_the_address_as_its_only_argument()
    {
        var start = SystemLinkOpener.StartInfo(new Uri("https://example.org/a b;rm -rf ~"));
        // With UseShellExecute false the program is started directly, so no shell reads the ";" as
        // the end of a command.
        Assert.Equal(("xdg-open", false), (start.FileName, start.UseShellExecute));
        Assert.Equal(["https://example.org/a%20b;rm%20-rf%20~"], start.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments; starting with both filled
        // throws.
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void An_opener_refuses_an_address_that_is_not_for_the_web_with_a_warning()
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var opener = new RecordingLinkOpener();
        opener.Open(new Uri("file:///etc/passwd"));
        new SystemLinkOpener().Open(new Uri("mailto:someone@example.org"));
        Assert.Empty(opener.Opened);
        Assert.Equal(2, host.Logs.Messages(LogLevel.Warning).Count);
    }
}
