using System.Text;
using Quarry.Engine.Core;

/// <summary>
/// The name of an object of the stage that outlives a run: the names from its root down, joined by "/", each followed
/// by "#n" when it is the n-th (from 0) of its siblings with that name. The stage is built the same way every run and
/// its workers are hired again in order, so the same object gets the same path.
/// </summary>
public static class WorldPath
{
    public static string Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var text = new StringBuilder();
        Append(text, transform);
        return text.ToString();
    }

    private static void Append(StringBuilder text, Transform transform)
    {
        if (transform.Parent is { } parent)
        {
            Append(text, parent);
            text.Append('/');
        }

        var name = transform.GameObject.Name;
        text.Append(name);
        var ordinal = SameNamedBefore(transform, name);
        if (ordinal > 0)
        {
            text.Append('#').Append(ordinal);
        }
    }

    private static int SameNamedBefore(Transform transform, string name)
    {
        var count = 0;
        if (transform.Parent is { } parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var sibling = parent.GetChild(i);
                if (ReferenceEquals(sibling, transform))
                {
                    break;
                }

                count += string.Equals(sibling.GameObject.Name, name, StringComparison.Ordinal) ? 1 : 0;
            }

            return count;
        }

        if (transform.GameObject.Scene is not { } scene)
        {
            return 0;
        }

        foreach (var root in scene.RootObjects)
        {
            if (ReferenceEquals(root, transform.GameObject))
            {
                break;
            }

            count += string.Equals(root.Name, name, StringComparison.Ordinal) ? 1 : 0;
        }

        return count;
    }
}
