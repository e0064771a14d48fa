/*
 * Checks loading, replacing and searching scenes on a headless host whose catalog holds three
 * small scenes built in code. The components in those scenes write their lifecycle moments to one
 * shared journal, and the tests read the order and presence of its entries. Loads asked of the
 * runtime's scene system are queued until the next step, while the host's own LoadScene has
 * finished when it returns. The test class is created anew for each test, so journal and host
 * start fresh.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class SceneLoadTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly HeadlessHost _host;

    public SceneLoadTests()
    {
        var catalog = new SceneCatalog()
            .Add("Common", _ =>
            {
                var root = new GameObject("CommonRoot");
                // The component is passed as an instance so that its journal and label are set
                // before any of its moments run.
                root.AddComponent(new MomentRecorder { Journal = _journal, Label = "common" });
                EngineObject.DontDestroyOnLoad(root);
            })
            .Add("Level", _ =>
            {
                // A is created before B, so A can find B in Awake only if Awake waits until the
                // builder has returned.
                var a = new GameObject("A");
                a.AddComponent(new FindsSibling { Journal = _journal });
                new GameObject("B").AddComponent(new MomentRecorder { Journal = _journal, Label = "b" });
            })
            .Add("Empty", _ => { });
        _host = new HeadlessHost(catalog);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Creation_moments_of_a_scene_run_after_the_whole_scene_is_built()
    {
        _host.LoadScene("Level");
        Assert.Equal(["A found B", "b:Awake", "b:OnEnable"], _journal);
        Assert.Equal("Level", _host.Runtime.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_replacing_load_destroys_the_loaded_scenes_but_keeps_objects_that_survive_loads()
    {
        _host.LoadScene("Common", LoadSceneMode.Additive);
        _host.LoadScene("Level", LoadSceneMode.Additive);
        // Drops the entries of the two loads, leaving just what the replacing load causes.
        _journal.Clear();

        var load = _host.Runtime.Scenes.LoadSceneAsync("Empty");
        Assert.False(load.IsDone);
        _host.Step();

        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.Contains("b:OnDestroy", _journal);
        Assert.DoesNotContain("common:OnDestroy", _journal);
        Assert.NotNull(GameObject.Find("CommonRoot"));
        Assert.Null(GameObject.Find("A"));
        // The Common scene itself is gone from the list, even though its root object lives on.
        Assert.Equal(["Empty"], _host.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Queued_work_is_told_until_the_scene_load_phase_that_does_it()
    {
        var scenes = _host.Runtime.Scenes;
        Assert.False(scenes.HasQueuedWork);

        scenes.LoadSceneAsync("Level");
        Assert.True(scenes.HasQueuedWork);
        _host.Step();
        Assert.False(scenes.HasQueuedWork);

        // Releasing assets goes through the same queue as loading, so it counts as queued work
        // too.
        scenes.UnloadUnusedAssets();
        Assert.True(scenes.HasQueuedWork);
        _host.Step();
        Assert.False(scenes.HasQueuedWork);
    }

    [Fact]
    public void An_unknown_scene_name_gives_an_error_naming_it()
    {
        var load = _host.Runtime.Scenes.LoadSceneAsync("Nowhere");
        _host.Step();
        // A failed load still ends: IsDone turns true and Error holds the reason. The host's
        // direct call throws instead, and its message mentions a scene that the catalog does have.
        Assert.True(load.IsDone);
        Assert.Contains("\"Nowhere\"", load.Error);
        Assert.Contains(_host.Logs.Messages(Logging.LogLevel.Error), e => e.Contains("\"Nowhere\"", StringComparison.Ordinal));
        var thrown = Assert.Throws<ArgumentException>(() => _host.LoadScene("Nowhere"));
        Assert.Contains("Level", thrown.Message);
    }

    [Fact]
    public void Find_by_tag_and_type_searches_every_loaded_scene()
    {
        _host.LoadScene("Common", LoadSceneMode.Additive);
        _host.LoadScene("Level", LoadSceneMode.Additive);
        GameObject.Find("B")!.Tag = "Player";
        Assert.Equal("B", GameObject.FindWithTag("Player")!.Name);
        // One recorder comes from each scene; the component on A is of another type.
        Assert.Equal(2, GameObject.FindObjectsOfType<MomentRecorder>().Length);
        GameObject.Find("B")!.SetActive(false);
        // The tag is still set, but the search passes over inactive objects. The type search below
        // counts them when asked to.
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Equal(2, GameObject.FindObjectsOfType<MomentRecorder>(includeInactive: true).Length);
    }

    private sealed class FindsSibling : Behaviour
    {
        public List<string> Journal { get; init; } = [];

        /// <summary>
        /// Writes an entry in both cases, so a wrong order shows in the journal as a miss rather
        /// than as a gap.
        /// </summary>
        protected internal override void Awake() => Journal.Add(GameObject.Find("B") is null ? "A missed B" : "A found B");
    }
}
