using Quarry.Engine.Core;

namespace UITemplate;

/// <summary>Finds a component of a screen's parts whether the screen itself is shown or hidden.</summary>
internal static class ActiveDescendants
{
    /// <summary>
    /// The first T on <paramref name="root"/> itself (shown or not) or, depth first, on a descendant whose own
    /// active flag and its ancestors' up to <paramref name="root"/> are set; none if there is none.
    /// </summary>
    public static T? FindFirst<T>(GameObject root)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponent<T>() is { } own)
        {
            return own;
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && FindFirst<T>(child) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
