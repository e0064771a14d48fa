using Quarry.Engine.Core;

namespace Quarry.Game.Scenes.Main;

/// <summary>The idle-cash screen of the game scene and its host, which offers the coins the stage earned while the game was closed.</summary>
public static class IdleCashReturn
{
    public const string SCREEN_NAME = "UIIdleCash";

    /// <summary>Above the main interface and the reward screen, level with the settings screen, below the ads and the covers.</summary>
    public const int SCREEN_SORT_ORDER = SettingsCorner.SCREEN_SORT_ORDER;

    public static OfflineEarnings Build()
    {
        var screen = IdleCashScreenBuilder.Build(SCREEN_NAME, SCREEN_SORT_ORDER);
        var host = new GameObject(nameof(OfflineEarnings)).AddComponent<OfflineEarnings>();
        host._idleCash = screen;
        host._coinsPerMinute = StageEarnings.CoinsPerMinute;
        return host;
    }
}
