/*
 * Checks the basic drag: the grab offset, the depth, the limit at the view's edge, the speed cap
 * and the lock. Each test builds one object in the fixture's callback and steers the pointer in
 * world units, with frames of 1/64 second. Positions are compared after a known number of frames,
 * because a capped object needs several to reach the pointer.
 */
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

// Imported inside the namespace, so that `Drag` names the behaviour rather than the Drag test folder.
using Game.Interactions.WorldDrag;

public class DragTests
{
    [Fact]
    public void A_dragged_object_keeps_its_grab_offset_and_its_depth()
    {
        Drag drag = null!;
        using var f = new WorldFixture(() => drag = WorldFixture.Thing("Cup", new Vector3(0, 0, 2), new Drag()));
        // The cup is gripped (0.25, 0.1) off its centre, so a pointer at (2.25, -0.9) must put the
        // centre at (2, -1).
        f.Press(new Vector2(0.25f, 0.1f));
        Assert.True(drag.isDragging);
        f.MoveTo(new Vector2(2.25f, -0.9f), 2);
        Assert.Equal(2f, drag.Transform.Position.X, 3);
        Assert.Equal(-1f, drag.Transform.Position.Y, 3);
        Assert.Equal(2f, drag.Transform.Position.Z);
        f.Release();
        Assert.False(drag.isDragging);
        // The drag has moved the cup, but originalPos still holds the place where it started.
        Assert.Equal(new Vector3(0, 0, 2), drag.originalPos);
    }

    [Fact]
    public void An_object_dragged_past_the_edge_of_the_view_stays_a_little_inside_it()
    {
        Drag drag = null!;
        // At 1000 units per second the cup may move over 15 units a frame, so the cap cannot be
        // what stops it short of the pointer.
        using var f = new WorldFixture(() => drag = WorldFixture.Thing("Cup", new Vector3(0, 0, 2), new Drag { _speed = 1000 }));
        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(-30, 20), 30); // far past the top-left corner of the 1280x720 view
        f.Release();
        // 24 screen pixels inside the corner: (24 - 640) / 72 and (720 - 24 - 360) / 72 world units.
        Assert.Equal(-616f / 72, drag.Transform.Position.X, 3);
        Assert.Equal(336f / 72, drag.Transform.Position.Y, 3);
        Assert.Equal(2f, drag.Transform.Position.Z);
    }

    [Fact]
    public void A_capped_object_lags_a_fast_pointer_and_closes_the_gap_while_the_press_is_held()
    {
        Drag drag = null!;
        using var f = new WorldFixture(() => drag = WorldFixture.Thing("Cup", Vector3.Zero, new Drag { _speed = 2f }));
        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(3, 0));
        // A speed of 2 allows 2/64 = 0.03125 units in a frame, however far the pointer has jumped.
        Assert.Equal(2f / 64, drag.Transform.Position.X, 4);
        // With the frame before, that makes 32 frames of 0.03125, which is 1 unit.
        f.MoveTo(new Vector2(3, 0), 31); // the pointer stands still; the object goes on
        Assert.Equal(1f, drag.Transform.Position.X, 3);
        // The remaining 2 units take 64 frames; the extra 16 show that the cup stops on the
        // pointer without overshooting.
        f.MoveTo(new Vector2(3, 0), 80);
        Assert.Equal(3f, drag.Transform.Position.X);
    }

    [Fact]
    public void A_locked_object_ignores_the_press_and_the_movement()
    {
        Drag drag = null!;
        using var f = new WorldFixture(() => drag = WorldFixture.Thing("Cup", Vector3.Zero, new Drag { canDrag = false }));
        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(2, 0), 3);
        Assert.False(drag.isDragging);
        Assert.Equal(Vector3.Zero, drag.Transform.Position);
    }

    [Fact]
    public void A_press_outside_the_collider_drags_nothing()
    {
        Drag drag = null!;
        using var f = new WorldFixture(() => drag = WorldFixture.Thing("Cup", Vector3.Zero, new Drag()));
        // The press is about 2.8 from the cup's centre, far outside its radius of 0.5.
        f.DragTo(new Vector2(2, 2), new Vector2(3, 3));
        Assert.Equal(Vector3.Zero, drag.Transform.Position);
    }
}
