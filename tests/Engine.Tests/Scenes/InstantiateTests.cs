/*
 * Checks what Instantiate copies, what it shares and where the clone ends up. References that
 * point inside the cloned hierarchy must lead to the clone's own objects, while references to
 * anything outside keep their target. Further tests cover the callbacks a clone receives, its
 * placement under a parent, and cloning through a component, which copies the whole object and
 * returns the counterpart of that component.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class InstantiateTests
{
    /// <summary>
    /// Carries one field for each kind of value a clone has to handle: references, a list, arrays,
    /// events and plain values. The counters show which instance an event handler really reached.
    /// </summary>
    private sealed class Wired : Behaviour
    {
        public SceneObject? inside;
        public Transform? insideTransform;
        public Wired? sibling;
        public SceneObject? outside;
        public List<SceneObject> list = new();
        public int[] numbers = [1, 2];
        public Transform[] transforms = [];
        public SceneEvent onPoke = new();
        public SceneEvent<int> onValue = new();
        public int pokes;
        public int lastValue;
        public string label = "x";
        public void Poke() => pokes++;
        public void Take(int v) => lastValue = v;
    }

    [Fact]
    public void A_clone_points_inside_itself_shares_outside_references_and_copies_lists_and_arrays()
    {
        Wired template = null!;
        SceneObject outside = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            outside = new SceneObject("Outside");
            var root = new SceneObject("Root");
            root.Tag = "T";
            root.Layer = 3;
            var child = new SceneObject("Child", root.Transform);
            child.Transform.LocalPosition = new Vector3(1, 2, 3);
            template = root.AddComponent(new Wired { label = "root" });
            // Disabled on purpose, to show that the flag is copied. Events still reach it, since
            // invoking a handler does not depend on Enabled.
            var childWired = child.AddComponent(new Wired { label = "child", Enabled = false });
            template.inside = child;
            template.insideTransform = child.Transform;
            template.sibling = childWired;
            template.outside = outside;
            // The list and the array below each mix an inside and an outside target, so remapping
            // has to be decided per element.
            template.list.Add(child);
            template.list.Add(outside);
            template.transforms = [child.Transform, outside.Transform];
            // A static lambda captures nothing, so the receiver has to be passed to Bind
            // separately. That keeps it visible as a reference, which the clone can redirect to
            // its own child.
            template.onPoke.Bind(childWired, static w => w.Poke());
            template.onPoke.Bind(outside.AddComponent(new Wired()), static w => w.Poke());
            template.onValue.Bind(childWired, static (w, v) => w.Take(v));
        });

        // Cloning starts from a component, but the whole Root hierarchy is copied, so the child
        // can be reached through the returned component.
        var copy = EngineObject.Instantiate(template);
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        var copyChildWired = copyChild.GetComponent<Wired>()!;

        Assert.NotSame(template, copy);
        Assert.Equal(("Root", "T", 3), (copy.SceneObject.Name, copy.SceneObject.Tag, copy.SceneObject.Layer));
        Assert.Equal(new Vector3(1, 2, 3), copyChild.Transform.LocalPosition);
        Assert.Same(copyChild, copy.inside);
        Assert.Same(copyChild.Transform, copy.insideTransform);
        Assert.Same(copyChildWired, copy.sibling);
        Assert.Same(outside, copy.outside);
        Assert.False(copyChildWired.Enabled);
        Assert.Equal("child", copyChildWired.label);

        Assert.NotSame(template.list, copy.list);
        Assert.Equal(new[] { copyChild, outside }, copy.list);
        Assert.NotSame(template.numbers, copy.numbers);
        // Writing through the copy and reading the template proves that the two arrays have
        // separate storage.
        copy.numbers[0] = 9;
        Assert.Equal(1, template.numbers[0]);
        Assert.Equal(new[] { copyChild.Transform, outside.Transform }, copy.transforms);
        // Redirecting the copy's elements must not write into the template's array.
        Assert.Equal(new[] { template.inside!.Transform, outside.Transform }, template.transforms);

        // Only the copy's event fires, so its own child is poked once, the template's child stays
        // at 0, and the shared outside object is poked once.
        copy.onPoke.Invoke();
        Assert.Equal(1, copyChildWired.pokes);
        Assert.Equal(0, template.sibling!.pokes);
        Assert.Equal(1, outside.GetComponent<Wired>()!.pokes);
        copy.onValue.Invoke(5);
        Assert.Equal(5, copyChildWired.lastValue);
        Assert.Equal(0, template.sibling.lastValue);
    }

    [Fact]
    public void A_clone_wakes_anew_and_an_inactive_template_gives_an_inactive_clone()
    {
        var j = new Journal();
        SceneObject template = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            template = new SceneObject("Template");
            template.AddComponent(new Probe { journal = j, id = "t" });
            template.SetActive(false);
        });
        host.Frames();
        Assert.Empty(j.Entries);

        // The clone's probe keeps the template's id and writes to the same journal, so any
        // callback it received would show up in j as a "t." entry.
        var inactive = EngineObject.Instantiate(template);
        Assert.False(inactive.ActiveSelf);
        Assert.Empty(j.Entries);

        // Wakes the template and runs its Start now, so that after Clear the next Awake and Start
        // can only come from the clone.
        template.SetActive(true);
        host.Frames();
        j.Clear();
        // An active clone wakes inside the call itself, before any frame runs.
        var live = EngineObject.Instantiate(template);
        Assert.True(live.ActiveSelf);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, j.Entries);
        host.Frames();
        // Update and LateUpdate appear twice because the template and the live clone both run; the
        // inactive clone adds nothing.
        Assert.Equal(new[] { "t.Awake", "t.OnEnable", "t.Start", "t.Update", "t.Update", "t.LateUpdate", "t.LateUpdate" },
            j.Entries.Where(e => !e.EndsWith("FixedUpdate")));
        Assert.Single(j.Entries, "t.Start"); // only the clone starts; the template started long ago

        inactive.SetActive(true);
        Assert.Equal("t.OnEnable", j.Entries[^1]);
    }

    [Fact]
    public void A_clone_goes_under_the_given_parent_keeping_local_values_or_the_world_pose()
    {
        SceneObject template = null!;
        Transform parent = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            template = new SceneObject("Template");
            template.Transform.LocalPosition = new Vector3(5, 0, 0);
            parent = new SceneObject("Parent").Transform;
            parent.LocalPosition = new Vector3(0, 10, 0);
        });
        // By default the local position is kept, so the world position becomes (5, 0, 0) + (0, 10,
        // 0) = (5, 10, 0).
        var local = EngineObject.Instantiate(template, parent);
        Assert.Same(parent, local.Transform.Parent);
        Assert.Equal(new Vector3(5, 10, 0), local.Transform.Position);
        // Here the world position is kept instead, which means the local position has to become
        // (5, -10, 0) to cancel out the parent's offset.
        var world = EngineObject.Instantiate(template, parent, worldPositionStays: true);
        Assert.Equal(new Vector3(5, 0, 0), world.Transform.Position);
        Assert.Equal(new[] { local.Transform, world.Transform }, parent.Children);
    }

    [Fact]
    public void A_canvas_element_clone_keeps_its_anchored_layout_under_another_parent()
    {
        SceneObject template = null!;
        RectTransform small = null!, big = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            small = SceneObject.CreateUI("Small", null).RectTransform!;
            small.SizeDelta = new Vector2(100, 100);
            big = SceneObject.CreateUI("Big", null).RectTransform!;
            big.SizeDelta = new Vector2(1000, 1000);
            template = SceneObject.CreateUI("Item", small);
            var rt = template.RectTransform!;
            // Both anchors sit on one corner of the parent, so the item's position follows the
            // parent's size while its own size stays fixed.
            rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
            rt.AnchoredPosition = new Vector2(-10, -10);
            rt.SizeDelta = new Vector2(20, 30);
            // Only Z changes, as X and Y are written back as read. Depth is not part of the
            // two-dimensional anchored values, so it has to survive the cloning separately.
            rt.LocalPosition = rt.LocalPosition with { Z = 4 };
        });
        var copy = EngineObject.Instantiate(template, big).RectTransform!;
        Assert.Equal(new Vector2(-10, -10), copy.AnchoredPosition);
        Assert.Equal(new Vector2(20, 30), copy.SizeDelta);
        // The corner of the 1000-wide parent lies 500 from its centre, and the anchored offset of
        // -10 gives 490. Under Small the same offset gave 50 - 10 = 40, so a copied local position
        // would fail here.
        Assert.Equal(new Vector3(490, 490, 4), copy.LocalPosition);
    }

    [Fact]
    public void Instantiating_into_the_templates_own_hierarchy_copies_it_once()
    {
        SceneObject template = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            template = new SceneObject("Template");
            new SceneObject("Child", template.Transform);
        });
        // The clone becomes a child of the very object being copied, so the copying must not pick
        // up the clone as one more child. The template ends with Child and the clone, and the
        // clone with only Child.
        var copy = EngineObject.Instantiate(template, template.Transform);
        Assert.Equal(2, template.Transform.ChildCount);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal("Child", copy.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_matching_component_of_the_copy()
    {
        Wired template = null!;
        using var host = new TestHost();
        host.Open(() =>
        {
            var o = new SceneObject("O");
            // Quiet comes first, so returning simply the first added component of the copy would
            // not give the Wired one.
            o.AddComponent(new Quiet());
            template = o.AddComponent(new Wired { label = "me" });
        });
        var copy = EngineObject.Instantiate(template);
        Assert.NotSame(template, copy);
        Assert.Equal("me", copy.label);
        Assert.NotSame(template.SceneObject, copy.SceneObject);
    }
}
