using Quarry.Engine.Core;

/// <summary>
/// The free / in-use indicator pair that a work point carries as the first child of its object: child 0 is
/// shown while the point is free, child 1 while it is in use.
/// </summary>
public static class WorkIndicator
{
    public static void Switch(GameObject owner, bool inUse)
    {
        var indicator = owner.Transform.GetChild(0);
        indicator.GetChild(0).GameObject.SetActive(!inUse);
        indicator.GetChild(1).GameObject.SetActive(inUse);
    }

    /// <summary>True while the in-use half of <paramref name="owner"/>'s indicator is shown.</summary>
    public static bool IsShownInUse(GameObject owner) => owner.Transform.GetChild(0).GetChild(1).GameObject.ActiveSelf;
}
