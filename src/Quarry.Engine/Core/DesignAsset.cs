namespace Quarry.Engine.Core;

/// <summary>
/// A design-time asset: a plain data object made by the engine, with activation, deactivation and
/// destruction moments. <see cref="Create{T}"/> runs the activation moment before returning.
/// </summary>
public abstract class DesignAsset
{
    public string Name { get; set; } = string.Empty;

    public static T Create<T>()
        where T : DesignAsset, new()
    {
        var asset = new T { Name = typeof(T).Name };
        asset.OnEnable();
        return asset;
    }

    /// <summary>Deactivates and destroys an asset made by <see cref="Create{T}"/>.</summary>
    public static void Destroy(DesignAsset? asset)
    {
        if (asset is null)
        {
            return;
        }

        asset.OnDisable();
        asset.OnDestroy();
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
