/*
 * Checks a UIDragRange, a slider that moves along one axis between numeric limits and keeps the
 * other coordinate where it started. Each test creates the slider through the Slider helper inside
 * host.Open, runs frames, drags to a canvas-local point and compares the final local position. The
 * flags choose the axis; with both switched off the slider follows the pointer and the limits do
 * not apply.
 */
using Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

public sealed class RangeSliderTests
{
    /// <summary>
    /// Returns the component after adding it to a new element. It has to be called while host.Open
    /// is building the scene, which is why the tests catch the result in a captured variable.
    /// </summary>
    private static UIDragRange Slider(Transform canvas, Vector2 start, UIDragRange range) =>
        DragFixture.Element("Slider", canvas, start).AddComponent(range);

    [Fact]
    public void With_the_default_flags_a_diagonal_drag_moves_the_slider_along_y_only()
    {
        using var host = new TestHost();
        UIDragRange? range = null;
        // Starting at x 20 and not 0 tells holding the start apart from resetting to zero. The
        // target x of 120 is within the limits, so it is the flags that keep x at 20.
        host.Open(() => range = Slider(DragFixture.Canvas(), new Vector2(20, 0), new UIDragRange { xMin = -200, xMax = 200, yMin = -200, yMax = 200 }));
        host.Frames();

        host.DragTo(range!.SceneObject, new Vector2(120, 90));

        Assert.Equal(new Vector2(20, 90), DragFixture.LocalOf(range.SceneObject));
    }

    [Theory]
    [InlineData(true, false, 150, 40, 100, 0)]   // x clamped to xMax, y held at its start
    [InlineData(true, false, -150, 40, -100, 0)] // x clamped to xMin
    [InlineData(false, true, 60, 150, 0, 80)]    // y clamped to yMax, x held
    [InlineData(false, true, 60, -150, 0, -80)]  // y clamped to yMin
    [InlineData(false, false, 150, -150, 150, -150)] // neither flag: follows freely
    public void A_slider_clamps_the_axis_it_moves_along_and_holds_the_other_at_its_start(
        bool xMove, bool yMove, float toX, float toY, float expectX, float expectY)
    {
        using var host = new TestHost();
        UIDragRange? range = null;
        host.Open(() => range = Slider(DragFixture.Canvas(), Vector2.Zero,
            new UIDragRange { xMove = xMove, yMove = yMove, xMin = -100, xMax = 100, yMin = -80, yMax = 80 }));
        host.Frames();

        host.DragTo(range!.SceneObject, new Vector2(toX, toY));

        Assert.Equal(new Vector2(expectX, expectY), DragFixture.LocalOf(range.SceneObject));
    }

    [Theory]
    [InlineData(-80, 50)] // below xMin: xMin
    [InlineData(30, 50)]  // between the two: still below xMin, so xMin
    [InlineData(50, -50)] // on xMin: not below it, above xMax, so xMax
    [InlineData(80, -50)] // above both: xMax
    public void Limits_given_the_wrong_way_round_pin_the_slider_to_one_end_without_failing(float toX, float expectX)
    {
        using var host = new TestHost();
        UIDragRange? range = null;
        host.Open(() => range = Slider(DragFixture.Canvas(), Vector2.Zero,
            new UIDragRange { xMove = true, yMove = false, xMin = 50, xMax = -50 }));
        host.Frames();

        host.DragTo(range!.SceneObject, new Vector2(toX, 0));

        Assert.Equal(expectX, DragFixture.LocalOf(range.SceneObject).X);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_slider_that_may_not_drag_stays_put_and_is_not_marked_dragging()
    {
        using var host = new TestHost();
        UIDragRange? range = null;
        host.Open(() => range = Slider(DragFixture.Canvas(), Vector2.Zero,
            new UIDragRange { canDrag = false, yMove = false, xMin = -100, xMax = 100 }));
        host.Frames();

        host.Grab(range!.SceneObject);
        // The point is within the x limits, so it is canDrag and not a limit that has to hold the
        // slider back.
        host.MoveGrabbedTo(new Vector2(60, 30));
        // Asked while the button is still down, since after the release the flag would be expected
        // off in any case.
        Assert.False(range.isDragging);
        host.Release();

        Assert.Equal(Vector2.Zero, DragFixture.LocalOf(range.SceneObject));
    }
}
