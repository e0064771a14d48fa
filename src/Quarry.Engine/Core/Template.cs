using System.Numerics;

namespace Quarry.Engine.Core;

/// <summary>
/// An object template: a named recipe that builds an object tree. The tree is built inactive and woken
/// once complete, so creation moments see every component and child of the template.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    /// <summary>Builds the tree under <paramref name="parent"/> (none: a root of the active scene) at a world placement.</summary>
    public GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var root = new GameObject(Name, parent);
        root.Suspend();
        try
        {
            build(root);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
        }
        finally
        {
            root.Resume();
        }

        return root;
    }
}
