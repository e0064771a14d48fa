namespace OrvUL.Utils;

/// <summary>An image's pixel size, whatever holds its pixels.</summary>
public abstract class Texture(string name, int width, int height)
{
    public string Name { get; } = name;

    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;
}
