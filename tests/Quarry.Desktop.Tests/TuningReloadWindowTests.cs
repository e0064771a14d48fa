/*
 * Starts the game as a separate process on the virtual display, playing a temporary copy of the
 * tuning file, and overwrites that copy with cut-off JSON once the scene reports its launch. The
 * run ends by itself after 240 frames and leaves a screenshot. The test then checks the exit code,
 * the error output and the pixels along the top of that picture.
 */
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests;

/// <summary>The tuning file played, saved broken while the window runs: the game goes on with the tuning it had and the error stands along the top of the window and on the terminal.</summary>
[Collection("Engine")]
public sealed class TuningReloadWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_save_that_fails_the_checks_shows_its_line_over_the_window_and_on_the_terminal()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var tuning = Path.Combine(folder.Path, "mine.json");
        File.Copy(Path.Combine(Quarry.Engine.Hosting.ContentLocator.Find(), LevelDesign.PATH), tuning);
        var shot = Path.Combine(folder.Path, "shot.png");

        int exitCode;
        string error;
        using (var running = QuarryProcess.Start(display.Name, "--scene", EngineShowcase.SceneName, "--data-dir", Path.Combine(folder.Path, "data"), "--verbose", "--frames", "240", "--screenshot", shot, "--tuning", tuning))
        {
            running.WaitForOutput("Engine showcase: launch 1");
            // The text ends where a value is expected, so it cannot parse. The write must follow
            // the launch line: before it, the process might read the broken file first and have no
            // earlier tuning to keep.
            File.WriteAllText(tuning, "{ \"MoveSensitivity\": ");
            exitCode = running.WaitForExit();
            error = running.Error;
        }

        Assert.True(exitCode == 0, error);
        Assert.Contains($"error: {tuning}: field ", error, StringComparison.Ordinal);
        Assert.Contains("(the tuning played stays as it was)", error, StringComparison.Ordinal);
        var picture = PngPicture.Load(shot);
        // Sampled two pixels in from the right edge, away from the left half where the letters are
        // looked for, so the dark background shows alone.
        var band = picture.At(picture.Width - 2, 2);
        Assert.True(band.R < 60 && band.G < 60 && band.B < 60, $"the band behind the line is {band}");
        // The second argument of Range is a count, so this covers rows 4 to 17 of the left half.
        // One reddish pixel there is enough.
        var letters = Enumerable.Range(0, picture.Width / 2).SelectMany(x => Enumerable.Range(4, 14).Select(y => picture.At(x, y)));
        Assert.Contains(letters, c => c.R > 180 && c.G < 150 && c.B < 150);
    }
}
