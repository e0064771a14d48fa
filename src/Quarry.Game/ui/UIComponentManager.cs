using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;

namespace Brindle.BRUL.Utils;

/// <summary>UI components of one type kept by name, so a screen reaches its parts by the names it gave them.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class UIComponentManager<T>
    where T : Component
{
    /// <summary>The components by name; none after <see cref="Release"/>.</summary>
    protected Dictionary<string, T?>? dict = [];

    /// <summary>
    /// Keeps the T component of <paramref name="trf"/> (or, when <paramref name="isParent"/>, of its descendant at
    /// the name or slash-separated path <paramref name="name"/>) under <paramref name="name"/>, replacing an
    /// earlier entry; none when that object has no T.
    /// </summary>
    public void Add(Transform trf, string name, bool isParent = true)
    {
        ArgumentNullException.ThrowIfNull(trf);
        if (isParent)
        {
            trf = trf.Find(name) ?? throw new AssertionException("対象のTransformが見つかりません", "isParentの値を確認してください");
        }

        Map[name] = trf.GetComponent<T>();
    }

    public void SetActive(string name, bool isActive) => Map[name]?.GameObject.SetActive(isActive);

    public T? Get(string name) => Map.GetValueOrDefault(name);

    /// <summary>Forgets every component; the manager is not used afterwards.</summary>
    public virtual void Release()
    {
        dict?.Clear();
        dict = null;
    }

    protected Dictionary<string, T?> Map => dict ?? throw new ObjectDisposedException(GetType().Name, "The manager was released");
}
