/*
 * Pins MasterPath.STAGE_DATA, a static value that starts as a relative path with backslashes and
 * is completed when a MasterPath component is added.
 */
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.Lib.Resources;

public sealed class MasterPathTests : ResourcesTest
{
    [Fact]
    public void The_stage_data_folder_is_built_once_under_the_current_folder_with_the_platforms_separators()
    {
        var separator = Path.DirectorySeparatorChar;
        // Needs a process in which no MasterPath was added before, since the static value is not
        // reset. The second component below must not prefix the folder again.
        Assert.Equal("\\Assets\\Resources\\StageData\\", MasterPath.STAGE_DATA);

        new GameObject("a").AddComponent<MasterPath>();
        new GameObject("b").AddComponent<MasterPath>();

        var expected = Path.TrimEndingDirectorySeparator(Directory.GetCurrentDirectory()) + $"{separator}Assets{separator}Resources{separator}StageData{separator}";
        Assert.Equal(expected, MasterPath.STAGE_DATA);
    }
}
