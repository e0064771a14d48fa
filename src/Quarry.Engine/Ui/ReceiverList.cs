using Quarry.Engine.Core;

namespace Quarry.Engine.Ui;

/// <summary>
/// Finds and calls the receivers of one kind: the components implementing <typeparamref name="T"/> on an object,
/// live ones only (enabled, on an active object, not destroyed). An exception in a receiver is logged with its
/// object's name and the others still hear the event. Reuses one list, so finding and calling allocate nothing.
/// </summary>
internal sealed class ReceiverList<T>
    where T : class
{
    private readonly List<T> _found = new(4);

    /// <summary>The nearest object, from the graphic's own upwards, that has a live receiver; none without a graphic.</summary>
    public GameObject? NearestOwner(Graphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            if (HasLive(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Adds every live receiver on the graphic's object and its ancestors to <paramref name="into"/>, innermost first.</summary>
    public void CollectUpwards(Graphic? graphic, List<T> into)
    {
        into.Clear();
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            var first = into.Count;
            t.GameObject.GetComponents(into);
            for (var i = into.Count - 1; i >= first; i--)
            {
                if (!UiObjects.IsLive((Component)(object)into[i]))
                {
                    into.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Calls every live receiver on the object, in component order; <paramref name="moment"/> names the call in error reports.</summary>
    public void Send(GameObject? owner, PointerEvent pointer, Action<T, PointerEvent> call, string moment)
    {
        if (owner is null || owner.IsDestroyed)
        {
            return;
        }

        _found.Clear();
        owner.GetComponents(_found);
        foreach (var receiver in _found)
        {
            Call(receiver, pointer, call, moment);
        }

        _found.Clear();
    }

    /// <summary>Calls one receiver if it is live.</summary>
    public static void Call(T receiver, PointerEvent pointer, Action<T, PointerEvent> call, string moment)
    {
        var component = (Component)(object)receiver;
        if (!UiObjects.IsLive(component))
        {
            return;
        }

        try
        {
            call(receiver, pointer);
        }
        catch (Exception ex)
        {
            MomentInvoker.Report(component, moment, ex);
        }
    }

    private bool HasLive(GameObject owner)
    {
        _found.Clear();
        owner.GetComponents(_found);
        var any = false;
        foreach (var receiver in _found)
        {
            any |= UiObjects.IsLive((Component)(object)receiver);
        }

        _found.Clear();
        return any;
    }
}
