using OrvUL.Manager;

/// <summary>The framework's resource manager.</summary>
public class OrvResourceManager : ResourceManager
{
}
