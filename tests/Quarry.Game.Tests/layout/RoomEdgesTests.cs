/*
 * Holds the source tree to the room map, and checks the finder itself on small invented sources.
 * Both tests go through Strays, which has RoomUses find the uses between rooms, drops those
 * RoomMap allows and returns the rest as sorted text. The first test feeds it the real files, the
 * second a few declared types plus one file under test.
 */
namespace Quarry.Game.Tests.Layout;

/// <summary>
/// The game's rooms use each other only along the listed edges. <c>world/</c> has no namespace of its own to keep
/// it apart, so the rule is read from the source: which room's file names which room's type.
/// </summary>
public sealed class RoomEdgesTests
{
    /// <summary>
    /// The minimum of declarations the cases need: each file name makes its type an owned one, and
    /// the namespaces make UITemplate and OrvUL known roots for qualified names.
    /// </summary>
    private static readonly Dictionary<string, string> s_rooms = new()
    {
        ["world/InGame.cs"] = "public class InGame { }",
        ["ui/main/MainUIsManager.cs"] = "namespace UITemplate; public class MainUIsManager { }",
        ["ui/widgets/UiKit.cs"] = "namespace UITemplate; public static class UiKit { public static int Gear; }",
        ["ui/widgets/SystemMessage.cs"] = "namespace OrvUL.Utils; public class SystemMessage { }",
    };

    [Fact]
    public void Every_use_between_rooms_is_a_listed_edge()
    {
        var strays = Strays(GameSources.Read());

        Assert.True(strays.Count == 0, "uses outside the listed edges:\n" + string.Join("\n", strays));
    }

    /// <summary>
    /// An empty last argument means no stray is expected. Other.UiKit.Gear passes because its
    /// leftmost name, Other, is no declared namespace, while new UITemplate.MainUIsManager() is
    /// still caught.
    /// </summary>
    [Theory]
    [InlineData("world/smash/SmashPoint.cs", "class SmashPoint { SystemMessage _message; }", "world -> ui/widgets: world/smash/SmashPoint.cs uses SystemMessage")]
    [InlineData("world/InGame.Flow.cs", "partial class InGame { void F() => UiKit.Gear = 1; }", "world -> ui/widgets: world/InGame.Flow.cs uses UiKit")]
    [InlineData("world/audio/AudioManager.cs", "class AudioManager { object _ui = new UITemplate.MainUIsManager(); }", "world/audio -> ui/main: world/audio/AudioManager.cs uses MainUIsManager")]
    [InlineData("lib/utils/Json.cs", "static class Json { static InGame? s_game; }", "lib/utils -> world: lib/utils/Json.cs uses InGame")]
    [InlineData("world/InGame.Flow.cs", "partial class InGame { MainUIsManager _ui; }", "")]
    [InlineData("world/smash/SmashPoint.cs", "// SystemMessage\nclass SmashPoint { string _s = \"SystemMessage\"; }", "")]
    [InlineData("world/smash/SmashPoint.cs", "using OrvUL.Utils;\nclass SmashPoint { int _g = Other.SystemMessage; int _h = Other.UiKit.Gear; }", "")]
    [InlineData("world/smash/SmashPoint.cs", "class SmashPoint { const int Gear = 1; int _g = Gear; }", "")]
    public void A_use_outside_the_listed_edges_is_caught_and_only_code_counts(string path, string code, string stray)
    {
        // The copy keeps one case's file out of the shared static dictionary and so out of the
        // other cases.
        var sources = new Dictionary<string, string>(s_rooms) { [path] = code };

        Assert.Equal(stray == "" ? [] : [stray], Strays(sources));
    }

    private static List<string> Strays(IReadOnlyDictionary<string, string> sources) =>
        RoomUses.Find(sources).Where(use => !RoomMap.Allows(use)).Select(use => use.ToString()).Order().ToList();
}
