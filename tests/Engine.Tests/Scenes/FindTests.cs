/*
 * Checks which objects and components the lookups return, depending on whether they are active.
 * Most tests share the small hierarchy that Fixture builds, where inactive objects, an inactive
 * parent and a disabled component sit side by side, and tell markers apart by their number. The
 * caller owns the host that Fixture returns and must dispose it.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class FindTests
{
    private sealed class Marker : Behaviour
    {
        public int n;
    }

    /// <summary>
    /// A (tag "Player", Marker 1) > B (inactive, Marker 2) > C (Marker 3); D (tag "Player", Marker 4, disabled); E (inactive root, tag "Player").
    /// </summary>
    private static TestHost Fixture(out SceneObject a, out SceneObject b, out SceneObject c, out SceneObject d)
    {
        // A lambda cannot capture out parameters, so the build fills these locals and they are
        // copied out after Open returns.
        SceneObject sa = null!, sb = null!, sc = null!, sd = null!;
        var host = new TestHost();
        host.Open(() =>
        {
            sa = new SceneObject("A") { Tag = "Player" };
            sa.AddComponent(new Marker { n = 1 });
            sb = new SceneObject("B", sa.Transform);
            sb.AddComponent(new Marker { n = 2 });
            // C is created under B afterwards and keeps its own active flag, yet it is inactive in
            // the hierarchy because of B.
            sb.SetActive(false);
            sc = new SceneObject("C", sb.Transform);
            sc.AddComponent(new Marker { n = 3 });
            sd = new SceneObject("D") { Tag = "Player" };
            sd.AddComponent(new Marker { n = 4, Enabled = false });
            var e = new SceneObject("E") { Tag = "Player" };
            e.SetActive(false);
        });
        (a, b, c, d) = (sa, sb, sc, sd);
        return host;
    }

    [Fact]
    public void Find_by_name_and_by_tag_see_only_active_objects()
    {
        using var host = Fixture(out var a, out _, out _, out var d);
        Assert.Same(a, EngineObject.Find("A"));
        Assert.Null(EngineObject.Find("B"));
        Assert.Null(EngineObject.Find("C")); // active itself, but under an inactive parent
        Assert.Null(EngineObject.Find("E"));
        Assert.Null(EngineObject.Find("Nobody"));
        Assert.Same(a, EngineObject.FindWithTag("Player"));
        Assert.Equal(new[] { a, d }, EngineObject.FindAllWithTag("Player"));
        Assert.Empty(EngineObject.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void First_of_a_type_skips_inactive_objects_unless_asked()
    {
        using var host = Fixture(out _, out _, out _, out _);
        Assert.Equal(1, EngineObject.FindFirstOfType<Marker>()!.n);
        // The filter looks at the object, not at Enabled: marker 4 is disabled but sits on the
        // active D, so it is found.
        Assert.Equal(new[] { 1, 4 }, EngineObject.FindAllOfType<Marker>().Select(m => m.n));
        Assert.Equal(new[] { 1, 2, 3, 4 }, EngineObject.FindAllOfType<Marker>(includeInactive: true).Select(m => m.n));
        EngineObject.Find("A")!.SetActive(false);
        // With A off, marker 1 drops out; 2 and 3 were already hidden under B, which leaves 4.
        Assert.Equal(4, EngineObject.FindFirstOfType<Marker>()!.n);
        Assert.Equal(1, EngineObject.FindFirstOfType<Marker>(includeInactive: true)!.n);
        Assert.Null(EngineObject.FindFirstOfType<FindTests>());
    }

    [Fact]
    public void Get_component_in_children_skips_inactive_children_unless_asked_and_in_parent_walks_up()
    {
        using var host = Fixture(out var a, out var b, out var c, out _);
        Assert.Equal(new[] { 1 }, a.GetComponentsInChildren<Marker>().Select(m => m.n));
        Assert.Equal(new[] { 1, 2, 3 }, a.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.n));
        // The search starts at B itself, and B is inactive, so even its own marker is passed over.
        Assert.Null(b.GetComponentInChildren<Marker>());
        Assert.Equal(2, b.GetComponentInChildren<Marker>(includeInactive: true)!.n);
        // The upward search also starts at the object itself and does not filter by activity here:
        // C is inactive in the hierarchy, yet its own marker 3 is returned.
        Assert.Equal(3, c.GetComponentInParent<Marker>()!.n);
        Assert.Same(c.Transform, c.GetComponentInParent<Transform>());
        Assert.Null(c.GetComponentInParent<Unused>());
        Assert.Same(b.GetComponent<Marker>(), b.Transform.GetComponent<Marker>());
        Assert.True(a.TryGetComponent<Marker>(out var found) && found.n == 1);
        Assert.False(a.TryGetComponent<Unused>(out _));
        var list = new List<Behaviour>();
        // The list's element type decides what is collected. Behaviour leaves out the transform,
        // giving one entry, while Component below gives two.
        a.GetComponents(list);
        Assert.Single(list);
        Assert.Equal(2, a.GetComponents<Component>().Length); // the transform and the marker
    }

    private sealed class Unused : Behaviour { }

    [Fact]
    public void Finding_during_a_build_sees_the_scene_being_built()
    {
        SceneObject? seen = null;
        using var host = new TestHost();
        host.Open(() =>
        {
            new SceneObject("Early");
            // The lookup runs inside the build callback, so the new object must be registered
            // before Open has finished.
            seen = EngineObject.Find("Early");
        });
        Assert.NotNull(seen);
    }
}
