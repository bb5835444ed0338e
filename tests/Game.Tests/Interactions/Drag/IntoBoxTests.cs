/*
 * Checks that a UIDragActiveInRange reports to an InteractCheck counter when it is let go inside a
 * box of four markers, and takes the report back when it is let go outside. Open resets the static
 * state, builds the thing outside the box and, if asked, adds a counter whose success events are
 * tallied in the Scene. Two things follow the thing's position separately: the picture and
 * isActive change while the drag is still moving, whereas the count changes at the release. Tests
 * therefore use DragTo for whole drags, and Grab with MoveGrabbedTo to look in between.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Tests.Interactions.Drag;

/// <summary>The drag that counts one success on the success counter while it lies in its box.</summary>
public sealed class IntoBoxTests
{
    /// <summary>
    /// The two sprites differ in size, 40 by 40 against 24 by 30, so a swap shows in the rectangle
    /// as well as in the picture.
    /// </summary>
    private static readonly Sprite Outside = new("Outside", 40, 40);
    private static readonly Sprite Inside = new("Inside", 24, 30);

    private sealed class Scene
    {
        public UIDragActiveInRange Thing = null!;
        /// <summary>
        /// Stays null when Open is called with counter: false, so tests of that case must not read
        /// it.
        /// </summary>
        public InteractCheck? Counter;
        public int Successes;
    }

    // The open box spans x 100..300 and y -100..100 (world 740..940, 260..460); the thing starts left of it.
    private static Scene Open(TestHost host, bool counter = true, int target = 1, bool markers = true)
    {
        var s = new Scene();
        // Static state outlives a single test host, so it is reset before the scene opens and not
        // after, when the new components would already be in place.
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            var thing = new UIDragActiveInRange { activeSprite = Inside };
            if (markers)
            {
                thing.xMin = DragFixture.Marker("XMin", canvas, new Vector2(100, 0));
                thing.xMax = DragFixture.Marker("XMax", canvas, new Vector2(300, 0));
                thing.yMin = DragFixture.Marker("YMin", canvas, new Vector2(0, -100));
                thing.yMax = DragFixture.Marker("YMax", canvas, new Vector2(0, 100));
            }
            var obj = DragFixture.Element("Thing", canvas, new Vector2(-200, 0));
            // Set before the component is added. The component is given a sprite for the inside
            // alone, so this is the picture it has to put back when the thing leaves the box.
            obj.GetComponent<Image>()!.Sprite = Outside;
            s.Thing = obj.AddComponent(thing);
            if (counter)
            {
                s.Counter = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = target });
                s.Counter.afterInteractSuccess.AddListener(() => s.Successes++);
            }
        });
        host.Frames();
        return s;
    }

    private static readonly Vector2 InBox = new(200, 0), OutOfBox = new(-200, 0);

    [Fact]
    public void Let_go_inside_twice_in_a_row_it_counts_once()
    {
        using var host = new TestHost();
        var s = Open(host);

        host.DragTo(s.Thing.SceneObject, InBox);
        // This release is at (230, 30), still inside. The thing is already counted, so the number
        // has to stay at 1 and the event must not fire again.
        host.DragTo(s.Thing.SceneObject, InBox + new Vector2(30, 30));

        Assert.Equal(1, s.Counter!.currentNum);
        Assert.Equal(1, s.Successes);
    }

    [Fact]
    public void In_then_out_then_in_counts_up_down_and_up_and_the_counter_raises_again()
    {
        using var host = new TestHost();
        var s = Open(host);
        var counts = new List<int>();

        // With a target of 1, the first drop counts to 1 and succeeds, the second takes it back to
        // 0, the third changes nothing because the thing was already out, and the fourth succeeds
        // again. Hence two successes from four drops.
        foreach (var to in new[] { InBox, OutOfBox, OutOfBox, InBox })
        {
            host.DragTo(s.Thing.SceneObject, to);
            counts.Add(s.Counter!.currentNum);
        }

        Assert.Equal([1, 0, 0, 1], counts);
        Assert.Equal(2, s.Successes);
    }

    [Theory]
    [InlineData(100, 0)]   // on the left edge
    [InlineData(300, 0)]   // on the right edge
    [InlineData(200, 100)] // on the top edge
    [InlineData(200, -100)]
    public void On_an_edge_of_the_box_it_is_outside(float x, float y)
    {
        using var host = new TestHost();
        var s = Open(host);

        // The box is open, so a coordinate equal to a marker's is outside: x has to lie strictly
        // between 100 and 300, and y strictly between -100 and 100.
        host.DragTo(s.Thing.SceneObject, new Vector2(x, y));

        Assert.False(s.Thing.isActive);
        Assert.Equal(0, s.Counter!.currentNum);
    }

    [Fact]
    public void The_picture_swaps_as_soon_as_the_drag_crosses_the_edge_and_takes_its_native_size()
    {
        using var host = new TestHost();
        var s = Open(host);
        var image = s.Thing.GetComponent<Image>()!;
        var rect = s.Thing.RectTransform!;

        // Grabbed and moved by hand because DragTo would let go, and the swap has to be seen while
        // the button is still down.
        host.Grab(s.Thing.SceneObject);
        host.MoveGrabbedTo(new Vector2(99, 0));
        Assert.Same(Outside, image.Sprite);

        host.MoveGrabbedTo(new Vector2(101, 0));
        Assert.True(s.Thing.isActive);
        Assert.Same(Inside, image.Sprite);
        Assert.Equal(new Vector2(24, 30), rect.SizeDelta);

        host.MoveGrabbedTo(new Vector2(99, 0));
        Assert.Same(Outside, image.Sprite);
        // The size has to go back with the picture; otherwise the outside sprite would be squeezed
        // into 24 by 30.
        Assert.Equal(new Vector2(40, 40), rect.SizeDelta);
        host.Release();
        Assert.Equal(0, s.Counter!.currentNum); // only the release counts
    }

    [Fact]
    public void Two_things_in_the_box_reach_a_target_of_two_and_taking_one_out_rearms_the_counter()
    {
        using var host = new TestHost();
        UIDragActiveInRange a = null!, b = null!;
        InteractCheck counter = null!;
        // This test builds its own scene with two things, so it has to repeat the reset that Open
        // does.
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            var xMin = DragFixture.Marker("XMin", canvas, new Vector2(100, 0));
            var xMax = DragFixture.Marker("XMax", canvas, new Vector2(300, 0));
            var yMin = DragFixture.Marker("YMin", canvas, new Vector2(0, -100));
            var yMax = DragFixture.Marker("YMax", canvas, new Vector2(0, 100));
            // Both things share the same four markers and so the same box, but each keeps its own
            // state and reports for itself.
            a = DragFixture.Element("A", canvas, new Vector2(-200, 100)).AddComponent(new UIDragActiveInRange { xMin = xMin, xMax = xMax, yMin = yMin, yMax = yMax, activeSprite = Inside });
            b = DragFixture.Element("B", canvas, new Vector2(-200, -100)).AddComponent(new UIDragActiveInRange { xMin = xMin, xMax = xMax, yMin = yMin, yMax = yMax, activeSprite = Inside });
            counter = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = 2 });
        });
        host.Frames();

        host.DragTo(a.SceneObject, new Vector2(150, 50));
        Assert.False(counter.interactSuccess);
        host.DragTo(b.SceneObject, new Vector2(250, -50));
        Assert.True(counter.interactSuccess);
        // The count goes 1, 2, 1 against a target of 2, and interactSuccess has to follow it back
        // down instead of staying set.
        host.DragTo(a.SceneObject, new Vector2(-300, 0));

        Assert.Equal(1, counter.currentNum);
        Assert.False(counter.interactSuccess);
    }

    [Fact]
    public void With_no_success_counter_in_the_game_the_report_is_dropped_with_a_warning()
    {
        using var host = new TestHost();
        var s = Open(host, counter: false);

        host.DragTo(s.Thing.SceneObject, InBox);
        // Another release inside must not add a second warning, nor may the missing counter
        // surface as an error.
        host.DragTo(s.Thing.SceneObject, InBox);

        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Without_its_markers_it_warns_once_and_counts_nothing()
    {
        using var host = new TestHost();
        var s = Open(host, markers: false);

        // A counter is present here, so the one warning is about the markers, and the drop point,
        // normally inside the box, must not count.
        host.DragTo(s.Thing.SceneObject, InBox);

        Assert.Equal(0, s.Counter!.currentNum);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
