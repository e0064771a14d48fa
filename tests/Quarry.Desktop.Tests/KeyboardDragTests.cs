/*
 * Drives the headless game with the touches that KeyboardDrag makes out of held directions, and
 * checks which way the player walks. Each test builds its own KeyWalkedWorld, whose constructor
 * brings the game into play and lifts the finger before the test begins. From then on Frame is the
 * only step: it advances the drag, passes its finger on as a touch, runs one game frame and
 * returns the player's direction. The tests compare that result, the finger's position and the
 * count of lifts with what the held direction calls for.
 */
using System.Numerics;
using Quarry.Desktop.Input;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Game;
using Quarry.Platform;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The keyboard drag's finger fed to the real game (headless) and read back as the player's movement reads it,
/// with the drag's dead zone at none, at the shipped tuning's and at the largest a step still passes.
/// </summary>
[Collection("Engine")]
public sealed class KeyboardDragTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Vector2[] s_directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    public void AHeldKeyWalksItsWayFromTheThirdFrameOnAndNeverAnyOther(float deadZone)
    {
        using var game = new KeyWalkedWorld(deadZone);
        foreach (var direction in s_directions)
        {
            // ToList matters because each element runs a game frame: a lazy sequence would step
            // the game again whenever an assertion enumerated it.
            var walked = Enumerable.Range(0, 300).Select(_ => game.Frame(direction)).ToList();
            // One frame without a direction lifts the finger, so the next direction begins with a
            // fresh touch.
            game.Frame(Vector2.Zero);

            // A new touch needs two frames before it walks: on the first no drag is reported
            // (null), on the second there is a drag with no direction yet (zero). From the third
            // on, the exact direction is expected.
            Assert.Equal([null, Vector2.Zero], walked.Take(2));
            Assert.All(walked.Skip(2), w => Assert.Equal(direction, w));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    public void EachTurnWalksTheNewWayAtOnceAndTheFingerStaysOnScreen(float deadZone)
    {
        // Turns that keep pushing the finger the same way, so it must be lifted and landed again on the way.
        Vector2[] path = [new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(1, 0), new(0, -1), new(-1, -1)];
        using var game = new KeyWalkedWorld(deadZone);
        game.Frame(path[0]);
        game.Frame(path[0]);
        foreach (var direction in path)
        {
            for (var frame = 0; frame < 20; frame++)
            {
                var walked = game.Frame(direction);
                // While the finger is lifted and landed again the walk may pause as null or zero,
                // but a mix of the old and the new direction fails.
                Assert.True(walked is null || walked == Vector2.Zero || walked == direction, $"holding {direction}, frame {frame} walked {walked}");
                Assert.InRange(game.Finger.X, 0, Width);
                Assert.InRange(game.Finger.Y, 0, Height);
            }

            // After the 20 tolerant frames, the 21st must walk the held direction, so a pause may
            // not last or fall on this frame.
            Assert.Equal(direction, game.Frame(direction));
        }

        Assert.True(game.Lifts > 0, "the finger was never lifted on the way");
    }

    [Fact]
    public void ReleasingStopsTheWalkAndTheNextPressLandsAtTheCentre()
    {
        using var game = new KeyWalkedWorld(0.01f);
        for (var frame = 0; frame < 5; frame++)
        {
            game.Frame(new Vector2(1, 0));
        }

        Assert.Null(game.Frame(Vector2.Zero));
        // The first frame of a new press is null again, but the finger is already placed: at (270,
        // 480), not where the previous drag left it.
        Assert.Null(game.Frame(new Vector2(0, 1)));
        Assert.Equal(new Vector2(Width / 2f, Height / 2f), game.Finger);
    }

    /// <summary>The game scene in play, walked by a keyboard drag; a frame's walk is the player's direction, none while no finger is down.</summary>
    private sealed class KeyWalkedWorld : IDisposable
    {
        private readonly TempFolder _folder = new();
        private readonly HeadlessHost _host;
        private readonly KeyboardDrag _drag = new();
        private readonly Player _player;

        public KeyWalkedWorld(float deadZone)
        {
            _host = new HeadlessHost(DesktopScenes.Create(), new HeadlessHostOptions
            {
                DataDirectory = _folder.Path,
                ScreenWidth = Width,
                ScreenHeight = Height,
                ConfigureServices = services =>
                {
                    CheckedTuning.Register(services, ContentLocator.Find());
                    PlatformServices.RegisterHeadless(services, _folder.Path, BuildSettings.Default);
                },
            });
            GameScenes.Launch(_host.Runtime.Scenes, OrvAppDefine.SceneName.MainGame);
            _host.StepUntil(() => GameManager.IsAcceptInGameTouch && GameObject.FindWithTag(WorldTags.PLAYER) is not null, 600, "in the game");
            // The first touch starts play. It is lifted again and two frames pass, so the keyboard
            // drag starts with no finger down.
            _host.TouchDown(Width / 2f, Height / 2f);
            _host.StepUntil(() => InGame.IsPlaying, 60, "playing");
            _host.TouchUp();
            _host.Step(2);
            // Set only after play has begun, so the launch runs on the registered tuning and the
            // drag alone meets the tested dead zone.
            LevelDesign.Entity.MoveSensitivity = deadZone;
            _player = GameObject.FindObjectOfType<Player>()!;
        }

        public Vector2 Finger { get; private set; }

        public int Lifts { get; private set; }

        public Vector2? Frame(Vector2 direction)
        {
            // Read before Step, which can change IsHeld; the comparison below needs the state from
            // the frame before.
            var wasHeld = _drag.IsHeld;
            _drag.Step(direction);
            Finger = _drag.Position(Width, Height);
            if (_drag.IsHeld)
            {
                _host.TouchDown(Finger.X, Finger.Y);
            }
            else
            {
                _host.TouchUp();
                // Counts a lift only when the finger goes up while a direction is still held.
                // Letting go, with a zero direction, also raises the finger but is no lift on the
                // way.
                Lifts += wasHeld && direction != Vector2.Zero ? 1 : 0;
            }

            _host.Step();
            return ClientTap.IsDraging() ? _player.MoveDir : null;
        }

        public void Dispose()
        {
            // The host goes first because its data directory lies in the folder.
            _host.Dispose();
            _folder.Dispose();
        }
    }
}
