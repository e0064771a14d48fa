using Quarry.Engine.Core;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Swaps what one game process shows for what the next shows: panels that differ are hidden and shown, objects of
/// both lists stay as they are, the others are hidden or shown; everything hidden goes first.
/// </summary>
internal static class ProcessObjectSwitch
{
    public static void Switch(GameObject? fromPanel, GameObject[]? fromObjects, GameObject? toPanel, GameObject[]? toObjects)
    {
        var hide = new List<GameObject?>();
        var show = new List<GameObject?>();
        if (!ReferenceEquals(fromPanel, toPanel))
        {
            hide.Add(fromPanel);
            show.Add(toPanel);
        }

        if (fromObjects is not null)
        {
            hide.AddRange(toObjects is null ? fromObjects : fromObjects.Where(o => !toObjects.Contains(o)));
        }

        if (toObjects is not null)
        {
            show.AddRange(fromObjects is null ? toObjects : toObjects.Where(o => !fromObjects.Contains(o)));
        }

        foreach (var o in hide.Where(o => o.IsAlive()))
        {
            o!.SetActive(false);
        }

        foreach (var o in show.Where(o => o.IsAlive()))
        {
            o!.SetActive(true);
        }
    }
}
