/*
 * Checks how ScreenshotKey.FreePath names pictures: by the moment to the second, with a counter
 * from 2 upwards when that name is taken.
 */
using Quarry.Desktop.Hosting;

namespace Quarry.Desktop.Tests;

public sealed class ScreenshotKeyTests
{
    [Fact]
    public void PicturesAreNamedByTheirMomentAndNeverReplaceAnEarlierOne()
    {
        using var folder = new TempFolder();
        var moment = new DateTime(2026, 3, 4, 5, 6, 7);

        var first = ScreenshotKey.FreePath(folder.Path, moment);
        Assert.Equal(Path.Combine(folder.Path, "screenshot-20260304-050607.png"), first);
        // Each path is filled before the next is asked for, so the same moment has to step on to
        // -2 and then -3.
        File.WriteAllBytes(first, [1]);
        var second = ScreenshotKey.FreePath(folder.Path, moment);
        File.WriteAllBytes(second, [2]);
        var third = ScreenshotKey.FreePath(folder.Path, moment);

        Assert.Equal(Path.Combine(folder.Path, "screenshot-20260304-050607-2.png"), second);
        Assert.Equal(Path.Combine(folder.Path, "screenshot-20260304-050607-3.png"), third);
        Assert.Equal(Path.Combine(folder.Path, "screenshot-20260304-050608.png"), ScreenshotKey.FreePath(folder.Path, moment.AddSeconds(1)));
    }
}
