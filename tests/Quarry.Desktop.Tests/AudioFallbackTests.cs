/*
 * Checks how sound behaves with no device and what the generated click contains, on a
 * HeadlessHost. The first test makes opening fail, then plays a source while the host steps time,
 * reading the log before and after so that a warning per play would show. The second reads the
 * click's samples directly.
 */
using Quarry.Desktop.Audio;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Tests;

/// <summary>Without a sound device the game keeps time silently after saying so once.</summary>
[Collection("Engine")]
public sealed class AudioFallbackTests
{
    [Fact]
    public void NoDeviceGivesNoBackendAndOneWarningThenSourcesPlaySilentlyWithoutMore()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add("Quiet", _ => { }));
        var opened = 0;

        // The delegate reports failure without touching a device, so the result is the same on a
        // machine that has sound; the counter proves there is no second try.
        var backend = DesktopAudio.TryOpen(() =>
        {
            opened++;
            return false;
        });

        Assert.Null(backend);
        Assert.Equal(1, opened);
        Assert.Equal([DesktopAudio.NoDeviceWarning], host.Logs.Messages(LogLevel.Warning));

        host.LoadScene("Quiet");
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        var click = ClickSound.Create();
        source.PlayOneShot(click);
        Assert.True(source.IsPlaying);
        // No backend exists to report the end, so stepped time alone must finish the source; twice
        // the click's length is ample.
        host.StepSeconds(ClickSound.Seconds * 2f);
        Assert.False(source.IsPlaying);
        for (var i = 0; i < 5; i++)
        {
            source.PlayOneShot(click);
            host.Step();
        }

        Assert.Single(host.Logs.Messages(LogLevel.Warning));
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheClickIsAShortAudibleToneThatFadesOut()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add("Quiet", _ => { }));
        var click = ClickSound.Create();

        Assert.Equal(ClickSound.Seconds, click.Length, 3);
        var samples = click.Samples!;
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // Compares the peak of the first quarter with that of the last tenth: a head of 0.5 needs
        // a tail below 0.1.
        var head = samples.Take(samples.Length / 4).Max(MathF.Abs);
        var tail = samples.Skip(samples.Length * 9 / 10).Max(MathF.Abs);
        Assert.True(head > 0.3f, $"the click peaks at {head}");
        Assert.True(tail < head / 5f, $"the click still sounds at {tail} at its end");
    }
}
