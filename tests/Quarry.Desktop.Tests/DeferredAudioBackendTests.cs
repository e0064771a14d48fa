/*
 * Drives DeferredAudioBackend with a task in place of a real device. The Backend helper supplies
 * two factories: one counts its calls in _openings and returns the opening's task, the other makes
 * the silent backend used when that task yields false. An opening starts through BeginOpening or
 * the first sound asked for; Update takes a finished one without waiting, while Play waits. The
 * headless host provides the log and the clock that ends silent sounds.
 */
using Quarry.Desktop.Audio;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Audio;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The sound device opens after the first frame: a sound asked for before the opening has ended waits for it and is
/// heard, frames never wait for it, and a run that never asked for sound opens no device. (No device here, so what
/// is heard is the silent backend's keeping of time.)
/// </summary>
[Collection("Engine")]
public sealed class DeferredAudioBackendTests : IDisposable
{
    private readonly HeadlessHost _host = new(new SceneCatalog().Add("Quiet", _ => { }));
    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at 0.
    /// </summary>
    private int _openings;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASoundPlayedBeforeTheOpeningBeganStartsItWaitsForItAndPlays()
    {
        using var audio = Backend(() => Task.FromResult(false));
        var click = ClickSound.Create();

        audio.LoadSamples(click);
        var voice = audio.Play(click, 1f, 1f, false, 0f);

        Assert.Equal(1, _openings);
        Assert.True(audio.IsPlaying(voice));
        // Moves the host's clock by twice the click's length; no real time has to pass.
        _host.StepSeconds(ClickSound.Seconds * 2f);
        Assert.False(audio.IsPlaying(voice));
        Assert.Equal([DesktopAudio.NoDeviceWarning], _host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void FramesGoOnWhileTheDeviceOpensAndASoundAskedForMeanwhileWaitsForIt()
    {
        // Keeps SetResult from running the backend's continuations on the thread that calls it.
        var opening = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var audio = Backend(() => opening.Task);
        var click = ClickSound.Create();
        audio.BeginOpening();

        for (var i = 0; i < 3; i++)
        {
            audio.Update();
            _host.Step();
        }

        Assert.False(audio.IsResolved);
        Assert.Empty(_host.Logs.Messages(LogLevel.Warning));
        // Play below blocks this thread until the opening ends, so another thread has to end it.
        _ = Task.Run(async () =>
        {
            await Task.Delay(100);
            opening.SetResult(false);
        });

        var voice = audio.Play(click, 1f, 1f, false, 0f);

        Assert.True(opening.Task.IsCompleted);
        Assert.True(audio.IsPlaying(voice));
        Assert.Equal(1, _openings);
    }

    [Fact]
    public void TheFrameAfterTheOpeningEndedTakesTheDeviceWithoutASoundAskedFor()
    {
        using var audio = Backend(() => Task.FromResult(false));
        // An update alone must not start an opening.
        audio.Update();
        Assert.False(audio.IsResolved);

        audio.BeginOpening();
        // A repeated call must not open a second time, which the count below confirms.
        audio.BeginOpening();
        audio.Update();

        Assert.True(audio.IsResolved);
        Assert.Equal(1, _openings);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ARunThatNeverAskedForSoundOpensNoDevice()
    {
        var audio = Backend(() => Task.FromResult(false));
        audio.Update();
        // Disposed by hand so that the checks also cover what disposing does.
        audio.Dispose();

        Assert.Equal(0, _openings);
        Assert.Empty(_host.Logs.Messages(LogLevel.Warning));
    }

    private DeferredAudioBackend Backend(Func<Task<bool>> open) =>
        new(() =>
        {
            _openings++;
            return open();
        }, () => new SilentAudioBackend(_host.Runtime.Time));
}
