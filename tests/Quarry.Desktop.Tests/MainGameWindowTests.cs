/*
 * Plays the main scene in a real window with one scripted mouse drag and checks both the game's
 * state and its picture. The test waits until minerals lie on the point, saves a picture, runs the
 * drag as a separate xdotool process while stepping frames, then saves a second picture. The
 * pictures are compared by ChangedShare and probed at two fixed pixels of the coin counter.
 */
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game;
using Quarry.Game.Scenes.Main;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>The game scene in a real window, played with the mouse from outside (xdotool) as a person drags.</summary>
[Collection("Engine")]
public sealed class MainGameWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_held_drag_walks_the_character_onto_the_mineral_point_and_the_picture_shows_it_carrying_a_stack()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed before it: the window's services keep their
        // data there.
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), OrvAppDefine.SceneName.Empty, folder.Path, services => DesktopServices.Register(services, folder.Path, BuildSettings.Default));
        GameScenes.Launch(window.Host.Runtime.Scenes, OrvAppDefine.SceneName.MainGame);
        window.RunUntil(() => GameManager.IsAcceptInGameTouch && GameObject.FindWithTag(WorldTags.PLAYER) is not null, "in the game");
        var player = GameObject.FindWithTag(WorldTags.PLAYER)!.GetComponent<HumanTemplate>()!;
        var minerals = GameObject.Find(HumanTemplate.MINERAL_POINT_NAME)!.GetComponent<MineralPoint>()!.ItemSpace.ItemStock;
        // The character can only pick up what already lies on the point, so the drag waits for at
        // least three minerals, one more than the stack awaited later.
        window.RunUntil(() => minerals.StackNum >= 3, "smashing the starter stones");
        var before = Path.Combine(folder.Path, "before.png");
        window.Host.RunFrame(before);

        // Down in the middle, a short stroke straight up, held, past the gear table on the right; a stroke up and to the
        // right, held; up.
        using (var drag = Xdotool.Start(display.Name!, "mousemove", "--window", window.Id, "270", "600", "mousedown", "1", "sleep", "0.15",
                   "mousemove", "--window", window.Id, "270", "572", "sleep", "0.6", "mousemove", "--window", window.Id, "292", "550", "sleep", "0.5", "mouseup", "1"))
        {
            // The strokes and pauses are timed by xdotool in real time, so frames must keep
            // running until it exits; otherwise the game would not see the drag as it happens.
            while (!drag.HasExited)
            {
                window.Host.RunFrame();
            }
        }

        // Picking up may go on after the mouse is released, so the test waits for two carried
        // minerals instead of asserting at once.
        window.RunUntil(() => player.ItemStock.StackNum >= 2, "carrying minerals");
        window.Frames(30);
        var after = Path.Combine(folder.Path, "after.png");
        window.Host.RunFrame(after);

        Assert.True(InGame.IsPlaying);
        Assert.Equal(ItemType.Mineral, player.ItemStock.ItemInfo!.Type);
        Assert.Equal("20", GameObject.Find("Coin Counter")!.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("100", GameObject.Find(StageLayout.DigSiteGate.Name)!.GetComponentInChildren<OpenEnforceArea>()!._coinText.Content);
        var shot = PngPicture.Load(after);
        var earlier = PngPicture.Load(before);
        Assert.True(shot.DistinctColors() > 200, $"only {shot.DistinctColors()} colours");
        Assert.True(ChangedShare(earlier, shot) > 0.2, $"only {ChangedShare(earlier, shot):P0} of the picture changed with the walk");
        // Fixed points in the picture: the pill must be dark at (200, 50), and the coin at (50,
        // 50) strong in red and green but weak in blue. Moving the counter or resizing the window
        // breaks these checks.
        var pill = shot.At(200, 50);
        Assert.True(pill.R < 90 && pill.G < 90 && pill.B < 120, $"the coin counter's pill is {pill}");
        var coin = shot.At(50, 50);
        Assert.True(coin.R > 200 && coin.G > 140 && coin.B < 90, $"the counter's coin is {coin}");
    }

    /// <summary>
    /// Share of sampled pixels that differ, from 0 to 1. The second picture must be at least as
    /// large as the first, whose size sets the grid.
    /// </summary>
    private static double ChangedShare(PngPicture a, PngPicture b)
    {
        var changed = 0;
        for (var y = 0; y < a.Height; y += 4)
        {
            for (var x = 0; x < a.Width; x += 4)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                // The three channel differences are summed, so 10 + 10 + 4 = 24 still counts as
                // unchanged and 25 as changed.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24)
                {
                    changed++;
                }
            }
        }

        // One pixel in 16 is sampled: a 540 by 960 picture gives 135 * 240 = 32400 samples. The
        // cast keeps the division from truncating to 0.
        return changed / (double)(a.Height / 4 * (a.Width / 4));
    }
}
