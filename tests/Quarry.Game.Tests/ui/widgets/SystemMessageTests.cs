/*
 * Follows one system message from its start through its fade to the hiding of its panel. The
 * constructor builds the panel in a headless scene, and the tests then call the static
 * SystemMessage.Start, which finds the panel through SystemMessage.Inst. Because that instance is
 * static, the class sits in the "Engine" collection, whose tests do not run in parallel with each
 * other. Time moves only through _host.Step, a quarter second per frame.
 */
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Tests.Ui;

/// <summary>The system message of the common scene, stepped in quarter-second frames.</summary>
[Collection("Engine")]
public sealed class SystemMessageTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SystemMessage _message;

    public SystemMessageTests()
    {
        _host = new HeadlessHost(new SceneCatalog().Add("Common", _ => { }).Add("Next", _ => { }), new HeadlessHostOptions { FrameDelta = 0.25f });
        _host.LoadScene("Common");
        _message = SystemMessageBuilder.Build(new GameObject("Common").Transform);
        _host.Step();
    }

    [Fact]
    public void The_panel_starts_hidden_and_clear()
    {
        Assert.Same(_message, SystemMessage.Inst);
        Assert.False(_message.Root!.ActiveSelf);
        Assert.Equal((0f, 0f), (_message._text!.Color.A, _message._bg!.Color.A));
    }

    [Fact]
    public void A_message_stands_for_its_time_then_fades_as_the_cube_of_what_is_left_then_hides()
    {
        var label = SystemMessage.Start("No Ads Available", 1f, 1f, 0.5f);
        Assert.Same(_message._text, label);
        Assert.True(_message.Root!.ActiveSelf);

        _host.Step(2);
        Assert.Equal((1f, 0.5f), Alphas());
        _host.Step(5);
        // After seven frames half of the fade is left: 0.5 cubed is 0.125 for the text, and the
        // background has half of that, 0.0625.
        Assert.Equal((0.125f, 0.0625f), Alphas());
        _host.Step();
        Assert.True(_message.Root.ActiveSelf);
        // The panel goes in the ninth frame, one more than the eight that two seconds fill.
        _host.Step();
        Assert.False(_message.Root.ActiveSelf);
    }

    [Fact]
    public void A_new_message_replaces_the_text_and_restarts_the_timing()
    {
        SystemMessage.Start("first", 1f, 1f, 0.5f);
        _host.Step(6);
        Assert.True(Alphas().Text < 1f);
        SystemMessage.Start("second", 1f, 1f, 0.5f);
        Assert.Equal("second", _message._text!.Content);
        Assert.Equal((1f, 0.5f), Alphas());
        // Counted from the first message this would be frame eleven, when the panel would already
        // be hidden.
        _host.Step(5);
        Assert.True(_message.Root!.ActiveSelf);
        Assert.Equal(1f, Alphas().Text);
    }

    [Fact]
    public void The_message_survives_a_scene_change_within_the_common_objects_and_is_dropped_when_there_is_none()
    {
        // The parent is what has to be kept over the scene change, as the panel lives beneath it.
        EngineObject.DontDestroyOnLoad(_message.Transform.Parent!.GameObject);
        _host.LoadScene("Next");
        Assert.NotNull(SystemMessage.Start("still here"));

        EngineObject.Destroy(_message.Transform.Parent!.GameObject);
        _host.Step();
        Assert.Null(SystemMessage.Start("nobody listens"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.875f)]
    [InlineData(1f, 1f)]
    public void CubicOut_eases_out(float x, float expected) => Assert.Equal(expected, SystemMessage.CubicOut(x), 5);

    public void Dispose() => _host.Dispose();

    private (float Text, float Bg) Alphas() => (_message._text!.Color.A, _message._bg!.Color.A);
}
