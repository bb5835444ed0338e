/*
 * Checks an object that takes one angle while dragged and another when dropped on its target, and
 * that returns to its start pose when dropped elsewhere. Open gives the key three distinct angles,
 * 10 at the start, 30 in the drag and 90 on the target, so that a reading of Z tells which state
 * it is in.
 */
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragRotateTests
{
    private static (WorldFixture, DragRotate) Open()
    {
        DragRotate d = null!;
        var f = new WorldFixture(() =>
        {
            var target = new SceneObject("Hook");
            target.Transform.Position = new Vector3(3, 0, 0);
            d = WorldFixture.Thing("Key", Vector3.Zero, new DragRotate { targetPos = target.Transform, dragRotation = 30, targetRotation = 90 });
            d.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        });
        return (f, d);
    }

    private static float Z(DragRotate d) => d.Transform.EulerAngles.Z;

    [Fact]
    public void It_turns_while_dragged_and_snaps_onto_a_near_target_at_the_target_angle()
    {
        var (f, d) = Open();
        using var _ = f;
        f.Press(Vector2.Zero);
        // This point is about 0.58 from the hook at (3, 0), near enough to snap on release.
        f.MoveTo(new Vector2(2.5f, 0.3f), 3);
        Assert.Equal(30f, Z(d), 2);
        f.Release();
        Assert.Equal(new Vector3(3, 0, 0), d.Transform.Position);
        Assert.Equal(90f, Z(d), 2);
        Assert.True(d.canDrag); // it can be picked up again
    }

    [Fact]
    public void Dropped_far_from_the_target_it_jumps_back_to_its_start_pose()
    {
        var (f, d) = Open();
        using var _ = f;
        // The drop is about 5.4 from the hook, so position and angle both go back to where they
        // began.
        f.DragTo(Vector2.Zero, new Vector2(-2, 2));
        Assert.Equal(Vector3.Zero, d.Transform.Position);
        Assert.Equal(10f, Z(d), 2);
    }

    [Fact]
    public void Released_while_locked_it_neither_moves_nor_turns_but_stops_dragging()
    {
        var (f, d) = Open();
        using var _ = f;
        f.Press(Vector2.Zero);
        f.MoveTo(new Vector2(-2, 2), 3);
        // The lock comes in mid-drag, so the release must end the drag yet leave the key at its
        // dropped position and its dragging angle of 30.
        d.canDrag = false;
        f.Release();
        Assert.False(d.isDragging);
        Assert.Equal(-2f, d.Transform.Position.X, 3);
        Assert.Equal(30f, Z(d), 2);
    }
}
