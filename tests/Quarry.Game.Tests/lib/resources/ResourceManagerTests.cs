/*
 * Pins the resource manager's cache: how loads fill it, how typed lookups read it and how waits on
 * a path end. Each test starts routines on one manager and steps the headless host by hand, so it
 * can look at the state before, during and after a load. A path that is not cached throws
 * KeyNotFoundException on lookup, whereas a cached path of another type gives null. The master
 * data loaders are run through the same manager at the end.
 */
using OrvUL.Loader;
using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;
using Quarry.Engine.Routines;

namespace Quarry.Game.Tests.Lib.Resources;

public sealed class ResourceManagerTests : ResourcesTest
{
    private readonly ResourceManager _manager;

    /// <summary>
    /// Runs after the base constructor, which has already loaded the scene that the new object is
    /// put into.
    /// </summary>
    public ResourceManagerTests()
    {
        _manager = new GameObject("Common").AddComponent<OrvResourceManager>();
        Host.Step();
    }

    [Fact]
    public void Overlapping_loads_of_one_path_share_one_load_and_both_end()
    {
        // Neither load is finished when the lookup follows, so the path is not cached yet and the
        // lookup throws.
        var first = _manager.StartRoutine(_manager.LoadTextAsync("Texts/hello.txt"));
        var second = _manager.StartRoutine(_manager.LoadAsync("Texts/hello.txt"));
        Assert.Throws<KeyNotFoundException>(() => _manager.GetTextAsset("Texts/hello.txt"));

        Host.StepUntil(() => first.IsDone && second.IsDone, 5);

        Assert.Equal("line one\nline two", _manager.GetTextAsset("Texts/hello.txt")!.Text);
        Assert.Equal(["line one", "line two"], ReadLines(_manager.GetStringReader("Texts/hello.txt")!));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The text load comes first and decides the cached type. Had the sprite load read the file
    /// again, GetSprite would find a sprite instead of null.
    /// </summary>
    [Fact]
    public void A_second_load_started_while_the_first_is_in_flight_joins_it_rather_than_reading_again()
    {
        var asText = _manager.StartRoutine(_manager.LoadTextAsync("Atlas/a.png"));
        var asSprite = _manager.StartRoutine(_manager.LoadSpriteAsync("Atlas/a.png"));

        Host.StepUntil(() => asText.IsDone && asSprite.IsDone, 5);

        Assert.Equal("not really a picture", _manager.GetTextAsset("Atlas/a.png")!.Text);
        Assert.Null(_manager.GetSprite("Atlas/a.png"));
    }

    [Fact]
    public void A_wait_started_while_the_load_is_in_flight_ends_with_not_found_when_the_resource_is_missing()
    {
        // The order matters: the wait has to begin while the load is still running, so that it is
        // the failing load that ends it. Exactly one warning is expected from the pair.
        var load = _manager.StartRoutine(_manager.LoadTextAsync("Texts/missing.txt"));
        var waiting = _manager.StartRoutine(_manager.ExistAsync("Texts/missing.txt"));
        Assert.False(waiting.IsDone);

        Host.Step(3);

        Assert.True(load.IsDone && waiting.IsDone);
        Assert.Contains("not found", Assert.Single(Host.Logs.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_is_kept_asleep_under_the_manager_and_its_clones_wake()
    {
        // The Waking component sits on the child Lid, not on the root. That is why the typed
        // lookup below gives null although the template contains one.
        var template = _manager.AddTemplate("Prefabs/Crate", new Template("Crate", root => new GameObject("Lid", root.Transform).AddComponent<Waking>()));
        // Caches a path that is no template, to tell its null apart from the exception for an
        // unknown path.
        Run(_manager.LoadTextAsync("Texts/hello.txt"));

        Assert.Same(template, _manager.GetTemplate("Prefabs/Crate"));
        Assert.Null(_manager.GetTemplate<Waking>("Prefabs/Crate"));
        Assert.Null(_manager.GetTemplate("Texts/hello.txt"));
        Assert.Null(_manager.GetTemplate<Waking>("Texts/hello.txt"));
        Assert.Throws<KeyNotFoundException>(() => _manager.GetTemplate("Prefabs/Nothing"));
        Assert.Throws<KeyNotFoundException>(() => _manager.GetTemplate<Waking>("Prefabs/Nothing"));
        // Inactive objects have to be included, because the template is kept inactive and its
        // Awake must not have run.
        var lid = template.GetComponentInChildren<Waking>(includeInactive: true)!;
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(0, lid.Awakened);

        // The clone wakes by itself and counts on its own component; the template's count stays at
        // 0.
        var clone = EngineObject.Instantiate(_manager.GetTemplate("Prefabs/Crate")!);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Equal(1, clone.GetComponentInChildren<Waking>()!.Awakened);
        Assert.Equal(0, lid.Awakened);

        // Removing destroys the template object as well as the cache entry, but clones already
        // made live on.
        _manager.Remove("Prefabs/Crate");
        Host.Step();
        Assert.True(template.IsDestroyed);
        Assert.True(clone.IsAlive());
        Assert.Throws<KeyNotFoundException>(() => _manager.GetTemplate("Prefabs/Crate"));
    }

    [Fact]
    public void A_template_on_its_root_is_found_by_type()
    {
        _manager.AddTemplate("Prefabs/Box", new Template("Box", root => root.AddComponent<Waking>()));

        Assert.NotNull(_manager.GetTemplate<Waking>("Prefabs/Box"));
        Assert.Null(_manager.GetTemplate<OrvResourceManager>("Prefabs/Box"));
    }

    /// <summary>
    /// IsDone is read without stepping the host, so a load of a cached path must end within
    /// StartRoutine. The plain LoadAsync also leaves the cached sprite as it is.
    /// </summary>
    [Fact]
    public void A_cached_path_ends_a_load_at_once_and_gets_give_it_by_type()
    {
        Run(_manager.LoadSpriteAsync("Atlas/a.png"));

        Assert.True(_manager.StartRoutine(_manager.LoadAsync("Atlas/a.png")).IsDone);
        Assert.Equal("a", _manager.GetSprite("Atlas/a.png")!.Name);
        Assert.Null(_manager.GetTextAsset("Atlas/a.png"));
        Assert.Null(_manager.GetStringReader("Atlas/a.png"));
    }

    [Fact]
    public void Waiting_for_a_resource_that_does_not_exist_ends_with_not_found()
    {
        // Covers two ways to be missing: a path whose load has already failed, and one that was
        // never asked for. Each wait gives its own warning.
        Run(_manager.LoadTextAsync("Texts/missing.txt"));
        var afterLoad = _manager.StartRoutine(_manager.ExistAsync("Texts/missing.txt"));
        var neverLoaded = _manager.StartRoutine(_manager.ExistAsync("Texts/nowhere.txt"));
        Host.Step(2);

        Assert.True(afterLoad.IsDone && neverLoaded.IsDone);
        Assert.Equal(2, Host.Logs.Messages(LogLevel.Warning).Count(m => m.Contains("not found", StringComparison.Ordinal)));
        Assert.Throws<KeyNotFoundException>(() => _manager.GetAsset<TextAsset>("Texts/missing.txt"));
    }

    [Fact]
    public void Waiting_for_a_resource_that_exists_ends_once_it_is_loaded()
    {
        // The file exists but nothing has loaded it, so the wait goes on over several steps
        // instead of giving up as it does for a missing file. It does not start the load itself.
        var waiting = _manager.StartRoutine(_manager.ExistAsync("Texts/hello.txt"));
        Host.Step(3);
        Assert.False(waiting.IsDone);

        Run(_manager.LoadTextAsync("Texts/hello.txt"));
        Host.Step();

        Assert.True(waiting.IsDone);
        Assert.Empty(Host.Logs.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The base class writes b.png before a.png, so the expected order cannot come from creation
    /// order. The text file in the folder is left out, and sprite names are case-sensitive.
    /// </summary>
    [Fact]
    public void A_sprite_atlas_holds_the_images_of_its_folder_in_name_order()
    {
        Run(_manager.LoadSpriteAtlasAsync("Atlas"));

        var atlas = _manager.GetSpriteAtlas("Atlas");
        Assert.Equal(["a", "b"], atlas.Sprites.Select(s => s.Name));
        Assert.Same(atlas, _manager.GetAsset<SpriteAtlas>("Atlas"));
        Assert.Equal("Atlas/b.png", atlas.GetSprite("b")!.Path);
        Assert.Null(atlas.GetSprite("B"));
        Assert.Null(atlas.GetSprite("notes"));
    }

    /// <summary>
    /// An atlas is cached under its folder path and removed by that same path, without touching
    /// other entries.
    /// </summary>
    [Fact]
    public void Remove_and_remove_all_forget_cached_paths()
    {
        Run(_manager.LoadTextAsync("Texts/hello.txt"));
        Run(_manager.LoadSpriteAtlasAsync("Atlas"));

        _manager.Remove("Atlas");
        Assert.Throws<KeyNotFoundException>(() => _manager.GetSpriteAtlas("Atlas"));
        Assert.NotNull(_manager.GetTextAsset("Texts/hello.txt"));
        _manager.RemoveAll();
        Assert.Throws<KeyNotFoundException>(() => _manager.GetTextAsset("Texts/hello.txt"));
    }

    /// <summary>
    /// The header row is not skipped, so "id" and "name" become the first records. The repeated
    /// load must leave the list at four items; appending again would make eight.
    /// </summary>
    [Fact]
    public void Master_data_records_come_from_every_row_once_and_a_filled_list_is_left_alone()
    {
        var items = new List<Item>();
        Run(MasterDataLoader.LoadMasterDataAsync(items, "Data/items.csv"));
        Run(MasterDataLoader.LoadMasterDataAsync(items, "Data/items.csv"));
        var built = new List<BuiltItem>();
        Run(OrvMasterDataLoader.LoadMasterDataAsync(built, "Data/items.csv"));

        Assert.Equal(["id", "1", "2", "3"], items.Select(i => i.Id));
        Assert.Equal(["name", "pick", "cart", "gem"], built.Select(i => i.Name));
    }

    [Fact]
    public void Master_data_of_a_missing_file_stays_empty()
    {
        var items = new List<Item>();
        Run(MasterDataLoader.LoadMasterDataAsync(items, "Data/missing.csv"));

        Assert.Empty(items);
    }

    /// <summary>
    /// Reads until ReadLine returns null, so an empty line would be kept as an entry.
    /// </summary>
    private static List<string> ReadLines(StringReader reader)
    {
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// Starts the routine on the manager and steps the host until it ends, up to a limit of 10.
    /// Tests that look at a load in flight start it themselves instead.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        Routine running = _manager.StartRoutine(routine);
        Host.StepUntil(() => running.IsDone, 10);
    }

    /// <summary>
    /// Record form for MasterDataLoader: created without arguments, then filled from the first
    /// field of the row.
    /// </summary>
    private sealed class Item : IBaseMasterData
    {
        public string Id { get; private set; } = string.Empty;

        public void Input(string[] vs) => Id = vs[0];
    }

    /// <summary>
    /// Record form for OrvMasterDataLoader: takes the row in its constructor. Property initializers
    /// run before the base constructor, so a Name set during base construction is not overwritten
    /// with the empty string.
    /// </summary>
    private sealed class BuiltItem(string[] vs) : OrvBaseMasterData(vs)
    {
        public string Name { get; private set; } = string.Empty;

        public override void Input(string[] vs) => Name = vs[1];
    }

    /// <summary>
    /// Counts its own wake-ups, which shows whether a template slept and whether a clone woke
    /// exactly once.
    /// </summary>
    private sealed class Waking : Behaviour
    {
        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;
    }
}
