using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Scenes;
using Quarry.Game.Guide;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// The scene "MainGame": the game facade (created first, so the first-launch defaults are in place before the
/// in-game controller's first frame), the ad players, the review request, the in-game controller on the object
/// tagged "InGame" with the task-point registry, the main interface with the settings gear, the idle-cash screen of a return, the quarry and its sites, the world's sound player, the music, the ASMR zone, the player, the goal pointer and the guide's texts (the way to the next area, the first session's hints), and the keeper of what lies in the world between runs (built last, so it starts after everything it keeps).
/// </summary>
public static class MainGameScene
{
    /// <summary>The joystick's canvas draws over the world and under the main interface.</summary>
    public const int JOYSTICK_SORT_ORDER = 5;

    /// <summary>The goal pointer's edge marker and the guide's texts draw over the joystick and under the main interface.</summary>
    public const int GUIDE_SORT_ORDER = 6;

    public static void Build(Scene scene)
    {
        new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        AdPlayers();
        new GameObject(nameof(AppReview)).AddComponent<AppReview>();

        var controller = new GameObject(nameof(InGame)) { Tag = WorldTags.IN_GAME };
        controller.AddComponent<TaskPointManager>();
        var solid = controller.AddComponent<SolidWorld>();
        solid.WalkableMin = StageLayout.WalkableMin;
        solid.WalkableMax = StageLayout.WalkableMax;
        controller.AddComponent<EventFlow>();
        SettingsCorner.Build(MainUiBuilder.Build(controller.AddComponent<InGame>()));
        IdleCashReturn.Build();

        var stage = new GameObject("Stage").Transform;
        stage.GameObject.AddComponent<PropsInitializer>();
        QuarryGround.Build(stage);
        ProductionSiteBuilder.Build(stage);
        WorldAudioBuilder.Build(stage);
        new GameObject(nameof(GameMusic)).AddComponent<GameMusic>();
        AsmrZoneBuilder.Build(stage, StageLayout.AsmrZone.Position);
        var player = PlayerBuilder.Build(StageLayout.PlayerStart.Position, StageLayout.WalkableMin, StageLayout.WalkableMax, JOYSTICK_SORT_ORDER);
        GoalPointerBuilder.Build(GUIDE_SORT_ORDER);
        GuideHudBuilder.Build(GUIDE_SORT_ORDER);
        new GameObject(nameof(WorldKeeper)).AddComponent<WorldKeeper>()._roots = [stage, player.Transform.Root];
    }

    /// <summary>The ad players; the scene wakes its roots only once built, so the links are set before their creation moment.</summary>
    private static void AdPlayers()
    {
        var ads = new GameObject(nameof(AdvertisementPlayer));
        var player = ads.AddComponent<AdvertisementPlayer>();
        player._adIntManager = ads.AddComponent<AdIntManager>();
        player._adRewardManager = ads.AddComponent<AdRewardManager>();
    }
}
