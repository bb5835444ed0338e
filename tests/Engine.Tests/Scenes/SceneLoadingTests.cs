/*
 * Checks when a requested scene change takes effect, which requests are refused and which objects
 * outlive the change. ThreeScenes supplies scenes 0 to 2, whose probes write to one journal under
 * the names s0 to s2, so a test can read the teardown of one scene and the start of the next as a
 * single sequence. A test opens a start scene, requests a load and then runs frames, since a
 * request only becomes pending until a frame ends.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>Three scenes, each a root object named after its index with a probe on it.</summary>
    private sealed class ThreeScenes(Journal journal) : ISceneCatalog
    {
        public int Count => 3;
        public SceneDefinition Create(int buildIndex) => new DelegateScene("Scene" + buildIndex, () =>
        {
            var root = new SceneObject("Root" + buildIndex);
            root.AddComponent(new Probe { journal = journal, id = "s" + buildIndex });
            new SceneObject("Child" + buildIndex, root.Transform);
        });
    }

    /// <summary>
    /// Issues its requests from inside a frame, then empties the list so that a further Update asks
    /// for nothing.
    /// </summary>
    private sealed class LoadsInUpdate : Behaviour
    {
        public int[] requests = [];
        protected internal override void Update()
        {
            foreach (var r in requests) Runtime.Current.Scenes.LoadScene(r);
            requests = [];
        }
    }

    [Fact]
    public void The_last_load_request_of_a_frame_wins_and_is_applied_at_the_end_of_the_frame()
    {
        var j = new Journal();
        using var host = new TestHost(new ThreeScenes(j));
        host.OpenBuildIndex(0);
        var loader = new SceneObject("Loader");
        // Two requests go out in the same Update; scene 1 must be dropped without being built,
        // which the missing "s1." entries show.
        loader.AddComponent(new LoadsInUpdate { requests = [1, 2] });
        host.Frames();
        Assert.Equal(2, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal("Scene2", host.Runtime.Scenes.Active.Name);
        Assert.Contains("s0.LateUpdate", j.Entries); // the old scene finished its frame
        Assert.DoesNotContain(j.Entries, e => e.StartsWith("s1."));
        // Skipping to the first teardown entry makes this an exact check of the rest: the old
        // scene is gone before the new one wakes, and the new probe has had no Start or Update
        // yet.
        Assert.Equal(new[] { "s0.OnDisable", "s0.OnDestroy", "s2.Awake", "s2.OnEnable" },
            j.Entries.SkipWhile(e => e != "s0.OnDisable"));
        // The loader was created while scene 0 was active, so it belongs to that scene and is
        // destroyed with it.
        Assert.False(EngineObject.IsAlive(loader));
        Assert.Null(EngineObject.Find("Root0"));
        Assert.NotNull(EngineObject.Find("Child2"));
    }

    /// <summary>
    /// The valid indices are 0 to 2, so -1 and 3 are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_build_is_refused_at_once_and_the_current_scene_goes_on(int index)
    {
        var j = new Journal();
        using var host = new TestHost(new ThreeScenes(j));
        host.OpenBuildIndex(1);
        Assert.False(host.Runtime.Scenes.LoadScene(index));
        Assert.Contains(host.Errors, e => e.Contains($"Scene {index} is not in the build"));
        // No frame has run yet, so the refusal comes from the call itself and leaves nothing for
        // the end of the frame.
        Assert.False(host.Runtime.Scenes.HasPendingLoad);
        host.Frames();
        Assert.Equal(1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Contains("s1.Update", j.Entries);
    }

    [Fact]
    public void An_invalid_request_after_a_valid_one_leaves_the_valid_one_pending()
    {
        using var host = new TestHost(new ThreeScenes(new Journal()));
        host.OpenBuildIndex(0);
        host.Runtime.Scenes.LoadScene(2);
        // Index 7 is refused, so it does not count as the last request and scene 2 stays pending.
        host.Runtime.Scenes.LoadScene(7);
        host.Frames();
        Assert.Equal(2, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_root_kept_across_loads_survives_and_a_child_is_refused_with_a_warning()
    {
        var j = new Journal();
        using var host = new TestHost(new ThreeScenes(j));
        host.OpenBuildIndex(0);
        var kept = new SceneObject("Kept");
        var keptProbe = kept.AddComponent(new Probe { journal = j, id = "kept" });
        new SceneObject("KeptChild", kept.Transform);
        EngineObject.DontDestroyOnLoad(keptProbe); // a component keeps its object
        // Child0 hangs under Root0; only a root can be kept, so it stays with its scene and is
        // gone after the next load.
        EngineObject.DontDestroyOnLoad(EngineObject.Find("Child0")!);
        Assert.Contains(host.Log.Texts(LogLevel.Warning), w => w.Contains("Child0") && w.Contains("root"));

        host.Runtime.Scenes.LoadScene(1);
        host.Frames();
        host.Runtime.Scenes.LoadScene(2);
        host.Frames();

        Assert.True(EngineObject.IsAlive(kept));
        Assert.NotNull(EngineObject.Find("KeptChild"));
        // Being carried over must not switch the object off and on, so no OnDisable may appear
        // across both loads.
        Assert.DoesNotContain("kept.OnDisable", j.Entries);
        Assert.Null(EngineObject.Find("Child0"));
        // Looking only at the last entries shows that the probe still gets updates after the
        // second load, not just before it.
        Assert.Contains("kept.Update", j.Entries.TakeLast(8));
    }

    private sealed class SpawnsOnDestroy : Behaviour
    {
        public SceneObject? spawned;
        /// <summary>
        /// The orphan's probe keeps its own default journal, so no scene probe can add entries to
        /// the one checked at the end of the test.
        /// </summary>
        protected internal override void OnDestroy() => spawned = new SceneObject("Orphan").AddComponent(new Probe { id = "orphan" }).SceneObject;
    }

    [Fact]
    public void An_object_made_while_the_old_scene_is_torn_down_goes_with_it()
    {
        using var host = new TestHost(new ThreeScenes(new Journal()));
        host.OpenBuildIndex(0);
        var spawner = new SceneObject("Spawner").AddComponent<SpawnsOnDestroy>();
        host.Runtime.Scenes.LoadScene(1);
        host.Frames();
        // The reference proves that OnDestroy ran and made the object; the next check proves that
        // the object did not leak into scene 1.
        Assert.NotNull(spawner.spawned);
        Assert.False(EngineObject.IsAlive(spawner.spawned));
        Assert.Empty(spawner.spawned.GetComponent<Probe>()?.journal.Entries.Where(e => e.EndsWith("Update")) ?? []);
    }
}
