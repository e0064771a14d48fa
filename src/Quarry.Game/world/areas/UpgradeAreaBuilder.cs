using System.Numerics;
using Quarry.Engine.Core;

/// <summary>
/// Builds the upgrade area of a work space or of a producer: an object named after the area's id under the
/// caller's parent, an "Enforce" object under it and the area with its parts on that, so the id (and the upgrade
/// event's id, up to its first "(") is the given name.
/// </summary>
public static class UpgradeAreaBuilder
{
    /// <summary>Name of the object between the id's object and the area.</summary>
    public const string HolderName = "Enforce";

    /// <summary>Name of the area's own object.</summary>
    public const string AreaName = "EnforceWorkSpaceArea";

    /// <summary>An area upgrading <paramref name="workSpace"/> ("CustomerPoint", "PilePoint", "CollectPoint") stored under <paramref name="name"/>.</summary>
    public static EnforceWorkSpaceArea Build(Transform? parent, Vector3 position, string name, WorkSpace workSpace, Vector2? size = null) =>
        Build<EnforceWorkSpaceArea>(parent, position, name, workSpace, size);

    /// <summary>An area of kind <typeparamref name="T"/> (the collect point's <see cref="EnforceTolleyCollectArea"/>) upgrading <paramref name="workSpace"/>, stored under <paramref name="name"/>.</summary>
    public static T Build<T>(Transform? parent, Vector3 position, string name, WorkSpace workSpace, Vector2? size = null)
        where T : EnforceWorkSpaceArea, new()
    {
        var area = Create<T>(parent, position, name, size);
        area._isNotItemLab = true;
        area._workSpace = workSpace;
        return area;
    }

    /// <summary>An area upgrading <paramref name="producer"/> (the dig point's, named "Digger") stored under <paramref name="name"/>.</summary>
    public static EnforceWorkSpaceArea Build(Transform? parent, Vector3 position, string name, IEnforcedProducer producer, Vector2? size = null)
    {
        var area = Create<EnforceWorkSpaceArea>(parent, position, name, size);
        area._isNotItemLab = false;
        area._itemLab = producer;
        return area;
    }

    private static T Create<T>(Transform? parent, Vector3 position, string name, Vector2? size)
        where T : EnforceWorkSpaceArea, new()
    {
        var holder = new GameObject(name, parent);
        holder.Transform.Position = position;
        var middle = new GameObject(HolderName, holder.Transform);
        var area = new GameObject(AreaName, middle.Transform).AddComponent<T>();
        EnforceAreaParts.Compose(area, size ?? EnforceAreaParts.DefaultSize);
        return area;
    }
}
