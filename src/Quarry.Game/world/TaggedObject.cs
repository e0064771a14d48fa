using Quarry.Engine.Core;

/// <summary>
/// The active object with a tag, looked up across the loaded scenes on first use and again only once the one
/// found is destroyed or inactive, so a path that asks for it every step reads a field instead of searching.
/// </summary>
public sealed class TaggedObject(string tag)
{
    private GameObject? _found;

    /// <summary>The object found (the first active one with the tag when it had to look), or none.</summary>
    public GameObject? Get()
    {
        if (_found is not { IsDestroyed: false, ActiveInHierarchy: true } || !_found.CompareTag(tag))
        {
            _found = GameObject.FindWithTag(tag);
        }

        return _found;
    }
}
