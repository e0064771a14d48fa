using System.Numerics;

/// <summary>One frame's step of a walk toward a point.</summary>
public static class WalkStep
{
    /// <summary>Below this distance the direction counts as none.</summary>
    public const float MIN_DISTANCE = 1e-5f;

    /// <summary>Moves from <paramref name="from"/> toward <paramref name="target"/> by <paramref name="stepLength"/>, stopping on the target rather than passing it.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 target, float stepLength)
    {
        var offset = target - from;
        var distance = offset.Length();
        if (distance <= MIN_DISTANCE)
        {
            return from;
        }

        return stepLength >= distance ? target : from + (offset * (stepLength / distance));
    }
}
