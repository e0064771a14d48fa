using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>Looks over the surveyed points, piles and areas for shown ones, without allocating: what the planner and the scripted player read the stage with.</summary>
public static class ShownParts
{
    /// <summary>The nearest shown pile but <paramref name="leaveOut"/> holding at least <paramref name="atLeast"/> coins.</summary>
    public static Moneys? NearestPile(Moneys[] piles, Vector3 here, int atLeast, Moneys? leaveOut = null) =>
        Closest(piles, here, (atLeast, leaveOut), static (pile, wanted) => pile._coins >= wanted.atLeast && !ReferenceEquals(pile, wanted.leaveOut));

    /// <summary>A live component whose object is shown.</summary>
    public static bool Shown(Component? component) => component.IsAlive() && component!.GameObject.ActiveInHierarchy;

    /// <summary>The first shown one of <paramref name="components"/>.</summary>
    public static T? First<T>(T[] components)
        where T : Component => First(components, static _ => true);

    /// <summary>The first shown one of <paramref name="components"/> that passes <paramref name="test"/> (a static lambda keeps it free of allocation).</summary>
    public static T? First<T>(T[] components, Func<T, bool> test)
        where T : Component => First(components, test, static (component, test) => test(component));

    /// <summary>The first shown one of <paramref name="components"/> that passes <paramref name="test"/> with <paramref name="state"/>.</summary>
    public static T? First<T, TState>(T[] components, TState state, Func<T, TState, bool> test)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(components);
        ArgumentNullException.ThrowIfNull(test);
        foreach (var component in components)
        {
            if (Shown(component) && test(component, state))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The shown one of <paramref name="components"/> nearest to <paramref name="here"/>.</summary>
    public static T? Closest<T>(T[] components, Vector3 here)
        where T : Component => Closest(components, here, 0, static (_, _) => true);

    /// <summary>The shown one of <paramref name="components"/> passing <paramref name="test"/> with <paramref name="state"/> nearest to <paramref name="here"/>.</summary>
    public static T? Closest<T, TState>(T[] components, Vector3 here, TState state, Func<T, TState, bool> test)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(components);
        ArgumentNullException.ThrowIfNull(test);
        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var component in components)
        {
            if (!Shown(component) || !test(component, state))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(here, component.Transform.Position);
            if (distance < bestDistance)
            {
                best = component;
                bestDistance = distance;
            }
        }

        return best;
    }
}
