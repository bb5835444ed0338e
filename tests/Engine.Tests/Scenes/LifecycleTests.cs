/*
 * Pins down when behaviours receive their callbacks. Open runs Awake and OnEnable once the scene
 * is built, and host.Frames then drives Start, the fixed steps, Update and LateUpdate. Probes
 * write each call to a shared journal, whose order the tests compare, often after clearing what an
 * earlier phase wrote. FixedUpdate is filtered out wherever the number of fixed steps is beside
 * the point. Other tests cover activation, enabling, reparenting and exceptions in the middle of
 * this cycle.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Opening_a_scene_wakes_and_enables_every_active_behaviour_in_hierarchy_order_before_any_start()
    {
        var j = new Journal();
        using var host = new TestHost();
        host.Open(() =>
        {
            var a = new SceneObject("A");
            a.AddComponent(new Probe { journal = j, id = "a1" });
            a.AddComponent(new Probe { journal = j, id = "a2" });
            var child = new SceneObject("A/child", a.Transform);
            child.AddComponent(new Probe { journal = j, id = "c" });
            var b = new SceneObject("B");
            b.AddComponent(new Probe { journal = j, id = "b" });
            Assert.Empty(j.Entries); // nothing wakes while the scene builds
        });
        // The order is depth first: the child c comes before the second root b. Each behaviour
        // gets Awake and OnEnable as a pair before the next one is touched, and no frame is needed
        // for it.
        Assert.Equal(new[]
        {
            "a1.Awake", "a1.OnEnable", "a2.Awake", "a2.OnEnable", "c.Awake", "c.OnEnable", "b.Awake", "b.OnEnable",
        }, j.Entries);
        j.Clear();
        host.Frames();
        Assert.Equal(new[] { "a1.Start", "a2.Start", "c.Start", "b.Start" }, j.Entries.Where(e => e.EndsWith("Start")));
        int lastStart = j.Entries.FindLastIndex(e => e.EndsWith(".Start"));
        int firstUpdate = j.Entries.FindIndex(e => e.EndsWith(".Update"));
        // Comparing the last Start with the first Update shows that all starts are finished before
        // any update begins, not just that each probe starts before its own update.
        Assert.True(lastStart < firstUpdate);
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_start_then_update_then_late_update()
    {
        var j = new Journal();
        using var host = new TestHost();
        host.Open(() => new SceneObject("A").AddComponent(new Probe { journal = j, id = "p" }));
        j.Clear();
        // Frame one accumulates 0.015625 s, which is short of 0.02, and frame two reaches 0.03125
        // s, enough for one fixed step.
        host.Frames(2);
        // 1/64 s frames and a 0.02 s fixed step: no fixed step in the first frame, one in the second.
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, j.Entries);
    }

    [Fact]
    public void Start_runs_before_the_first_fixed_update_when_a_fixed_step_is_due_in_the_first_frame()
    {
        var j = new Journal();
        using var host = new TestHost();
        // Makes the fixed step exactly as long as a frame, so that one is due in the first frame.
        // 1/64 has an exact binary form, so rounding cannot delay it.
        host.Runtime.Clock.FixedDeltaTime = 1.0 / 64;
        host.Open(() => new SceneObject("A").AddComponent(new Probe { journal = j, id = "p" }));
        j.Clear();
        host.Frames();
        Assert.Equal(new[] { "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, j.Entries);
    }

    [Fact]
    public void An_inactive_object_wakes_on_its_first_activation_and_starts_before_its_first_update()
    {
        var j = new Journal();
        SceneObject hidden = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            hidden = new SceneObject("Hidden");
            hidden.AddComponent(new Probe { journal = j, id = "h" });
            // Switched off during the build, before anything wakes, so not even Awake may run.
            hidden.SetActive(false);
        });
        host.Frames(3);
        Assert.Empty(j.Entries);

        // Awake and OnEnable run inside this call, while Start waits for the next frame.
        hidden.SetActive(true);
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, j.Entries);
        host.Frames();
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate" }, j.Entries.Where(e => !e.EndsWith("FixedUpdate")));

        j.Clear();
        hidden.SetActive(false);
        hidden.SetActive(true);
        Assert.Equal(new[] { "h.OnDisable", "h.OnEnable" }, j.Entries); // no second Awake or Start
        host.Frames();
        Assert.DoesNotContain("h.Start", j.Entries);
    }

    private sealed class ActivateInUpdate : Behaviour
    {
        public SceneObject? target;
        protected internal override void Update()
        {
            target?.SetActive(true);
            // Dropping the target limits the activation to the first Update.
            target = null;
        }
    }

    [Fact]
    public void An_object_activated_during_update_starts_in_the_next_frame_before_its_update()
    {
        var j = new Journal();
        using var host = new TestHost();
        host.Open(() =>
        {
            var later = new SceneObject("Later");
            later.AddComponent(new Probe { journal = j, id = "l" });
            later.SetActive(false);
            new SceneObject("Switch").AddComponent(new ActivateInUpdate { target = later });
        });
        host.Frames();
        // The probe woke in the middle of the update phase, so it gets no Start that frame, and
        // therefore no Update or LateUpdate either.
        Assert.Equal(new[] { "l.Awake", "l.OnEnable" }, j.Entries.Where(e => !e.EndsWith("FixedUpdate")));
        j.Clear();
        host.Frames();
        Assert.Equal(new[] { "l.Start", "l.Update", "l.LateUpdate" }, j.Entries.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_is_not_enabled_or_started_until_enabled()
    {
        var j = new Journal();
        Probe p = null!;
        using var host = new TestHost();
        host.Open(() => p = new SceneObject("A").AddComponent(new Probe { journal = j, id = "p", Enabled = false }));
        host.Frames(3);
        // Awake depends only on the object being active, whereas OnEnable also needs the behaviour
        // to be enabled. The journal is compared unfiltered, so three frames without a FixedUpdate
        // are proven too.
        Assert.Equal(new[] { "p.Awake" }, j.Entries);
        Assert.False(p.IsActiveAndEnabled);

        p.Enabled = true;
        host.Frames();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, j.Entries.Where(e => !e.EndsWith("FixedUpdate")));

        j.Clear();
        p.Enabled = false;
        host.Frames(2);
        Assert.Equal(new[] { "p.OnDisable" }, j.Entries);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_only_once_enabled_again()
    {
        var j = new Journal();
        Probe p = null!;
        using var host = new TestHost();
        host.Open(() => p = new SceneObject("A").AddComponent(new Probe { journal = j, id = "p" }));
        // Open has already enabled the probe, so its Start is pending at this point. Disabling
        // must hold that Start back without losing it.
        p.Enabled = false;
        host.Frames();
        Assert.DoesNotContain("p.Start", j.Entries);
        p.Enabled = true;
        host.Frames();
        Assert.Single(j.Entries, "p.Start");
    }

    [Fact]
    public void A_component_added_at_run_time_to_an_active_object_wakes_at_once()
    {
        var j = new Journal();
        SceneObject a = null!;
        using var host = new TestHost();
        host.Open(() => a = new SceneObject("A"));
        host.Frames();
        a.AddComponent(new Probe { journal = j, id = "p" });
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, j.Entries);
        // Objects created outside Open follow the same rule: this one is active at once, so its
        // component wakes as soon as it is added.
        var fresh = new SceneObject("Fresh");
        fresh.AddComponent(new Probe { journal = j, id = "f" });
        Assert.Contains("f.Awake", j.Entries);
    }

    [Fact]
    public void Per_frame_methods_are_called_only_on_types_that_override_them()
    {
        using var host = new TestHost();
        host.Open(() =>
        {
            new SceneObject("Q").AddComponent<Quiet>();
            new SceneObject("P").AddComponent(new Probe());
        });
        var lifecycle = host.Runtime.Lifecycle;
        // Quiet is in the scene too, so a count of 1 means that only the probe was registered. The
        // lists are read before any frame, which shows that registration does not wait for one.
        Assert.Equal(1, lifecycle.Updates.Count);
        Assert.Equal(1, lifecycle.LateUpdates.Count);
        Assert.Equal(1, lifecycle.FixedUpdates.Count);
    }

    [Fact]
    public void Exceptions_thrown_by_behaviours_are_logged_as_errors_and_the_frame_goes_on()
    {
        var j = new Journal();
        using var host = new TestHost();
        host.Open(() =>
        {
            // Three different callbacks throw, and each must be caught on its own so that the
            // later ones, and the Good object, still get their turn.
            new SceneObject("Bad").AddComponent(new Probe
            {
                journal = j, id = "bad",
                onAwake = static _ => throw new InvalidOperationException("awake broke"),
                onStart = static _ => throw new InvalidOperationException("start broke"),
                onUpdate = static _ => throw new InvalidOperationException("update broke"),
            });
            new SceneObject("Good").AddComponent(new Probe { journal = j, id = "good" });
        });
        host.Frames(2);
        Assert.Equal(2, j.Entries.Count(e => e == "good.Update"));
        Assert.Equal(2, j.Entries.Count(e => e == "bad.Update")); // a throwing Update is still called next frame
        // A failed Awake does not stop the enabling that follows it.
        Assert.Contains("bad.OnEnable", j.Entries);
        var errors = host.Errors.ToArray();
        // An error names the object, the behaviour type and the callback, followed by the
        // exception's message.
        Assert.Contains(errors, e => e.Contains("Bad (Probe).Awake threw") && e.Contains("awake broke"));
        Assert.Contains(errors, e => e.Contains("Bad (Probe).Start threw"));
        Assert.Equal(2, errors.Count(e => e.Contains("Bad (Probe).Update threw")));
    }

    [Fact]
    public void Enabled_can_be_set_in_an_object_initializer_before_the_behaviour_is_attached()
    {
        using var host = new TestHost();
        host.Open(() => { });
        var p = new Probe { Enabled = false };
        // No object is attached yet, so the property has to answer without one.
        Assert.False(p.IsActiveAndEnabled);
        new SceneObject("A").AddComponent(p);
        // This probe uses its default id and its own journal. The value set before attaching is
        // respected: it wakes but is not enabled.
        Assert.Equal(new[] { "P.Awake" }, p.journal.Entries);
    }

    [Fact]
    public void The_active_and_enabled_event_follows_enable_disable_and_deactivation()
    {
        var seen = new List<(string, bool)>();
        using var host = new TestHost();
        Action<Behaviour, bool> handler = (b, on) => seen.Add((b.SceneObject.Name, on));
        // Subscribing before Open is necessary, because the first change is raised while the scene
        // opens.
        host.Runtime.Lifecycle.ActiveAndEnabledChanged += handler;
        SceneObject a = null!;
        host.Open(() => { a = new SceneObject("A"); a.AddComponent(new Probe()); });
        a.GetComponent<Probe>()!.Enabled = false;
        a.GetComponent<Probe>()!.Enabled = true;
        a.SetActive(false);
        // The four entries come from opening the scene, disabling, enabling again, and
        // deactivating the object, which reports false although Enabled itself is still true.
        Assert.Equal(new[] { ("A", true), ("A", false), ("A", true), ("A", false) }, seen);
    }

    private sealed class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    /// <summary>
    /// Switches another behaviour off and on within a single Update, so that its registration
    /// changes while the update list is being walked.
    /// </summary>
    private sealed class Toggler : Behaviour
    {
        public Behaviour? other;
        protected internal override void Update()
        {
            other!.Enabled = false;
            other.Enabled = true;
        }
    }

    [Fact]
    public void A_behaviour_disabled_and_enabled_again_by_a_later_update_is_not_updated_twice_in_a_frame()
    {
        Counter c = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            // C is created before T, so it has already been updated when the toggling happens. If
            // enabling put it back into the current pass, it would run again and the count would
            // exceed 3.
            c = new SceneObject("C").AddComponent<Counter>();
            new SceneObject("T").AddComponent(new Toggler { other = c });
        });
        host.Frames(3);
        Assert.Equal(3, c.updates);
    }

    [Fact]
    public void Moving_an_object_between_an_inactive_and_an_active_parent_wakes_or_disables_it()
    {
        var j = new Journal();
        SceneObject off = null!, on = null!, item = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            off = new SceneObject("Off");
            off.SetActive(false);
            on = new SceneObject("On");
            item = new SceneObject("Item", off.Transform);
            item.AddComponent(new Probe { journal = j, id = "i" });
        });
        // Item is active itself, but its inactive parent keeps it from waking.
        Assert.Empty(j.Entries);
        // Reparenting changes the activity in the hierarchy, and the callbacks run inside the call
        // rather than in the next frame.
        item.Transform.SetParent(on.Transform);
        Assert.Equal(new[] { "i.Awake", "i.OnEnable" }, j.Entries);
        // The way back keeps local values instead of the world pose, and the activity must be
        // updated just the same.
        item.Transform.SetParent(off.Transform, worldPositionStays: false);
        Assert.Equal("i.OnDisable", j.Entries[^1]);
        Assert.False(item.ActiveInHierarchy);
        // Moving changes only the inherited state; the object's own flag stays set, so another
        // active parent could enable it again.
        Assert.True(item.ActiveSelf);
    }
}
