namespace Quarry.Engine.Scenes;

/// <summary>
/// The scenes that can be loaded by name. A scene is authored in code: its builder creates the root
/// objects while the scene is being loaded.
/// </summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys.Order(StringComparer.Ordinal);

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<Scene>? Find(string name) => _builders.GetValueOrDefault(name);
}
