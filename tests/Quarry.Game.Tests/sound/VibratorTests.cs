/*
 * Checks the static Vibrator calls against the IVibrator service that the running host offers: a
 * recording one, none at all, or CameraShakeVibrator, which moves the main camera instead. Each
 * test builds its own host through the Host helper, choosing the service there, and disposes it at
 * the end. Vibrator takes no host argument, so the host must exist before a pulse is sent. Results
 * are read from the recorded pulses, the host's log or the camera position.
 */
using System.Numerics;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Platform.Vibration;

namespace Quarry.Game.Tests.Sound;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps hosts from overlapping while
/// static calls such as Vibrator.Vibrate depend on the current one.
/// </summary>
[Collection("Engine")]
public sealed class VibratorTests
{
    [Fact]
    public void A_pulse_reaches_the_host_vibrator_with_its_length_and_a_log_line()
    {
        var vibrator = new RecordingVibrator();
        using var host = Host(services => services.Register<IVibrator>(vibrator));

        Vibrator.Vibrate();
        Vibrator.Vibrate(150);
        Vibrator.PlaySystemSound(3);

        // A call without a length gives 20 ms, and PlaySystemSound adds no pulse.
        Assert.Equal([20L, 150L], vibrator.Pulses);
        Assert.Contains("Vibrator: 20 ms pulse", host.Logs.Messages(LogLevel.Debug));
        Assert.True(AndroidVibrator.isAndroid());
    }

    [Fact]
    public void Without_a_vibrator_service_pulses_do_nothing_after_one_warning()
    {
        using var host = Host(null);

        Vibrator.Vibrate();
        Vibrator.Vibrate();

        // Two pulses were asked for, but the missing service is reported only once.
        Assert.Single(host.Logs.Messages(LogLevel.Warning), line => line.Contains("IVibrator", StringComparison.Ordinal));
    }

    [Fact]
    public void On_the_desktop_a_pulse_shakes_the_main_camera_while_it_draws_and_for_the_pulse_only()
    {
        using var host = Host(services => services.Register<IVibrator>(new CameraShakeVibrator()));
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -10);
        host.Step();

        Vibrator.Vibrate(50);
        var drawnAt = new List<Vector3>();
        // Records the position at the moment of drawing, which is where the shake has to show.
        camera.PreRender += c => drawnAt.Add(c.Transform.Position);
        host.Step(4);

        // Frames 16.7 ms and 33.3 ms into the pulse are drawn shaken; from 50 ms on the camera is home.
        var home = new Vector3(0, 5, -10);
        // The lower bound makes an unmoved camera fail; the upper one allows up to twice the
        // amplitude.
        Assert.All(drawnAt.Take(2), p => Assert.InRange(Vector3.Distance(p, home), 1e-4f, CameraShake.Amplitude * 2f));
        Assert.All(drawnAt.Skip(2), p => Assert.Equal(home, p));
        Assert.Equal(home, camera.Transform.Position);
    }

    [Fact]
    public void On_the_desktop_a_pulse_without_a_camera_is_only_logged()
    {
        using var host = Host(services => services.Register<IVibrator>(new CameraShakeVibrator()));

        Vibrator.Vibrate();
        host.Step();

        Assert.Contains("Vibrator: no camera to shake", host.Logs.Messages(LogLevel.Debug));
    }

    /// <summary>
    /// Starts a host on an empty scene, so a test adds the objects it needs. Null registers no
    /// extra services. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Host(Action<Quarry.Engine.Services.ServiceRegistry>? services)
    {
        var host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }), new HeadlessHostOptions { ConfigureServices = services });
        host.LoadScene("Test");
        return host;
    }
}
