/*
 * Plays the main game with everything unlocked in a live window and checks that a real mouse click
 * reaches the world. The window opens on the empty scene, the saved progress is written into the
 * prefs, and only then is the game scene launched, so that it starts from those values. The
 * engine's objects and flags are static, which is why the class shares the `Engine` collection:
 * xUnit doesn't run tests of one collection in parallel.
 */
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Game;
using Quarry.Game.Scenes.Main;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>The whole stage in a real window, every site open and every worker hired, touched from outside (xdotool) as a person does.</summary>
[Collection("Engine")]
public sealed class FullStageWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The test expects as many open areas as there are gates here, so a gate added to this list
    /// changes that count.
    /// </summary>
    private static readonly StagePlace[] s_gates =
        [StageLayout.DigSiteGate, StageLayout.ServiceSiteGate, StageLayout.CraftSiteGate, StageLayout.PileAndBoxGate, StageLayout.TrolleyCollectGate];

    [SkippableFact]
    public void A_click_on_a_gear_turns_the_chain_while_workers_customers_and_miners_go_about_the_stage()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), OrvAppDefine.SceneName.Empty, folder.Path, services => DesktopServices.Register(services, folder.Path, BuildSettings.Default));
        var prefs = window.Host.Runtime.Prefs;
        foreach (var gate in s_gates)
        {
            prefs.SetInt(gate.Name + "IsOpened", 1);
        }

        prefs.SetInt(StageLayout.HireWorker.Name + "Level", 2);
        prefs.SetInt(StageLayout.CollectPointUpgrade.Name + "Level", 1);
        GameScenes.Launch(window.Host.Runtime.Scenes, OrvAppDefine.SceneName.MainGame);
        window.RunUntil(() => GameManager.IsAcceptInGameTouch && GameObject.FindWithTag(WorldTags.PLAYER) is not null, "in the game");
        window.Frames(10);
        // Follows from the two levels saved above; other levels would call for another number of
        // workers.
        Assert.Equal(3, GameObject.FindObjectsOfType<AutoWorker>().Length);
        Assert.Equal(5, StageSummary.AreasOpen());

        // The first touch starts play (the title takes it), the next one lands on a gear.
        window.PointAt(270, 500);
        window.Xdo("click", "1");
        window.RunUntil(() => InGame.IsPlaying, "playing");
        window.Frames(10);
        var gears = GameObject.FindObjectsOfType<Gear>();
        Assert.Equal(AsmrZoneBuilder.GEAR_COUNT, gears.Length);
        var screen = Camera.Main!.WorldToScreenPoint(gears[0].Transform.Position);
        // Screen points count Y from the bottom and the pointer from the top: at height 640, a
        // gear at Y 200 is clicked at 440.
        window.PointAt((int)screen.X, (int)(window.Host.Runtime.Screen.Height - screen.Y));
        window.Xdo("click", "1");
        window.RunUntil(() => gears.All(gear => gear.IsActivate), "the whole chain of gears turning");

        // Runs at most 8 × 60 = 480 frames and stops as soon as a miner and a customer are present
        // together. No frame runs between the last count and the asserts.
        for (var second = 0; second < 8 && !(Tagged(WorldTags.MINER) > 0 && Tagged(WorldTags.CUSTOMER) > 0); second++)
        {
            window.Frames(60);
        }

        Assert.True(Tagged(WorldTags.MINER) > 0, "no miner drives the route");
        Assert.True(Tagged(WorldTags.CUSTOMER) > 0, "no customer came");
        var shot = Path.Combine(folder.Path, "stage.png");
        window.Host.RunFrame(shot);
        var picture = PngPicture.Load(shot);
        Assert.True(picture.DistinctColors() > 200, $"only {picture.DistinctColors()} colours");
    }

    private static int Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag).Length;
}
