using System.Numerics;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game;
using Quarry.Game.Guide;
using Quarry.Game.Scenes.Main;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>
/// A new player in a real window who knows nothing but the goal pointer: the mouse presses, drags toward the arrow
/// shown at the character's feet and holds, lifts when the arrow turns or hides, and presses again.
/// </summary>
[Collection("Engine")]
public sealed class PointerFollowWindowTests(VirtualDisplay display)
{
    /// <summary>Where the follower's finger goes down, in pixels from the window's top-left corner: the middle, a little low.</summary>
    private static readonly Vector2 s_rest = new(270f, 560f);

    /// <summary>Pixels of the drag toward the arrow.</summary>
    private const float Stroke = 40f;

    /// <summary>A ground axis of the arrow shorter than this counts as none: the drag walks eight ways.</summary>
    private const float DeadZone = 0.38f;

    private const double FirstAreaSeconds = 60;

    [SkippableFact]
    public void Following_only_the_pointer_opens_the_first_area_within_a_minute_of_the_first_touch()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), OrvAppDefine.SceneName.Empty, folder.Path, services => DesktopServices.Register(services, folder.Path, BuildSettings.Default));
        GameScenes.Launch(window.Host.Runtime.Scenes, OrvAppDefine.SceneName.MainGame);
        window.RunUntil(() => GameManager.IsAcceptInGameTouch && GameObject.FindObjectOfType<GoalPointer>() is not null, "in the game");
        var pointer = GameObject.FindObjectOfType<GoalPointer>()!;
        var opened = StageLayout.DigSiteGate.Name + "IsOpened";
        var time = window.Host.Runtime.Time;

        var down = false;
        var held = Vector2.Zero;
        double? firstTouch = null;
        while (GamePrefs.GetInt(opened) != 1)
        {
            Assert.True(firstTouch is null || time.UnscaledTime - firstTouch < FirstAreaSeconds, $"the dig site is still closed {FirstAreaSeconds} s after the first touch (goal: {pointer.Goal.Kind} {pointer.Goal.Target?.GameObject.Name} at {pointer.Goal.Where}, player at {GameObject.FindWithTag(WorldTags.PLAYER)?.Transform.Position}, arrow {pointer.IsArrowShown}, coins {InGame.ObtainedCoins}, playing {InGame.IsPlaying})");
            var wanted = pointer.IsArrowShown ? Axes(pointer.Heading) : Vector2.Zero;
            if (down && wanted != held)
            {
                window.Xdo("mouseup", "1");
                down = false;
            }
            else if (!down && wanted != Vector2.Zero)
            {
                Press(window, wanted);
                firstTouch ??= time.UnscaledTime;
                down = true;
                held = wanted;
            }

            window.Frames(1);
        }

        if (down)
        {
            window.Xdo("mouseup", "1");
        }

        Assert.NotNull(firstTouch);
    }

    /// <summary>The screen direction of a drag that walks along <paramref name="heading"/> (ground x right, ground z up the screen; window y grows down).</summary>
    private static Vector2 Axes(Vector2 heading) =>
        new(Math.Abs(heading.X) < DeadZone ? 0f : MathF.Sign(heading.X), Math.Abs(heading.Y) < DeadZone ? 0f : -MathF.Sign(heading.Y));

    /// <summary>Down at the resting point, a first step (a new touch's first step is dropped), then the stroke toward <paramref name="direction"/>, held.</summary>
    private static void Press(LiveWindow window, Vector2 direction)
    {
        Move(window, s_rest);
        window.Xdo("mousedown", "1");
        window.Frames(2);
        Move(window, s_rest + (direction * (Stroke / 2f)));
        window.Frames(2);
        Move(window, s_rest + (direction * Stroke));
    }

    private static void Move(LiveWindow window, Vector2 point) => window.PointAt((int)point.X, (int)point.Y);
}
