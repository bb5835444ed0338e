/*
 * Checks drags confined to a box and the ways an object can report being inside a target box: on
 * each dragged frame, on release, or by merely standing there. Each test configures its object
 * inside the fixture's build callback and hooks a Counts instance to the events. Frame counts
 * matter here, because one of these modes raises an event per frame.
 */
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragRangeTests
{
    /// <summary>
    /// Each vector is a range on one axis, with the low end in X and the high end in Y: the target
    /// spans x from 1 to 2.
    /// </summary>
    private static readonly Vector2 Scope = new(-2, 2), TargetLow = new(1, 2);

    private sealed class Counts
    {
        public int Success, Fail, After;
        public void S() => Success++;
        public void F() => Fail++;
        public void A() => After++;
    }

    [Fact]
    public void A_dragged_object_stays_in_its_scope_box_flat_on_the_plane()
    {
        DragRange d = null!;
        using var f = new WorldFixture(() => d = WorldFixture.Thing("Bead", new Vector3(0, 0, 1), new DragRange { scopeX = Scope, scopeY = new Vector2(-1, 1) }));
        f.Press(Vector2.Zero);
        // The pointer goes to (4, -3), outside the box on both axes, so x is held at 2 and y at
        // -1. The depth falls from 1 to 0.
        f.MoveTo(new Vector2(4, -3), 3);
        Assert.Equal(new Vector3(2, -1, 0), d.Transform.Position);
    }

    [Fact]
    public void Drag_time_detection_reports_on_every_frame_and_an_edge_is_outside()
    {
        DragRange d = null!;
        var c = new Counts();
        using var f = new WorldFixture(() =>
        {
            d = WorldFixture.Thing("Bead", Vector3.Zero, new DragRange { scopeX = Scope, scopeY = Scope, targetX = TargetLow, targetY = new Vector2(-1, 1), targetDetect = true });
            d.detectSuccessEvent.AddListener(c.S);
            d.detectFailEvent.AddListener(c.F);
        });
        f.Press(Vector2.Zero);
        // Three frames inside give three reports. The press frame at the origin adds no failure,
        // as the later total of 2 shows.
        f.MoveTo(new Vector2(1.5f, 0), 3);
        Assert.Equal(3, c.Success);
        f.MoveTo(new Vector2(1f, 0), 2); // on the box's edge
        Assert.Equal(2, c.Fail);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1f, true)]    // the edge counts for this test
    [InlineData(0.9f, false)]
    public void An_object_standing_in_the_target_box_succeeds_at_once_without_a_drag(float x, bool succeeds)
    {
        DragRange d = null!;
        var c = new Counts();
        using var f = new WorldFixture(() =>
        {
            d = WorldFixture.Thing("Bead", new Vector3(x, 0, 0), new DragRange { targetX = TargetLow, targetY = new Vector2(-1, 1), targetMove = true });
            d.afterDrag.AddListener(c.A);
        });
        // The object stays put for several frames, so a total of 1 shows that success is reported
        // once and not per frame.
        f.Host.Frames(3);
        Assert.Equal(succeeds ? 1 : 0, c.After);
        Assert.Equal(!succeeds, d.SceneObject.ActiveSelf);
        Assert.Equal(succeeds ? 1 : 0, f.Host.Log.Texts(Engine.Core.LogLevel.Info).Count(t => t == "DragSuccess"));
    }

    [Fact]
    public void A_detecting_range_drag_lights_its_frame_inside_and_reports_once_per_release()
    {
        DragRangeDetect d = null!;
        SceneObject frame = null!;
        var c = new Counts();
        using var f = new WorldFixture(() =>
        {
            frame = new SceneObject("Frame");
            frame.SetActive(false);
            d = WorldFixture.Thing("Bead", Vector3.Zero, new DragRangeDetect { activeFrame = frame, scopeX = Scope, scopeY = Scope, targetX = TargetLow, targetY = new Vector2(-1, 1), targetDetect = true });
            d.detectSuccessEvent.AddListener(c.S);
            d.detectFailEvent.AddListener(c.F);
        });
        f.Press(Vector2.Zero);
        // Inside the box the frame lights up during the drag, while the success event waits for
        // the release.
        f.MoveTo(new Vector2(1.5f, 0), 3);
        Assert.True(frame.ActiveSelf);
        Assert.Equal(0, c.Success);
        f.Release();
        Assert.Equal(1, c.Success);
        // The second press must land where the first drag left the bead, or nothing would be
        // picked up.
        f.Press(new Vector2(1.5f, 0));
        f.MoveTo(new Vector2(0, 0), 3);
        Assert.False(frame.ActiveSelf);
        f.Release();
        Assert.Equal((1, 1), (c.Success, c.Fail));
    }
}
