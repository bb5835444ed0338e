/*
 * Drives a UIDragRangeInTarget through simulated drags and checks where it comes to rest, when
 * afterDragEnd fires and when canDrag goes off. Each test hands a slider with its flags to Open,
 * which builds the canvas, gives the slider four marker objects as stops and counts its events in
 * the returned Scene. The test then drags to a canvas-local point and reads the position back
 * through LocalOf. Success takes both a check flag and a rest exactly on that flag's stop, and it
 * locks the slider.
 */
using Game.Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The slider whose end stops are marker objects and which succeeds only exactly on the chosen stop.</summary>
public sealed class EndStopSliderTests
{
    private sealed class Scene
    {
        public UIDragRangeInTarget Slider = null!;
        public int Successes;
    }

    // Stops at x -150..150 and y -100..100 (local), slider starting at the origin.
    private static Scene Open(TestHost host, UIDragRangeInTarget slider, bool markers = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            if (markers)
            {
                // The stops are set before AddComponent, so the component has them as soon as it
                // joins the scene. Each marker supplies one coordinate: x for the X pair, y for
                // the Y pair.
                slider.xMaxTarget = DragFixture.Marker("XMax", canvas, new Vector2(150, 0));
                slider.xMinTarget = DragFixture.Marker("XMin", canvas, new Vector2(-150, 0));
                slider.yMaxTarget = DragFixture.Marker("YMax", canvas, new Vector2(0, 100));
                slider.yMinTarget = DragFixture.Marker("YMin", canvas, new Vector2(0, -100));
            }
            s.Slider = DragFixture.Element("Slider", canvas, Vector2.Zero).AddComponent(slider);
            s.Slider.afterDragEnd.AddListener(() => s.Successes++);
        });
        host.Frames();
        return s;
    }

    [Theory]
    [InlineData(190, 150, true)]    // pushed 40 beyond the stop: clamped onto it
    [InlineData(150, 150, true)]
    [InlineData(149.5f, 149.5f, false)] // half a unit short
    [InlineData(-190, -150, false)] // against the other stop
    public void Pushed_against_or_past_the_chosen_stop_it_succeeds_and_short_of_it_it_fails(float toX, float expectX, bool succeeds)
    {
        using var host = new TestHost();
        var s = Open(host, new UIDragRangeInTarget { xMove = true, xMaxCheck = true });

        // The 40 in y must leave no trace: with xMove alone the slider is expected to stay at y 0.
        host.DragTo(s.Slider.SceneObject, new Vector2(toX, 40));

        // The comparison is exact, so clamping has to write the stop's own coordinate, and 149.5
        // must not be rounded up to it.
        Assert.Equal(new Vector2(expectX, 0), DragFixture.LocalOf(s.Slider.SceneObject));
        Assert.Equal(succeeds ? 1 : 0, s.Successes);
        Assert.Equal(!succeeds, s.Slider.canDrag);
    }

    [Theory]
    [InlineData(true, 190, 0, true)]    // along x, pushed onto the x maximum: success
    [InlineData(false, 0, -130, false)] // along y, pushed onto the y minimum: not the stop that counts
    public void With_several_checks_set_only_the_first_in_order_is_tested(bool alongX, float toX, float toY, bool succeeds)
    {
        using var host = new TestHost();
        // Both checks stay set in either row while the axis changes. In the second row the slider
        // does reach the y minimum, (0, -100), but the x maximum is tested first and x is 0, not
        // 150, so the drag fails.
        var s = Open(host, new UIDragRangeInTarget { xMove = alongX, yMove = !alongX, xMaxCheck = true, yMinCheck = true });

        host.DragTo(s.Slider.SceneObject, new Vector2(toX, toY));

        Assert.Equal(alongX ? new Vector2(150, 0) : new Vector2(0, -100), DragFixture.LocalOf(s.Slider.SceneObject));
        Assert.Equal(succeeds ? 1 : 0, s.Successes);
    }

    [Fact]
    public void Both_axis_flags_move_the_slider_along_y_only()
    {
        using var host = new TestHost();
        var s = Open(host, new UIDragRangeInTarget { xMove = true, yMove = true, yMaxCheck = true });

        // An x of 120 lies within the stops at -150 and 150, so the expected 0 comes from the
        // flags and not from clamping; y is cut from 160 to 100.
        host.DragTo(s.Slider.SceneObject, new Vector2(120, 160));

        Assert.Equal(new Vector2(0, 100), DragFixture.LocalOf(s.Slider.SceneObject));
        Assert.Equal(1, s.Successes);
    }

    [Fact]
    public void A_locked_slider_stays_on_its_stop_and_raises_its_event_again_at_every_later_drag_end()
    {
        using var host = new TestHost();
        var s = Open(host, new UIDragRangeInTarget { xMove = true, xMaxCheck = true });
        host.DragTo(s.Slider.SceneObject, new Vector2(190, 0));
        Assert.False(s.Slider.canDrag);

        // The lock stops the movement but not the end of the drag: the slider is still on 150 at
        // each release, so these two drags add two events to the first one.
        host.DragTo(s.Slider.SceneObject, new Vector2(-100, 0));
        host.DragTo(s.Slider.SceneObject, new Vector2(20, 0));

        Assert.Equal(new Vector2(150, 0), DragFixture.LocalOf(s.Slider.SceneObject));
        Assert.Equal(3, s.Successes);
    }

    [Fact]
    public void Without_a_check_it_never_succeeds()
    {
        using var host = new TestHost();
        var s = Open(host, new UIDragRangeInTarget { xMove = true });

        // The stops clamp even without a check, 300 to 150, so the slider rests on a stop and
        // still counts no success.
        host.DragTo(s.Slider.SceneObject, new Vector2(300, 0));

        Assert.Equal(150, DragFixture.LocalOf(s.Slider.SceneObject).X);
        Assert.Equal(0, s.Successes);
    }

    [Fact]
    public void Missing_markers_are_reported_once_and_the_slider_keeps_working_without_them()
    {
        using var host = new TestHost();
        var s = Open(host, new UIDragRangeInTarget { xMove = true, xMaxCheck = true }, markers: false);

        // Two drags must give one warning between them, so the report may not be repeated per
        // drag.
        host.DragTo(s.Slider.SceneObject, new Vector2(80, 0));
        host.DragTo(s.Slider.SceneObject, new Vector2(20, 0));

        Assert.Equal(0, s.Successes);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
