/*
 * Checks who is called, in which order and with what value when a scene event is raised. An event
 * keeps two kinds of listeners: bound ones, tied to a target object through Bind, and code ones
 * added as plain delegates. Target records what bound calls say to it, while local lists and
 * counters record the code listeners.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneEventTests
{
    private sealed class Target : Behaviour
    {
        public readonly List<string> calls = new();
        public void Say(string s) => calls.Add(s);
    }

    [Fact]
    public void Level_bound_listeners_run_first_with_their_constants_then_code_listeners_in_order()
    {
        var order = new List<string>();
        Target a = null!, b = null!;
        var ev = new SceneEvent();
        using var host = new TestHost();
        host.Open(() =>
        {
            a = new SceneObject("A").AddComponent<Target>();
            b = new SceneObject("B").AddComponent<Target>();
        });
        // This listener is added before both bindings, so its later place in the run cannot come
        // from the order of registration alone.
        ev.AddListener(() => order.Add("code1"));
        ev.Bind(a, static t => t.Say("hello"));
        ev.Bind(b, static t => t.Say("world"));
        ev.AddListener(() => order.Add("code2:" + a.calls.Count + b.calls.Count));
        ev.Invoke();
        Assert.Equal(new[] { "hello" }, a.calls);
        Assert.Equal(new[] { "world" }, b.calls);
        // The two counts are joined as text, so "11" means one call on a and one on b had already
        // happened.
        Assert.Equal(new[] { "code1", "code2:11" }, order);
        Assert.Equal(2, ev.BoundCount);
    }

    [Fact]
    public void A_destroyed_bound_target_is_skipped()
    {
        Target a = null!, b = null!;
        var ev = new SceneEvent();
        using var host = new TestHost();
        host.Open(() =>
        {
            a = new SceneObject("A").AddComponent<Target>();
            b = new SceneObject("B").AddComponent<Target>();
        });
        ev.Bind(a, static t => t.Say("a"));
        // This binding targets the object and not its component b, so destroying b alone must
        // leave it working.
        ev.Bind(b.SceneObject, static o => o.SetActive(false));
        EngineObject.Destroy(a.SceneObject);
        EngineObject.Destroy(b);
        host.Frames();
        ev.Invoke();
        Assert.Empty(a.calls);
        Assert.False(b.SceneObject.ActiveSelf); // the object itself lives on
    }

    [Fact]
    public void An_int_event_passes_the_raised_value_or_a_constant()
    {
        Target a = null!;
        var ev = new SceneEvent<int>();
        var seen = new List<int>();
        using var host = new TestHost();
        host.Open(() => a = new SceneObject("A").AddComponent<Target>());
        ev.Bind(a, static (t, v) => t.Say("raised " + v));
        ev.Bind(a, static t => t.Say("constant 7"));
        ev.AddListener(seen.Add);
        ev.Invoke(3);
        Assert.Equal(new[] { "raised 3", "constant 7" }, a.calls);
        Assert.Equal(new[] { 3 }, seen);
        // Naming seen.Add again makes a new delegate, but delegates with the same target and
        // method compare equal, so the listener is found.
        ev.RemoveListener(seen.Add);
        ev.Invoke(4);
        Assert.Single(seen);
    }

    [Fact]
    public void A_listener_added_while_raising_runs_from_the_next_raise()
    {
        var ev = new SceneEvent();
        int late = 0, adds = 0;
        void Late() => late++;
        // The counter lets only the first raise add Late; otherwise the second raise would add it
        // again.
        ev.AddListener(() => { if (adds++ == 0) ev.AddListener(Late); });
        ev.Invoke();
        Assert.Equal(0, late);
        ev.Invoke();
        Assert.Equal(1, late);
        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Equal(1, late);
    }
}
