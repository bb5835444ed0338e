/*
 * Drives the two target-window sliders through simulated drags and checks when a release counts as
 * a success. A test configures a slider, hands it to OpenFixed or OpenPlain, which build the
 * canvas and run frames so the component has started, and then drags through the TestHost. The
 * results are read back from the Scene record: its success counter, the slider's own state and the
 * glow object used as feedback. The fixed slider touches the glow when its answer changes, while
 * the plain one sets it again each frame, and the tests keep these two behaviours apart.
 */
using Game.Interactions.Drag;
using Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The two target-window sliders: a release within the threshold of the target succeeds and locks.</summary>
public sealed class TargetWindowTests
{
    /// <summary>
    /// One scene holds a single slider, so either Fixed or Plain stays null depending on the helper
    /// that built it. Glow also stays null when the scene is opened with withGlow false.
    /// </summary>
    private sealed class Scene
    {
        public UIDragTargetRangeFixed Fixed = null!;
        public UIDragTargetRange Plain = null!;
        public SceneObject Glow = null!;
        public int Successes;
    }

    /// <summary>
    /// The caller passes an unattached slider with its limits already set. The glow is assigned
    /// before AddComponent, so the slider has it from its first frame, and the listener is attached
    /// inside the build, before any frame or drag can raise the event.
    /// </summary>
    private static Scene OpenFixed(TestHost host, UIDragTargetRangeFixed slider, Vector2 start, bool withGlow = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            if (withGlow) s.Glow = DragFixture.Element("Glow", canvas, new Vector2(-300, 300));
            if (withGlow) slider.activeObject = s.Glow;
            s.Fixed = DragFixture.Element("Slider", canvas, start).AddComponent(slider);
            s.Fixed.afterDragEnd.AddListener(() => s.Successes++);
        });
        host.Frames();
        return s;
    }

    /// <summary>
    /// Same order of steps as OpenFixed, for the plain slider: feedback first, then the component,
    /// then the listener, then frames. Keep the two in step, since the tests compare the behaviour
    /// of the sliders under equal conditions.
    /// </summary>
    private static Scene OpenPlain(TestHost host, UIDragTargetRange slider, Vector2 start, bool withGlow = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            if (withGlow) s.Glow = DragFixture.Element("Glow", canvas, new Vector2(-300, 300));
            if (withGlow) slider.activeObject = s.Glow;
            s.Plain = DragFixture.Element("Slider", canvas, start).AddComponent(slider);
            s.Plain.afterDragEnd.AddListener(() => s.Successes++);
        });
        host.Frames();
        return s;
    }

    /// <summary>
    /// The window is centred on x 100 with threshold 10, so releases strictly between 90 and 110
    /// succeed. The tests start this slider at x -200, well outside the window but inside its -300
    /// to 300 range.
    /// </summary>
    private static UIDragTargetRangeFixed HorizontalFixed() =>
        new() { xMove = true, yMove = false, xMin = -300, xMax = 300, xTarget = 100, threshold = 10 };

    /// <summary>
    /// The distance from the target decides: 109.5 is 9.5 away and 90.25 is 9.75 away, so both
    /// succeed, while 110 and 90 are exactly 10 away and fail. The cases lie on both sides of the
    /// target to show that the distance is absolute.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(109.5f, true)]
    [InlineData(90.25f, true)]
    [InlineData(110, false)] // exactly the threshold away is outside
    [InlineData(90, false)]
    [InlineData(-100, false)]
    public void A_fixed_window_slider_succeeds_only_when_let_go_strictly_inside_the_threshold(float releaseX, bool succeeds)
    {
        using var host = new TestHost();
        var s = OpenFixed(host, HorizontalFixed(), new Vector2(-200, 0));

        host.DragTo(s.Fixed.SceneObject, new Vector2(releaseX, 0));

        Assert.Equal(succeeds ? 1 : 0, s.Successes);
        // Success locks the slider by turning canDrag off; a miss leaves it free for another try.
        Assert.Equal(!succeeds, s.Fixed.canDrag);
        Assert.Equal(succeeds, s.Glow.ActiveSelf);
    }

    [Fact]
    public void The_fixed_slider_hides_its_feedback_at_start_and_shows_it_only_while_inside()
    {
        using var host = new TestHost();
        var s = OpenFixed(host, HorizontalFixed(), new Vector2(-200, 0));
        Assert.False(s.Glow.ActiveSelf);

        host.Grab(s.Fixed.SceneObject);
        host.MoveGrabbedTo(new Vector2(102, 0));
        // The slider is still held here, so isActive and the glow follow the position during the
        // drag and do not wait for the release.
        host.Frames();
        Assert.True(s.Fixed.isActive);
        Assert.True(s.Glow.ActiveSelf);

        // It only touches the feedback when the answer changes: hidden by someone else, it stays hidden.
        s.Glow.SetActive(false);
        host.Frames(2);
        Assert.False(s.Glow.ActiveSelf);

        // At 150 the slider is 50 from its target, so the answer turns to false. Coming back to
        // 100 is then a change and shows the glow again; a direct move from 102 to 100 would have
        // left it hidden.
        host.MoveGrabbedTo(new Vector2(150, 0));
        host.MoveGrabbedTo(new Vector2(100, 0));
        host.Frames();
        Assert.True(s.Glow.ActiveSelf);
        host.Release();
    }

    [Fact]
    public void A_fixed_slider_that_moves_along_neither_axis_is_never_inside()
    {
        using var host = new TestHost();
        // With a threshold of 1000, distance cannot plausibly be what keeps the slider outside.
        // The result must come from both axis flags being off.
        var s = OpenFixed(host, new UIDragTargetRangeFixed { xMove = false, yMove = false, threshold = 1000 }, Vector2.Zero);

        host.DragTo(s.Fixed.SceneObject, Vector2.Zero);

        Assert.False(s.Fixed.isActive);
        Assert.Equal(0, s.Successes);
    }

    [Fact]
    public void A_slider_that_starts_in_its_window_is_active_from_its_first_frame_and_its_first_drag_end_succeeds()
    {
        using var host = new TestHost();
        // Pinned on the target: the grab step cannot move it.
        var s = OpenFixed(host, new UIDragTargetRangeFixed { xMove = true, yMove = false, xMin = 100, xMax = 100, xTarget = 100, threshold = 5 },
            new Vector2(100, 0), withGlow: false);
        // No drag has happened yet; the frames run by OpenFixed are enough to set isActive.
        Assert.True(s.Fixed.isActive);

        host.DragTo(s.Fixed.SceneObject, new Vector2(100, 0));

        Assert.Equal(1, s.Successes);
        Assert.Empty(host.Log.Texts(LogLevel.Warning)); // the fixed slider does without feedback
    }

    [Fact]
    public void A_locked_slider_stays_put_and_raises_its_event_again_at_every_later_drag_end()
    {
        using var host = new TestHost();
        var s = OpenFixed(host, HorizontalFixed(), new Vector2(-200, 0));
        host.DragTo(s.Fixed.SceneObject, new Vector2(100, 0));
        Assert.False(s.Fixed.canDrag);

        // The lock holds the slider at x 100, so both later drags end at distance 0 from the
        // target and raise the event again: one success from the first drag plus two makes 3.
        host.DragTo(s.Fixed.SceneObject, new Vector2(-250, 0));
        host.DragTo(s.Fixed.SceneObject, new Vector2(250, 0));

        Assert.Equal(new Vector2(100, 0), DragFixture.LocalOf(s.Fixed.SceneObject));
        Assert.Equal(3, s.Successes);
    }

    /// <summary>
    /// In the third case x 0 is 100 away from xTarget, yet y 60 matches yTarget and succeeds, so x
    /// is ignored once yMove is set. In the last case the release point matches both targets and
    /// still fails.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100, -500, true)]  // x only: x decides, whatever yTarget holds
    [InlineData(true, false, 130, 0, false)]
    [InlineData(true, true, 0, 60, true)]       // both flags: y decides, as the movement does
    [InlineData(true, true, 0, 90, false)]
    [InlineData(false, false, 100, 60, false)]  // neither: never inside
    public void The_plain_window_slider_tests_y_when_it_moves_along_y_and_x_otherwise(
        bool xMove, bool yMove, float releaseX, float releaseY, bool succeeds)
    {
        using var host = new TestHost();
        var s = OpenPlain(host, new UIDragTargetRange
        {
            xMove = xMove, yMove = yMove, xMin = -300, xMax = 300, yMin = -300, yMax = 300,
            xTarget = 100, yTarget = 60, threshold = 10,
        }, new Vector2(-200, -200));

        host.DragTo(s.Plain.SceneObject, new Vector2(releaseX, releaseY));
        // The extra frame lets isActive catch up with the release position before it is read.
        host.Frames();

        Assert.Equal(succeeds ? 1 : 0, s.Successes);
        Assert.Equal(succeeds, s.Plain.isActive);
    }

    [Fact]
    public void The_plain_window_slider_sets_its_feedback_every_frame()
    {
        using var host = new TestHost();
        var s = OpenPlain(host, new UIDragTargetRange { xMove = false, yMove = true, yMin = -300, yMax = 300, yTarget = 0, threshold = 10 },
            new Vector2(0, 0));
        // The slider starts on its yTarget of 0, so the glow is already on. Hiding it and running
        // one frame brings it back without any change of answer, where the fixed slider would
        // leave it hidden.
        Assert.True(s.Glow.ActiveSelf);

        s.Glow.SetActive(false);
        host.Frames();

        Assert.True(s.Glow.ActiveSelf);
    }

    [Fact]
    public void The_plain_window_slider_without_feedback_warns_once_and_still_succeeds()
    {
        using var host = new TestHost();
        var s = OpenPlain(host, new UIDragTargetRange { xMove = false, yMove = true, yMin = -300, yMax = 300, yTarget = 50, threshold = 10 },
            Vector2.Zero, withGlow: false);

        host.DragTo(s.Plain.SceneObject, new Vector2(0, 50));
        host.Frames(3);

        Assert.Equal(1, s.Successes);
        // The missing glow is met on several frames, before, during and after the drag, yet gives
        // one warning in total. The success itself does not depend on the glow.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
