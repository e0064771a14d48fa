/*
 * Forwards each call to the resource store of the current engine runtime, so callers need no
 * reference to it.
 */
namespace Quarry.Engine.Resources;

/// <summary>Static view of the running engine's resource store (see <see cref="ResourceSystem"/>).</summary>
public static class GameResources
{
    /// <summary>
    /// Looked up on every call rather than kept, so a replaced EngineRuntime.Current is picked up
    /// at once.
    /// </summary>
    private static ResourceSystem Store => EngineRuntime.Current.Resources;

    public static T? Load<T>(string path)
        where T : class, IContentAsset<T> => Store.Load<T>(path);

    public static T? LoadJson<T>(string path)
        where T : class => Store.LoadJson<T>(path);

    public static ResourceRequest<T> LoadAsync<T>(string path)
        where T : class, IContentAsset<T> => Store.LoadAsync<T>(path);

    public static string? ResolvePath(string path) => Store.ResolvePath(path);

    public static IReadOnlyList<string> FilesIn(string folder) => Store.FilesIn(folder);
}
