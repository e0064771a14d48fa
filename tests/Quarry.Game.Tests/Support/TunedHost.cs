using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// Headless hosts of the game as the program makes them: the checked tuning of the repository's content folder is
/// registered first (a fresh copy per host, so a test may change it), then the test's own services.
/// </summary>
public static class TunedHost
{
    public static HeadlessHost Create(SceneCatalog scenes, HeadlessHostOptions? options = null) => new(scenes, Options(options));

    public static HeadlessHostOptions Options(HeadlessHostOptions? options = null)
    {
        var given = options ?? new HeadlessHostOptions();
        return given with
        {
            ConfigureServices = services =>
            {
                CheckedTuning.Register(services, ContentLocator.Find());
                given.ConfigureServices?.Invoke(services);
            },
        };
    }
}
