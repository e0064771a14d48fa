using System.Numerics;
using Quarry.Engine.Core;

/// <summary>
/// Builds an area that opens <c>openArea</c> once paid for: an object named after the area's id under the caller's
/// parent (whose name is the upgrade event's id), and on it the area with its parts. The opened area is hidden
/// until then; its name ("Digger", "CraftSpace", "ServiceSpace", ...) sets the price.
/// </summary>
public static class OpenAreaBuilder
{
    /// <summary>Name of the area's own object, under the object named by its id.</summary>
    public const string AreaName = "OpenEnforceArea";

    /// <summary>
    /// An open area at <paramref name="position"/> whose values are stored under <paramref name="name"/> (so
    /// "<paramref name="name"/>IsOpened"); <paramref name="size"/> is its ground size (x, z), by default
    /// <see cref="EnforceAreaParts.DefaultSize"/>.
    /// </summary>
    public static OpenEnforceArea Build(Transform? parent, Vector3 position, string name, GameObject openArea, Vector2? size = null)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.Position = position;
        var area = new GameObject(AreaName, holder.Transform).AddComponent<OpenEnforceArea>();
        EnforceAreaParts.Compose(area, size ?? EnforceAreaParts.DefaultSize);
        area._openArea = openArea.Transform;
        openArea.SetActive(false);
        return area;
    }
}
