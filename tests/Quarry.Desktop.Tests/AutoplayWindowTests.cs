using Quarry.Desktop.Tests.Support;
using Quarry.Game.Scenes.Main;

namespace Quarry.Desktop.Tests;

/// <summary>The executable's scripted player in a real window, from the launch card on, with a fresh data folder.</summary>
[Collection("Engine")]
public sealed class AutoplayWindowTests(VirtualDisplay display)
{
    /// <summary>Twenty seconds at 60 frames a second: the scripted player opens the first gate after about twelve.</summary>
    private const string Frames = "1200";

    [SkippableFact]
    public void Scripted_play_in_the_window_opens_the_dig_site_gate_and_the_last_frame_is_a_picture_of_the_stage()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var shot = Path.Combine(folder.Path, "stage.png");

        var result = QuarryProcess.Run(display.Name, "--autoplay", "--frames", Frames, "--screenshot", shot, "--data-dir", data);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Equal(1, StoredPrefs.Int(data, StageLayout.DigSiteGate.Name + "IsOpened"));
        var picture = PngPicture.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() > 200, $"only {picture.DistinctColors()} colours");
        var pill = picture.At(200, 50);
        Assert.True(pill.R < 90 && pill.G < 90 && pill.B < 120, $"the coin counter's pill is {pill}");
        var coin = picture.At(50, 50);
        Assert.True(coin.R > 200 && coin.G > 140 && coin.B < 90, $"the counter's coin is {coin}");
    }
}
