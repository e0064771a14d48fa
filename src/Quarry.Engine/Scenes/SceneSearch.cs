/*
 * Each search walks the given scenes in order, their roots in list order, and the tree below a
 * root depth first with parents before children. Single-result searches stop at the first match
 * and give null when there is none, while the others collect into a list and may return an empty
 * array. Name and tag searches go through FindInTree and CollectTree, which skip inactive
 * branches; component searches leave the walk to the root object and let the caller include
 * inactive ones.
 */
using Quarry.Engine.Core;

namespace Quarry.Engine.Scenes;

/// <summary>Finds objects and components by name, tag and type across a set of scenes (active objects unless asked).</summary>
internal readonly struct SceneSearch(IEnumerable<Scene> scenes)
{
    public GameObject? FindObject(string path)
    {
        // "Ship/Gun/Tip" splits into the root name "Ship" and the rest "Gun/Tip", looked up below
        // that root. Without a slash the name may match at any depth.
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (slash >= 0)
                {
                    if (root.Name == rootName && root.ActiveInHierarchy)
                    {
                        var found = root.Transform.Find(path[(slash + 1)..]);
                        // A miss or an inactive hit does not end the search: a later root of the
                        // same name is still tried.
                        if (found is not null && found.GameObject.ActiveInHierarchy)
                        {
                            return found.GameObject;
                        }
                    }

                    continue;
                }

                var match = FindInTree(root, go => go.Name == path);
                if (match is not null)
                {
                    return match;
                }
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var match = FindInTree(root, go => go.CompareTag(tag));
                if (match is not null)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Results keep the walk's order, scene by scene.
    /// </summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                CollectTree(root, go => go.CompareTag(tag), results);
            }
        }

        return [.. results];
    }

    /// <summary>
    /// The first root with a match wins, so the order of scenes and roots decides between several
    /// candidates.
    /// </summary>
    public T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T[] FindComponents<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return [.. results];
    }

    private static GameObject? FindInTree(GameObject node, Func<GameObject, bool> match)
    {
        // An inactive node closes off its whole subtree, so nothing below it is tested.
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var found = FindInTree(node.Transform.GetChild(i).GameObject, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTree(GameObject node, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (match(node))
        {
            results.Add(node);
        }

        // Goes on below a match, unlike FindInTree, so a tagged parent and its tagged child are
        // both collected, parent first.
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            CollectTree(node.Transform.GetChild(i).GameObject, match, results);
        }
    }
}
