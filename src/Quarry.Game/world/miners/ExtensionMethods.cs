using Quarry.Engine.Core;

/// <summary>Scene-tree look-ups below an object.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Depth-first, pre-order search below <paramref name="self"/>: each child in order is the answer if it bears
    /// <paramref name="name"/>, else the search goes on inside it. None when nothing below matches; <paramref name="self"/>
    /// itself is not a candidate.
    /// </summary>
    public static Transform? FindInChildren(this Transform self, string name)
    {
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }

            if (child.FindInChildren(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object of <see cref="FindInChildren(Transform, string)"/> below <paramref name="self"/>'s transform, or none.</summary>
    public static GameObject? FindInChildren(this GameObject self, string name) => self.Transform.FindInChildren(name)?.GameObject;

    /// <summary>The direct children of <paramref name="self"/>, in order.</summary>
    public static Transform[] GetChildren(this Transform self)
    {
        var children = new Transform[self.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = self.GetChild(i);
        }

        return children;
    }
}
