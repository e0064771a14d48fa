using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Input;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Autoplay;

namespace Quarry.Game.Guide;

/// <summary>
/// Points the player at the next goal (<see cref="GoalPlanner"/>): an arrow on the ground at the character's feet
/// turned toward the goal, and a marker at the screen's edge while the goal is off screen. The goal is planned again
/// every <see cref="PLAN_FRAMES"/> frames; the arrow and the marker follow every frame. Both hide once the player
/// stands at the goal, while a modal screen covers the game, or when there is nothing to point at. A money pile pays
/// on entry, so a pile the player has reached is no goal until the player has stepped off it.
/// </summary>
public sealed class GoalPointer : Behaviour
{
    /// <summary>Frames between two plans: a sixth of a second, quick enough to follow, and the search stays off most frames.</summary>
    public const int PLAN_FRAMES = 10;

    /// <summary>Ground distance from the character's feet to the arrow's middle.</summary>
    public const float ARROW_REACH = 1.3f;

    /// <summary>Closer than this on the ground to the goal counts as there: well inside every pad and pile.</summary>
    public const float THERE = 0.6f;

    /// <summary>Farther than this on the ground from a reached pile counts as off it: just past its trigger's far corner.</summary>
    public const float OFF = 1.6f;

    /// <summary>Design pixels between the screen's sides and the marker's middle.</summary>
    public const float SIDE_INSET = 80f;

    /// <summary>Design pixels between the screen's top and the marker's middle: below the corner pills, the way to the next area and the hint.</summary>
    public const float TOP_INSET = 540f;

    /// <summary>Design pixels between the screen's bottom and the marker's middle: above the banner.</summary>
    public const float BOTTOM_INSET = 230f;

    private readonly StageSurvey _survey = new(screens: false);
    private int _age = PLAN_FRAMES;
    private Moneys? _reached;

    /// <summary>Design time: the arrow model, pointing along its own +Z.</summary>
    public Transform Arrow { get; set; } = null!;

    /// <summary>Design time: the edge marker, pointing along its own +X, on a canvas laid out from the bottom-left corner.</summary>
    public RectTransform Marker { get; set; } = null!;

    /// <summary>Design time: the marker's canvas.</summary>
    public Canvas Surface { get; set; } = null!;

    /// <summary>The goal pointed at.</summary>
    public NextGoal Goal { get; private set; }

    /// <summary>The arrow's direction on the ground (x, z), unit length while the arrow shows.</summary>
    public Vector2 Heading { get; private set; }

    public bool IsArrowShown => Arrow.GameObject.ActiveSelf;

    public bool IsMarkerShown => Marker.GameObject.ActiveSelf;

    protected override void LateUpdate()
    {
        if (++_age >= PLAN_FRAMES)
        {
            _age = 0;
            _survey.Refresh();
            Goal = GoalPlanner.Next(_survey, InGame.ObtainedCoins, _reached);
        }

        var player = _survey.Player;
        if (_reached is not null && (!player.IsAlive() || Ground(_reached.Transform.Position - player!.Transform.Position).LengthSquared() > OFF * OFF))
        {
            _reached = null;
        }

        var offset = Vector2.Zero;
        var pointing = player.IsAlive() && !Goal.IsNone && ShownParts.Shown(Goal.Target) && !GameInput.IsModalUiShown;
        if (pointing)
        {
            offset = Ground(Goal.Where - player!.Transform.Position);
            pointing = offset.LengthSquared() >= THERE * THERE;
            if (!pointing && Goal.Target is Moneys pile)
            {
                _reached = pile;
                _age = PLAN_FRAMES;
            }
        }

        Heading = pointing ? Vector2.Normalize(offset) : Vector2.Zero;
        SetShown(Arrow.GameObject, pointing);
        if (pointing)
        {
            PlaceArrow(player!.Transform.Position);
        }

        SetShown(Marker.GameObject, pointing && PlaceMarker());
    }

    private static Vector2 Ground(Vector3 offset) => new(offset.X, offset.Z);

    private static void SetShown(GameObject part, bool shown)
    {
        if (part.ActiveSelf != shown)
        {
            part.SetActive(shown);
        }
    }

    private void PlaceArrow(Vector3 feet)
    {
        var reach = ARROW_REACH + (0.12f * MathF.Sin(GameTime.Time * 6f));
        Arrow.Position = new Vector3(feet.X + (Heading.X * reach), 0.06f, feet.Z + (Heading.Y * reach));
        Arrow.LocalEulerAngles = new Vector3(0f, MathF.Atan2(Heading.X, Heading.Y) * (180f / MathF.PI), 0f);
    }

    /// <summary>Puts the marker where the line from the middle of the screen's open part (clear of the texts and the banner) toward the goal leaves that part; false while the goal is in it.</summary>
    private bool PlaceMarker()
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var scale = Surface.ScaleFactor;
        var size = new Vector2(GameScreen.Width, GameScreen.Height) / scale;
        var seen = camera.WorldToScreenPoint(Goal.Where);
        var point = new Vector2(seen.X, seen.Y) / scale;
        var low = new Vector2(SIDE_INSET, BOTTOM_INSET);
        var high = size - new Vector2(SIDE_INSET, TOP_INSET);
        var inside = seen.Z > 0f && point.X >= low.X && point.Y >= low.Y && point.X <= high.X && point.Y <= high.Y;
        if (inside)
        {
            return false;
        }

        var middle = (low + high) * 0.5f;
        var toward = point - middle;
        if (seen.Z <= 0f)
        {
            // Behind the camera the projection is mirrored: the goal lies the other way.
            toward = -toward;
        }

        if (toward.LengthSquared() < 1e-6f)
        {
            toward = new Vector2(Heading.X, Heading.Y);
        }

        var half = (high - low) * 0.5f;
        var stretch = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-6f));
        Marker.AnchoredPosition = middle + (toward * stretch);
        Marker.Rotation = MathF.Atan2(toward.Y, toward.X) * (180f / MathF.PI);
        return true;
    }
}
