namespace Quarry.Game.Tests.Layout;

/// <summary>
/// Which room may use which. The shell (<c>app/common</c>) and the scene builders (<c>scenes/</c>) sit on top and
/// reach the rooms they put together; the framework rooms below reach the behaviour base (<c>app/behaviour</c>) and
/// the hub; the world reaches the interface only through the types named in <see cref="s_worldToUi"/>.
/// </summary>
internal static class RoomMap
{
    private static readonly Dictionary<string, string[]> s_edges = new()
    {
        ["ads"] = ["app/behaviour", "app/common", "ui/widgets", "world"],
        ["analytics"] = ["app/behaviour", "app/common", "persistence"],
        ["app/common"] = ["ads", "analytics", "app/behaviour", "lib/resources", "notifications", "persistence", "scenes", "sound", "time", "ui/gallery", "ui/template", "world"],
        ["autoplay"] = ["ads", "ui/main", "ui/template", "world"],
        ["guide"] = ["autoplay", "persistence", "scenes", "ui/widgets", "world"],
        ["input"] = ["app/common"],
        ["lib/resources"] = ["app/behaviour"],
        ["lib/utils"] = ["app/behaviour"],
        ["notifications"] = ["app/behaviour", "app/common"],
        ["persistence"] = ["app/behaviour", "time"],
        ["scenes"] = ["ads", "analytics", "app/common", "guide", "persistence", "sound", "time", "ui/main", "ui/template", "ui/widgets", "world", "world/audio"],
        ["sound"] = ["app/behaviour", "app/common"],
        ["time"] = ["app/behaviour"],
        ["ui/gallery"] = ["input", "lib/utils", "ui/template", "ui/widgets", "world"],
        ["ui/main"] = ["ads", "app/common", "ui/widgets", "world", "world/audio"],
        ["ui/template"] = ["app/common", "sound", "ui/widgets", "world"],
        ["ui/widgets"] = ["app/behaviour", "lib/resources", "world/audio"],
        ["world"] = ["ads", "app/behaviour", "app/common", "input", "lib/resources", "persistence", "time", "world/audio"],
        ["world/overlay"] = ["autoplay", "world"],
    };

    /// <summary>The world's uses of the interface, each by name: the using type and the used one.</summary>
    private static readonly (string User, string Used)[] s_worldToUi =
    [
        ("InGame", "MainUIsManager"), // the in-game controller drives the UI root
        ("AudioManager", "SettingBtn"), // the world's sounds follow the settings screen's sound switch
        ("AudioSEManager", "SettingBtn"),
        ("Moneys", "CoinFlights"), // collected coins fly to the counter
        ("OfflineEarnings", "UIIdleCash"), // coins earned while closed are offered on the idle-cash screen
        ("MergeBoardBuilder", "UiKit"), // the merge board is built on a canvas from the interface's kit
        ("MergeBoardBuilder", "UiArt"),
    ];

    public static bool Allows(RoomUse use)
    {
        if (IsWorld(use.From) && use.To.StartsWith("ui/", StringComparison.Ordinal))
        {
            return s_worldToUi.Contains((Path.GetFileName(use.File).Split('.')[0], use.Type));
        }

        return s_edges.TryGetValue(use.From, out var rooms) && rooms.Contains(use.To);
    }

    private static bool IsWorld(string room) => room == "world" || room.StartsWith("world/", StringComparison.Ordinal);
}
