/*
 * Checks that only an absolute XDG data home is used; null, empty or relative ones fall back to
 * .local/share under the home folder.
 */
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/quarry")]
    [InlineData(null, "/home/player/.local/share/quarry")]
    [InlineData("", "/home/player/.local/share/quarry")]
    [InlineData("relative/xdg", "/home/player/.local/share/quarry")]
    public void FollowsXdgDataHomeElseTheHomeFolder(string? xdg, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdg, "/home/player"));
}
