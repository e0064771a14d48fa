namespace Quarry.Engine.Resources;

/// <summary>Loads design-time content by path from the content folder.</summary>
public sealed class ResourceStore
{
    internal ResourceStore(string contentDirectory)
    {
        ContentDirectory = contentDirectory;
    }

    public string ContentDirectory { get; }
}
