/*
 * Checks a UIDragOutRange, which raises afterDragEnd when it is let go outside a box of markers
 * and, if isFade is set, also fades its image to nothing. Open places the element at the centre of
 * the box and counts the events. The event is due at the release itself, while the fade needs
 * time, so tests check the count first and then let 1.1 seconds pass before reading the alpha.
 * Neither the event nor the fade locks the element: it can be thrown out again.
 */
using Engine.UI;
using Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The drag thrown away by letting it go outside a box of local-coordinate markers.</summary>
public sealed class OutOfBoxTests
{
    private sealed class Scene
    {
        public UIDragOutRange Drag = null!;
        public int Raised;
    }

    // The box spans x -100..100 and y -60..60 around the element's start at the origin.
    private static Scene Open(TestHost host, bool isFade = true, bool markers = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            var drag = new UIDragOutRange { isFade = isFade };
            if (markers)
            {
                drag.xMax = DragFixture.Marker("XMax", canvas, new Vector2(100, 0));
                drag.xMin = DragFixture.Marker("XMin", canvas, new Vector2(-100, 0));
                drag.yMax = DragFixture.Marker("YMax", canvas, new Vector2(0, 60));
                drag.yMin = DragFixture.Marker("YMin", canvas, new Vector2(0, -60));
            }
            s.Drag = DragFixture.Element("Thing", canvas, Vector2.Zero).AddComponent(drag);
            // Added after the dragged element, so that element starts behind a sibling and the
            // grab has to change the order.
            DragFixture.Element("Neighbour", canvas, new Vector2(300, 300));
            s.Drag.afterDragEnd.AddListener(() => s.Raised++);
        });
        host.Frames();
        return s;
    }

    /// <summary>
    /// Reads the alpha of the element's own image, which must exist; the fade is expected to show
    /// there.
    /// </summary>
    private static float Alpha(UIDragOutRange drag) => drag.GetComponent<Image>()!.Color.A;

    [Theory]
    [InlineData(100, 0, false)]   // on the right edge: inside
    [InlineData(-100, 60, false)] // on a corner: inside
    [InlineData(0, -60, false)]
    [InlineData(30, 20, false)]
    [InlineData(100.5f, 0, true)]
    [InlineData(0, -61, true)]
    [InlineData(-250, 200, true)]
    public void Let_go_outside_the_box_it_fades_out_and_raises_its_event_and_on_an_edge_it_stays(float x, float y, bool outside)
    {
        using var host = new TestHost();
        var s = Open(host);

        host.DragTo(s.Drag.SceneObject, new Vector2(x, y));
        Assert.Equal(outside ? 1 : 0, s.Raised);
        // The wait has to outlast the fade, because the alpha is compared with exactly 0. Inside
        // the box the same wait shows that no fade was started.
        host.Seconds(1.1);

        Assert.Equal(outside ? 0f : 1f, Alpha(s.Drag));
        Assert.True(s.Drag.canDrag);
    }

    [Fact]
    public void Each_release_logs_where_it_was_let_go_and_the_right_edge_of_the_box()
    {
        using var host = new TestHost();
        var s = Open(host);

        host.DragTo(s.Drag.SceneObject, new Vector2(30, 20));

        // The order matters: first the local position at the release, then the x of the right
        // marker. Any other message at Info level during the test would break the count of two.
        var info = host.Log.Texts(LogLevel.Info).ToList();
        Assert.Equal(2, info.Count);
        // Formatted with the invariant culture, so the expected text does not depend on the
        // machine's number format.
        Assert.Equal(new Vector3(30, 20, 0).ToString(null, System.Globalization.CultureInfo.InvariantCulture), info[0]);
        Assert.Equal("100", info[1]);
    }

    [Fact]
    public void A_faded_element_can_be_dragged_out_again_and_raises_its_event_again()
    {
        using var host = new TestHost();
        var s = Open(host);
        host.DragTo(s.Drag.SceneObject, new Vector2(200, 0));
        host.Seconds(1.1);
        Assert.Equal(0f, Alpha(s.Drag));

        // Made visible again by someone else, the second release outside fades it once more.
        var image = s.Drag.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(1f);
        host.DragTo(s.Drag.SceneObject, new Vector2(-200, 0));

        Assert.Equal(2, s.Raised);
        // Shows that the second drag really moved the element to the other side, so the second
        // event comes from a real throw and not from a leftover of the first.
        Assert.Equal(new Vector2(-200, 0), DragFixture.LocalOf(s.Drag.SceneObject));
        host.Seconds(1.1);
        Assert.Equal(0f, Alpha(s.Drag));
    }

    [Fact]
    public void Without_the_fade_the_element_stays_visible_but_the_event_is_still_raised()
    {
        using var host = new TestHost();
        var s = Open(host, isFade: false);

        host.DragTo(s.Drag.SceneObject, new Vector2(200, 0));
        // Waits as long as the fading tests do, so a fade started in spite of the flag would have
        // shown by now.
        host.Seconds(1.1);

        Assert.Equal(1, s.Raised);
        Assert.Equal(1f, Alpha(s.Drag));
    }

    [Fact]
    public void The_grab_brings_the_element_in_front_of_its_siblings()
    {
        using var host = new TestHost();
        var s = Open(host);

        host.Grab(s.Drag.SceneObject);

        var parent = s.Drag.Transform.Parent!;
        Assert.Same(s.Drag.Transform, parent.GetChild(parent.ChildCount - 1));
        host.Release();
    }

    [Fact]
    public void Without_its_markers_it_warns_once_and_never_raises()
    {
        using var host = new TestHost();
        var s = Open(host, markers: false);

        host.DragTo(s.Drag.SceneObject, new Vector2(200, 0));
        // Both drops lie beyond the usual edges at 100 and -100, so with markers they would have
        // raised two events.
        host.DragTo(s.Drag.SceneObject, new Vector2(-200, 0));

        Assert.Equal(0, s.Raised);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
