/*
 * Checks an object that has to be dropped near a target, and how triggers lock and unlock it. Open
 * builds a target at x = 3, a hidden object that success reveals and, on request, a wall trigger
 * that tests move around. A drop counts when it is close enough and no trigger is touched; success
 * locks the object, and leaving a trigger or calling ResumeDragging frees it.
 */
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragTargetTests
{
    private sealed class Scene
    {
        public DragTarget Drag = null!;
        public SceneObject Shown = null!;
        public Engine.Physics2D.BoxCollider2D? Wall;
        public int Drops;

        public void Build(float targetZ, bool needBack, bool wall)
        {
            var target = new SceneObject("Target");
            target.Transform.Position = new Vector3(3, 0, targetZ);
            Shown = new SceneObject("Shown");
            Shown.SetActive(false);
            Drag = WorldFixture.Thing("Cup", Vector3.Zero, new DragTarget { targetPos = target.Transform, targetActive = Shown, needBack = needBack });
            Drag.afterDrag.AddListener(Count);
            // The wall spans y from 2 to 4, clear of the drags along y = 0, so it has no effect
            // until a test moves it.
            if (wall) Wall = WorldFixture.Trigger("Wall", new Vector2(1.5f, 3), new Vector2(0.4f, 2));
        }

        private void Count() => Drops++;
    }

    private static (WorldFixture, Scene) Open(float targetZ = 0, bool needBack = false, bool wall = false)
    {
        var s = new Scene();
        return (new WorldFixture(() => s.Build(targetZ, needBack, wall)), s);
    }

    [Theory]
    [InlineData(2.01f, 0f, true)]   // 0.99 from the target
    [InlineData(2.5f, 7f, true)]    // depth does not count
    [InlineData(2f, 0f, false)]     // exactly targetDis fails
    public void A_drop_counts_only_closer_than_targetDis_in_x_and_y(float dropX, float targetZ, bool counts)
    {
        var (f, s) = Open(targetZ);
        using var _ = f;
        f.DragTo(Vector2.Zero, new Vector2(dropX, 0));
        Assert.Equal(counts ? 1 : 0, s.Drops);
        Assert.Equal(counts, s.Shown.ActiveSelf);
        // A counted drop locks the object, while a missed one leaves it free to be dragged again.
        Assert.Equal(!counts, s.Drag.canDrag);
        Assert.Equal(dropX, s.Drag.Transform.Position.X, 3); // it stays where it was dropped
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missed_drop_goes_home_only_with_needBack(bool needBack)
    {
        var (f, s) = Open(needBack: needBack);
        using var _ = f;
        // The drop is about 3.6 from the target, a clear miss.
        f.DragTo(Vector2.Zero, new Vector2(0, -2));
        Assert.Equal(0, s.Drops);
        Assert.Equal(needBack ? 0f : -2f, s.Drag.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_object_dragged_into_a_trigger_stops_following_and_its_drop_there_never_counts()
    {
        var (f, s) = Open(wall: true);
        using var _ = f;
        s.Wall!.Transform.Position = new Vector3(3, 0, 0); // the wall stands on the target
        f.Press(Vector2.Zero);
        // Small steps of 0.1 with a frame each let the contact be noticed on the way; one big jump
        // could carry the cup past the wall's edge.
        for (int i = 1; i <= 30; i++) f.MoveTo(new Vector2(3f * i / 30, 0));
        var stuck = s.Drag.Transform.Position;
        // The wall's near side is at x = 2.8 and the cup's radius is 0.5, so they touch from about
        // x = 2.3. That is within 1 of the target, so distance alone would let the drop count.
        Assert.True(stuck.X < 3f && stuck.X > 1.5f, $"stopped at the wall's edge, at {stuck.X}");
        Assert.False(s.Drag.canDrag);
        f.Release();
        Assert.Equal(0, s.Drops);
        Assert.Equal(stuck, s.Drag.Transform.Position);
    }

    [Fact]
    public void After_a_success_leaving_a_trigger_unlocks_it_and_a_second_drop_counts_again()
    {
        var (f, s) = Open(wall: true);
        using var _ = f;
        f.DragTo(Vector2.Zero, new Vector2(3, 0));
        Assert.Equal(1, s.Drops);
        s.Wall!.Transform.Position = new Vector3(3, 0, 0);
        // The frames let the physics step register the contact, which ResumeDragging depends on in
        // the next line.
        f.Host.Frames(2);
        s.Drag.ResumeDragging(); // while touching, resuming does nothing
        Assert.False(s.Drag.canDrag);
        // Moving the wall away ends the contact, and that alone unlocks the cup: ResumeDragging is
        // not called again.
        s.Wall.Transform.Position = new Vector3(-5, 0, 0);
        f.Host.Frames(2);
        Assert.True(s.Drag.canDrag);
        f.DragTo(new Vector2(3, 0), new Vector2(3.2f, 0));
        Assert.Equal(2, s.Drops);
    }

    [Fact]
    public void StopDragging_locks_and_ResumeDragging_unlocks_away_from_triggers()
    {
        var (f, s) = Open();
        using var _ = f;
        s.Drag.StopDragging();
        // The locked cup ignores this drag completely. The same drag after ResumeDragging counts,
        // so the lock was the only obstacle.
        f.DragTo(Vector2.Zero, new Vector2(3, 0));
        Assert.Equal(Vector3.Zero, s.Drag.Transform.Position);
        s.Drag.ResumeDragging();
        f.DragTo(Vector2.Zero, new Vector2(3, 0));
        Assert.Equal(1, s.Drops);
    }
}
