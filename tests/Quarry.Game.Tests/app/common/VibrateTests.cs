/*
 * Checks that GameManager.Vibrate sends a 20 ms pulse to the registered IVibrator while the static
 * SettingBtn.isVibrateOn is on, and none while it is off.
 */
using Quarry.Platform.Vibration;

namespace Quarry.Game.Tests.App;

[Collection("Engine")]
public sealed class VibrateTests : IDisposable
{
    private readonly RecordingVibrator _vibrator = new();

    /// <summary>
    /// The switch is static, so it is set here and again in Dispose to keep tests from affecting
    /// one another.
    /// </summary>
    public VibrateTests() => SettingBtn.isVibrateOn = true;

    [Theory]
    [InlineData(true, new long[] { 20 })]
    [InlineData(false, new long[0])]
    public void TheFacadePulsesForTwentyMillisecondsOnlyWhileVibrationIsSwitchedOn(bool isVibrateOn, long[] expected)
    {
        // The recorder is registered as a host service, which is how the static Vibrate call
        // reaches it.
        using var host = new Quarry.Engine.Hosting.HeadlessHost(
            new Quarry.Engine.Scenes.SceneCatalog().Add("Test", _ => { }),
            new Quarry.Engine.Hosting.HeadlessHostOptions { ConfigureServices = services => services.Register<IVibrator>(_vibrator) });
        host.LoadScene("Test");
        SettingBtn.isVibrateOn = isVibrateOn;

        GameManager.Vibrate();

        Assert.Equal(expected, _vibrator.Pulses);
    }

    public void Dispose() => SettingBtn.isVibrateOn = true;
}
