/*
 * Checks that destruction is deferred: Destroy only schedules a target, and the tear-down comes at
 * the end of the frame that host.Frames() runs. A typical test builds a scene inside host.Open,
 * destroys something, steps frames, then inspects liveness or the journal in which Probe
 * behaviours record their callbacks. Clearing the journal between phases matters, because the
 * exact comparisons would otherwise include entries from waking and earlier frames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_with_it()
    {
        var j = new Journal();
        SceneObject parent = null!, child = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            parent = new SceneObject("Parent");
            parent.AddComponent(new Probe { journal = j, id = "p" });
            child = new SceneObject("Child", parent.Transform);
            child.AddComponent(new Probe { journal = j, id = "c" });
        });
        // Runs the first frame so that Start is already over and cannot appear among the entries
        // checked after Clear.
        host.Frames();
        j.Clear();

        EngineObject.Destroy(parent);
        Assert.True(EngineObject.IsAlive(parent));
        Assert.Empty(j.Entries);
        host.Frames();

        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(child.GetComponent<Transform>()));
        // This frame still ran their updates; the tear-down disables the whole hierarchy first, then destroys it.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" },
            j.Entries.Where(e => e.EndsWith("OnDisable") || e.EndsWith("OnDestroy")));
        // The destroyed parent was the one root, so the scene must have let go of it as well.
        Assert.Equal(0, host.Runtime.Scenes.Active.RootCount);
        j.Clear();
        // Another frame shows that neither probe is still registered for updates.
        host.Frames();
        Assert.Empty(j.Entries);
    }

    [Fact]
    public void Calls_on_a_stale_reference_never_throw()
    {
        SceneObject gone = null!;
        Probe probe = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            gone = new SceneObject("Gone");
            probe = gone.AddComponent(new Probe());
        });
        EngineObject.Destroy(gone);
        host.Frames();

        // Activation cannot revive a dead object: ActiveInHierarchy stays false even after
        // SetActive(true).
        gone.SetActive(false);
        gone.SetActive(true);
        Assert.False(gone.ActiveInHierarchy);
        Assert.Null(gone.GetComponent<Probe>());
        Assert.Null(probe.GetComponent<Probe>());
        Assert.Empty(gone.GetComponentsInChildren<Probe>(true));
        gone.Transform.Position = new Vector3(1, 2, 3);
        _ = gone.Transform.Position;
        _ = probe.Transform.Rotation;
        gone.Transform.SetParent(null);
        gone.Transform.SetAsLastSibling();
        probe.Enabled = false;
        Assert.False(probe.IsActiveAndEnabled);
        probe.StopAllRoutines();
        probe.CancelInvoke();
        EngineObject.Destroy(gone);
        EngineObject.Destroy(probe);
        // AddComponent still hands back the instance it was given, but that instance counts as
        // dead from the start.
        var added = gone.AddComponent(new Probe());
        Assert.False(EngineObject.IsAlive(added));
        _ = added.Transform; // attached to the dead object rather than left dangling
        host.Frames();
        Assert.False(EngineObject.IsAlive(null));
    }

    [Fact]
    public void Destroying_a_component_tears_down_only_that_component()
    {
        var j = new Journal();
        SceneObject a = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            a = new SceneObject("A");
            a.AddComponent(new Probe { journal = j, id = "x" });
            a.AddComponent(new Quiet());
        });
        var x = a.GetComponent<Probe>()!;
        EngineObject.Destroy(x);
        // Until the frame ends the component is still attached and can be found.
        Assert.Same(x, a.GetComponent<Probe>());
        j.Clear();
        host.Frames();
        // No frame has run since Open, so the doomed probe still gets Start and a full round of
        // updates before its tear-down. FixedUpdate is filtered out because it depends on the
        // clock.
        Assert.Equal(new[] { "x.Start", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy" }, j.Entries.Where(e => !e.EndsWith("FixedUpdate")));
        Assert.Null(a.GetComponent<Probe>());
        Assert.NotNull(a.GetComponent<Quiet>());
        Assert.True(EngineObject.IsAlive(a));
        // A transform cannot be removed on its own, and the refusal comes at the call, not at the
        // end of the frame.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(a.Transform));
    }

    [Fact]
    public void A_behaviour_disabled_before_destroy_gets_only_on_destroy()
    {
        var j = new Journal();
        Probe p = null!;
        using var host = new TestHost();
        host.Open(() => p = new SceneObject("A").AddComponent(new Probe { journal = j, id = "p" }));
        // OnDisable is logged here and then cleared, so a second one during tear-down would show
        // up in the final comparison.
        p.Enabled = false;
        j.Clear();
        EngineObject.Destroy(p.SceneObject);
        host.Frames();
        Assert.Equal(new[] { "p.OnDestroy" }, j.Entries);
    }

    private sealed class DestroysSelfInUpdate : Behaviour
    {
        public int updates;
        protected internal override void Update()
        {
            updates++;
            Destroy(SceneObject);
            // The repeat arrives while the first request is still pending, which must not queue a
            // second tear-down.
            Destroy(SceneObject);
        }
    }

    [Fact]
    public void An_object_that_destroys_itself_twice_in_update_is_torn_down_once()
    {
        DestroysSelfInUpdate d = null!;
        using var host = new TestHost();
        host.Open(() => d = new SceneObject("A").AddComponent<DestroysSelfInUpdate>());
        host.Frames(3);
        // The object is gone when frame one ends, so frames two and three add nothing to the
        // count.
        Assert.Equal(1, d.updates);
        Assert.Empty(host.Errors);
    }
}
