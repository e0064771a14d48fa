using System.Numerics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The solid parts of a stage, on its "InGame" object: the ground footprints (x, z) of machines and tables, and
/// the bodies of the walking characters. <see cref="Settle"/> moves a body's new position out of every footprint and
/// out of every other body. It slides along footprints, anchored bodies and bodies that came after it (each body makes
/// way for the ones before it, so a crowd always has one body that walks on) and steps to its right round a body
/// before it; an anchored body (the player) passes the bodies that are not anchored, which make way for it when they
/// settle. No body is settled off the walkable ground.
/// </summary>
public sealed class SolidWorld : EngineBehaviour
{
    /// <summary>Fraction of a blocked step turned into a slide along the face when it meets the face square on.</summary>
    public const float SLIDE = 0.7f;

    /// <summary>A body this close to a footprint's edge still touches it (it rests against it).</summary>
    public const float CONTACT = 0.02f;

    /// <summary>Steps a body remembers which way it slid round a footprint after it last touched it (rounding a corner leaves the edge for a moment).</summary>
    public const int SLIDE_MEMORY = 20;

    /// <summary>Steps a body may be held in place against an edge before it slides toward the nearer side, or, sliding already, the other way round (the way it chose leads into a corner).</summary>
    public const int STUCK_STEPS = 15;

    /// <summary>How far outside a footprint (beyond a body's radius) the corners a way round it leads through lie.</summary>
    public const float CORNER_CLEARANCE = 0.15f;

    /// <summary>A body this close to a corner of its way round stands on it and heads for the next.</summary>
    public const float AT_CORNER = 0.02f;

    /// <summary>Fraction of a step a body walking into a body that makes way steps to its right, so two meeting head on pass.</summary>
    public const float KEEP_RIGHT = 0.5f;

    private readonly List<SolidObstacle> _obstacles = [];
    private readonly List<SolidBody> _bodies = [];
    private int _ranks;

    /// <summary>The walkable ground's corners (x, z): no body is settled beyond them.</summary>
    public Vector2 WalkableMin { get; set; } = new(float.MinValue);

    public Vector2 WalkableMax { get; set; } = new(float.MaxValue);

    /// <summary>Some body other than <paramref name="body"/> stands on <paramref name="point"/> (within the two bodies' reach).</summary>
    public bool IsOccupied(Vector3 point, SolidBody body)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var other = _bodies[i];
            var position = other.Transform.Position;
            var reach = body.Radius + other.Radius;
            if (other != body && Vector2.DistanceSquared(new Vector2(position.X, position.Z), new Vector2(point.X, point.Z)) < reach * reach && other.GameObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a body of <paramref name="radius"/> at <paramref name="from"/> heads next on its way to
    /// <paramref name="target"/>: the target itself when no footprint is in the way, else the corner (kept clear by
    /// <see cref="CORNER_CLEARANCE"/>) of the nearest footprint in the way that it sees and that makes the way round
    /// that footprint, corner by corner, shortest; from inside a footprint's reach, the nearest corner.
    /// </summary>
    public Vector3 WayToward(Vector3 from, Vector3 target, float radius)
    {
        var start = new Vector2(from.X, from.Z);
        var end = new Vector2(target.X, target.Z);
        SolidObstacle? blocking = null;
        var nearest = float.MaxValue;
        var grown = new Vector2(radius);
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var obstacle = _obstacles[i];
            var (footMin, footMax) = obstacle.Footprint;
            if (Crossing(start, end, footMin - grown, footMax + grown) is { } at && at < nearest && obstacle.GameObject.ActiveInHierarchy)
            {
                nearest = at;
                blocking = obstacle;
            }
        }

        if (blocking is null)
        {
            return target;
        }

        var (min, max) = (blocking.Min - grown, blocking.Max + grown);
        var clear = new Vector2(radius + CORNER_CLEARANCE);
        var (low, high) = (blocking.Min - clear, blocking.Max + clear);
        Span<Vector2> corners = [low, new Vector2(high.X, low.Y), high, new Vector2(low.X, high.Y)];
        var best = corners[0];
        var shortest = float.MaxValue;
        var fallback = float.MaxValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var toCorner = Vector2.Distance(start, corners[i]);
            if (toCorner <= AT_CORNER)
            {
                continue;
            }

            var length = Crossing(start, corners[i], min, max) is null ? toCorner + RoundFrom(corners, i, end, min, max) : float.MaxValue;
            if (length < shortest || (shortest == float.MaxValue && toCorner < fallback))
            {
                (shortest, fallback, best) = (length, length == float.MaxValue ? toCorner : fallback, corners[i]);
            }
        }

        return new Vector3(best.X, target.Y, best.Y);
    }

    public void Add(SolidObstacle obstacle) => _obstacles.Add(obstacle);

    public void Remove(SolidObstacle obstacle) => _obstacles.Remove(obstacle);

    public void Add(SolidBody body)
    {
        body.Rank = ++_ranks;
        _bodies.Add(body);
    }

    public void Remove(SolidBody body) => _bodies.Remove(body);

    /// <summary>
    /// Where <paramref name="body"/>, stepping from <paramref name="from"/> to <paramref name="to"/>, ends: out of
    /// footprints and other bodies. A step into a footprint slides along it, and keeps sliding the same way round it
    /// while the body keeps walking into it, so a body heading for a point behind a table walks round the table
    /// instead of rocking in front of it; a body held in place a while slides the other way round.
    /// </summary>
    public Vector3 Settle(SolidBody body, Vector3 from, Vector3 to)
    {
        var point = new Vector2(to.X, to.Z);
        var step = point - new Vector2(from.X, from.Z);
        var touched = false;
        point = OutOfObstacles(body, point, step, ref touched);
        var anchored = body.Anchored;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var other = _bodies[i];
            if (other == body || (anchored && !other.Anchored))
            {
                continue;
            }

            var position = other.Transform.Position;
            var away = point - new Vector2(position.X, position.Z);
            var reach = body.Radius + other.Radius;
            var distance = away.Length();
            if (distance >= reach || !other.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var direction = distance > 1e-4f ? away / distance : Vector2.UnitX;
            point += direction * (reach - distance);
            if (other.Anchored || other.Rank > body.Rank)
            {
                point = Slide(body, other, point, step, direction, new Vector2(position.X, position.Z));
                touched |= body.SlideAlong == other;
            }
            else if (Vector2.Dot(step, direction) < 0f)
            {
                point += new Vector2(step.Y, -step.X) * KEEP_RIGHT;
            }
        }

        point = Vector2.Clamp(OutOfObstacles(body, point, Vector2.Zero, ref touched), WalkableMin, WalkableMax);
        if (touched)
        {
            body.SlideMemory = SLIDE_MEMORY;
            var held = Vector2.Distance(point, new Vector2(from.X, from.Z)) < 0.2f * step.Length();
            body.StuckSteps = held ? body.StuckSteps + 1 : 0;
            if (body.StuckSteps > STUCK_STEPS)
            {
                body.SlideSign = body.SlideSign == 0f ? body.CornerSide : -body.SlideSign;
                body.StuckSteps = 0;
            }
        }
        else if (--body.SlideMemory <= 0)
        {
            body.SlideAlong = null;
        }

        return new Vector3(point.X, to.Y, point.Y);
    }

    /// <summary>
    /// The shortest way from corner <paramref name="from"/> to <paramref name="end"/> along the corners, either way
    /// round, to the first corner that sees the end.
    /// </summary>
    private static float RoundFrom(ReadOnlySpan<Vector2> corners, int from, Vector2 end, Vector2 min, Vector2 max)
    {
        var shortest = float.MaxValue;
        for (var turn = -1; turn <= 1; turn += 2)
        {
            var length = 0f;
            var at = from;
            for (var steps = 0; steps < corners.Length; steps++)
            {
                if (Crossing(corners[at], end, min, max) is null)
                {
                    shortest = MathF.Min(shortest, length + Vector2.Distance(corners[at], end));
                    break;
                }

                var next = (at + turn + corners.Length) % corners.Length;
                length += Vector2.Distance(corners[at], corners[next]);
                at = next;
            }
        }

        return shortest;
    }

    /// <summary>Where along the segment (0 to 1) it first enters the open rectangle; none when it misses it.</summary>
    private static float? Crossing(Vector2 start, Vector2 end, Vector2 min, Vector2 max)
    {
        var direction = end - start;
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 2; axis++)
        {
            var (s, d, lo, hi) = axis == 0 ? (start.X, direction.X, min.X, max.X) : (start.Y, direction.Y, min.Y, max.Y);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (s <= lo || s >= hi)
                {
                    return null;
                }

                continue;
            }

            var (t0, t1) = ((lo - s) / d, (hi - s) / d);
            (enter, leave) = (MathF.Max(enter, MathF.Min(t0, t1)), MathF.Min(leave, MathF.Max(t0, t1)));
            if (enter >= leave)
            {
                return null;
            }
        }

        return enter;
    }

    private Vector2 OutOfObstacles(SolidBody body, Vector2 point, Vector2 step, ref bool touched)
    {
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var obstacle = _obstacles[i];
            if (Touches(obstacle, point, body.Radius + CONTACT) && obstacle.GameObject.ActiveInHierarchy)
            {
                point = OutOf(body, obstacle, point, step);
                touched |= body.SlideAlong == obstacle;
            }
        }

        return point;
    }

    private static bool Touches(SolidObstacle obstacle, Vector2 point, float radius)
    {
        var (min, max) = obstacle.Footprint;
        var closest = Vector2.Clamp(point, min, max);
        return Vector2.DistanceSquared(point, closest) < radius * radius;
    }

    /// <summary>Pushes the body's circle out of the footprint; a step into it slides along its edge, the way the body slid round it before.</summary>
    private static Vector2 OutOf(SolidBody body, SolidObstacle obstacle, Vector2 point, Vector2 step)
    {
        var (min, max, radius) = (obstacle.Min, obstacle.Max, body.Radius);
        var closest = Vector2.Clamp(point, min, max);
        var offset = point - closest;
        var distance = offset.Length();
        Vector2 normal;
        if (distance > 1e-4f)
        {
            normal = offset / distance;
            point = distance < radius ? closest + (normal * radius) : point;
        }
        else
        {
            var low = min - new Vector2(radius);
            var high = max + new Vector2(radius);
            var exits = new Vector4(point.X - low.X, high.X - point.X, point.Y - low.Y, high.Y - point.Y);
            var least = MathF.Min(MathF.Min(exits.X, exits.Y), MathF.Min(exits.Z, exits.W));
            (normal, point) = least == exits.X ? (-Vector2.UnitX, point with { X = low.X })
                : least == exits.Y ? (Vector2.UnitX, point with { X = high.X })
                : least == exits.Z ? (-Vector2.UnitY, point with { Y = low.Y })
                : (Vector2.UnitY, point with { Y = high.Y });
        }

        return Slide(body, obstacle, point, step, normal, (min + max) * 0.5f);
    }

    /// <summary>
    /// A step into <paramref name="what"/> (a footprint or an anchored body, whose edge faces along
    /// <paramref name="normal"/> at <paramref name="point"/>) slides along the edge the way the step leans, and then the
    /// same way for as long as the body keeps walking into it. A step square on stops at the edge; held there a moment
    /// (<see cref="STUCK_STEPS"/>), the body slides toward the nearer side.
    /// </summary>
    private static Vector2 Slide(SolidBody body, object what, Vector2 point, Vector2 step, Vector2 normal, Vector2 centre)
    {
        var length = step.Length();
        if (length <= 1e-6f || Vector2.Dot(step, normal) >= 0f)
        {
            return point;
        }

        var tangent = new Vector2(-normal.Y, normal.X);
        var along = Vector2.Dot(step, tangent);
        if (body.SlideAlong != what)
        {
            body.SlideAlong = what;
            body.StuckSteps = 0;
            body.SlideSign = MathF.Abs(along) >= 0.3f * length ? MathF.Sign(along) : 0f;
            if (body.SlideSign == 0f)
            {
                body.CornerSide = Vector2.Dot(point - centre, tangent) >= 0f ? 1f : -1f;
            }
        }

        if (body.SlideSign == 0f)
        {
            return point - (tangent * along);
        }

        return point + (tangent * ((body.SlideSign * MathF.Max(MathF.Abs(along), length * SLIDE)) - along));
    }
}
