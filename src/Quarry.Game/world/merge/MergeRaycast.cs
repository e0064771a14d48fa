using System.Numerics;
using Quarry.Engine;
using Quarry.Engine.Ui;

/// <summary>The tappable part of the UI under a screen point: the topmost graphic that catches pointers, and the nearest tappable component at or above it.</summary>
public static class MergeRaycast
{
    private static readonly List<Graphic> _hits = [];

    public static ITappable? At(Vector2 screenPoint)
    {
        _hits.Clear();
        var count = EngineRuntime.Current.Ui.CollectHits(screenPoint, _hits);
        var tappable = count > 0 ? _hits[0].GetComponentInParent<ITappable>() : null;
        _hits.Clear();
        return tappable;
    }
}
