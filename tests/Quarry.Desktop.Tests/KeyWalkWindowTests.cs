using System.Numerics;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The game scene in a real window walked with the keyboard from outside (xdotool): each direction key, and each
/// pair for a diagonal, walks the character the way it points on the screen, a held key walks on steadily, and
/// letting go stops it. The walking direction is read from the character's position, as the camera shows it.
/// </summary>
[Collection("Engine")]
public sealed class KeyWalkWindowTests(VirtualDisplay display)
{
    private const int WalkFrames = 25;

    /// <summary>Keys held together and the way they walk on the screen (x right, y up); each walk is undone by the next.</summary>
    private static readonly (string[] Keys, int X, int Y)[] s_walks =
    [
        (["w"], 0, 1), (["s"], 0, -1), (["a"], -1, 0), (["d"], 1, 0),
        (["Up"], 0, 1), (["Down"], 0, -1), (["Left"], -1, 0), (["Right"], 1, 0),
        (["w", "d"], 1, 1), (["s", "a"], -1, -1), (["Up", "Left"], -1, 1), (["Down", "Right"], 1, -1),
    ];

    [SkippableFact]
    public void EachKeyAndEachPairWalksTheWayItPointsOnTheScreenAndLettingGoStops()
    {
        using var folder = new TempFolder();
        using var game = Open(folder);
        var failures = new List<string>();

        foreach (var (keys, x, y) in s_walks)
        {
            var path = game.Walk(keys, WalkFrames);
            var (from, to) = (path[0], path[^1]);
            var onScreen = game.ScreenStep(from, to);
            var worldStep = to - from;
            if (!Walks(x, onScreen.X, worldStep.X) || !Walks(y, onScreen.Y, worldStep.Z))
            {
                failures.Add($"{string.Join('+', keys)} walked {onScreen} on the screen ({worldStep} in the world)");
            }

            if (game.Stopped(path) is { } moving)
            {
                failures.Add($"{string.Join('+', keys)} let go still moved {moving}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [SkippableFact]
    public void AHeldKeyWalksOnStraightWithoutEverSteppingBack()
    {
        using var folder = new TempFolder();
        using var game = Open(folder);

        var path = game.Walk(["Left"], 80);

        var steps = path.Zip(path.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, step => Assert.True(step.X <= 0f && step.Z == 0f, $"a step of {step} while Left was held"));
        Assert.True(path[0].X - path[^1].X >= 3f, $"walked only {path[0].X - path[^1].X} units");
        Assert.Null(game.Stopped(path));
    }

    /// <summary>The expected sign along one axis: on the screen for a way walked, none at all in the world for an axis not walked.</summary>
    private static bool Walks(int expected, float onScreen, float inWorld) => expected == 0 ? inWorld == 0f : MathF.Sign(onScreen) == expected;

    private KeyWalkedGame Open(TempFolder folder)
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        var window = LiveWindow.InGame(display.Name!, folder.Path);
        try
        {
            window.PointAt(270, 480);

            // The first touch starts play; a key's finger is a touch too.
            window.Xdo("keydown", "w");
            window.RunUntil(() => InGame.IsPlaying, "playing");
            window.Xdo("keyup", "w");
            window.Frames(10);
            return new KeyWalkedGame(window, GameObject.FindWithTag(WorldTags.PLAYER)!.Transform);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private sealed class KeyWalkedGame(LiveWindow window, Transform player) : IDisposable
    {
        private const int SettleFrames = 10;

        /// <summary>Holds <paramref name="keys"/> for <paramref name="frames"/> frames, lets go and waits a little; the character's position at each frame from the press on.</summary>
        public List<Vector3> Walk(string[] keys, int frames)
        {
            var path = new List<Vector3> { player.Position };
            window.Xdo([.. keys.SelectMany(k => new[] { "keydown", k })]);
            for (var frame = 0; frame < frames; frame++)
            {
                window.Host.RunFrame();
                path.Add(player.Position);
            }

            window.Xdo([.. keys.SelectMany(k => new[] { "keyup", k })]);
            for (var frame = 0; frame < SettleFrames; frame++)
            {
                window.Host.RunFrame();
                path.Add(player.Position);
            }

            return path;
        }

        /// <summary>Where <paramref name="to"/> lies from <paramref name="from"/> on the screen as the camera shows them now, in pixels (y up).</summary>
        public Vector2 ScreenStep(Vector3 from, Vector3 to)
        {
            var camera = Camera.Main!;
            var (a, b) = (camera.WorldToScreenPoint(from), camera.WorldToScreenPoint(to));
            return new Vector2(b.X - a.X, b.Y - a.Y);
        }

        /// <summary>None when the character stood still over the last frames of <paramref name="path"/> (those after the key was let go); else how far it moved there.</summary>
        public Vector3? Stopped(List<Vector3> path)
        {
            var moved = path[^1] - path[^(SettleFrames - 3)];
            return moved == Vector3.Zero ? null : moved;
        }

        public void Dispose() => window.Dispose();
    }
}
