/*
 * Drags one piece toward one goal and checks when a drop counts as a success, what a success or a
 * miss does to the piece, and how it follows the pointer. Open builds the goal and a piece
 * carrying the component type under test, and counts successes through onSuccessDrag. Tests then
 * move the pointer with the DropFixture steps and read the piece's position, parent and flags. The
 * later tests use UIDragToTargetBack, whose BackToOriginalPosition returns the piece after a
 * delay, so they must let simulated time pass before checking.
 */
using Game.Interactions.Drag;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Interactions.Drag;

public sealed class DropsToTargetTests : IDisposable
{
    private readonly TestHost host = new();
    private Transform canvas = null!;
    private SceneObject piece = null!;
    private SceneObject goal = null!;
    /// <summary>
    /// Held as the base type; tests that open a UIDragToTargetBack cast it to reach the return.
    /// </summary>
    private UIDragToTarget drag = null!;
    private int successes;

    /// <summary>
    /// Start and Goal are 600 pixels apart, well beyond the 200-pixel radius that the tests get by
    /// default, so a drag has to travel to succeed.
    /// </summary>
    private static readonly Vector2 Start = new(300, 300);
    private static readonly Vector2 Goal = new(900, 300);

    public DropsToTargetTests() => GameStatics.Reset();

    public void Dispose() => host.Dispose();

    private void Open<T>(Action<T>? configure = null, bool targetStartsActive = true) where T : UIDragToTarget, new()
    {
        host.Open(() =>
        {
            canvas = Canvas();
            goal = Element("Goal", canvas, Goal, new Vector2(120, 120));
            goal.SetActive(targetStartsActive);
            piece = Element("Piece", canvas, Start, new Vector2(80, 80));
            var d = new T { target = goal.Transform };
            // Runs before the component is attached, so its settings are in place from the start.
            // The canvas, goal and piece already exist and a callback may use them, but drag is
            // not yet set.
            configure?.Invoke(d);
            drag = piece.AddComponent(d);
            drag.onSuccessDrag.AddListener(() => successes++);
        });
        host.Frames();
    }

    [Theory]
    [InlineData(199, true)]
    [InlineData(200, false)] // exactly at the radius misses
    [InlineData(201, false)]
    public void A_drop_succeeds_only_strictly_inside_the_radius(int offset, bool succeeds)
    {
        Open<UIDragToTarget>();
        // The piece is grabbed at its centre, so its distance from the goal at release equals the
        // offset.
        host.DragTo(Start, Goal + new Vector2(offset, 0));

        Assert.Equal(succeeds ? 1 : 0, successes);
        Assert.Equal(succeeds, !drag.canDrag);
        Assert.Equal(succeeds, !drag.Enabled);
        // A hit snaps to the goal. A miss stays where it was released, because needBack is not
        // set.
        var expected = succeeds ? goal.Transform.Position : new Vector3(Goal.X + offset, Goal.Y, 0);
        Assert.Equal(expected, piece.Transform.Position);
    }

    [Fact]
    public void A_successful_drop_snaps_onto_the_target_and_the_switched_off_drag_takes_no_more_events()
    {
        Open<UIDragToTarget>();
        host.DragTo(Start, Goal + new Vector2(40, -30));
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);

        // Presses on the piece where it now lies. With the component switched off it must neither
        // follow the pointer nor raise a second success.
        host.DragTo(Goal, Goal + new Vector2(-300, 0));
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);
        Assert.Equal(1, successes);
    }

    [Fact]
    public void The_distance_is_logged_as_a_bare_number_for_every_drop()
    {
        Open<UIDragToTarget>();
        // This miss leaves the piece at (300, 400), which is where the next drag grabs it. The
        // logged distance is the root of 600² + 100², about 608.276.
        host.DragTo(Start, Start + new Vector2(0, 100)); // 600 from the goal on x, 100 on y: a miss
        host.DragTo(Start + new Vector2(0, 100), Goal);

        // Keeps the info lines that parse as a number, so other messages logged at that level do
        // not disturb the count.
        var numbers = host.Log.Texts(LogLevel.Info).Where(t => float.TryParse(t, System.Globalization.CultureInfo.InvariantCulture, out _)).ToList();
        Assert.Equal(2, numbers.Count);
        Assert.Equal(Vector2.Distance(new Vector2(300, 400), Goal), float.Parse(numbers[0], System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Equal("0", numbers[1]);
    }

    [Fact]
    public void A_locked_drag_does_not_move_nor_come_to_front_and_its_drop_inside_the_radius_misses_back_home()
    {
        Open<UIDragToTarget>(d => { d.canDrag = false; d.needBack = true; });
        // The piece was created after the goal and is already in front. Put first, it would show a
        // changed sibling index if the press or drag raised it.
        piece.Transform.SetAsFirstSibling();
        var home = piece.Transform.LocalPosition;

        host.Press(Start);
        host.MoveTo(Start + new Vector2(60, 0));
        Assert.Equal(home, piece.Transform.LocalPosition);
        Assert.Equal(0, piece.Transform.GetSiblingIndex());
        Assert.False(drag.isDragging);

        // Moved by other code onto the target, then released: the locked drop misses and goes home.
        piece.Transform.Position = goal.Transform.Position;
        // The piece lies exactly on the goal at this point, so only the lock can make the drop
        // miss.
        host.Release();
        Assert.Equal(0, successes);
        Assert.Equal(home, piece.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1)]  // a flick: the whole way in the frame that begins the drag
    [InlineData(3)]
    [InlineData(40)] // a slow drag
    public void Fast_and_slow_drags_keep_the_pressed_point_under_the_finger_from_the_first_movement(int frames)
    {
        Open<UIDragToTarget>();
        var grab = Start + new Vector2(-15, 10);
        var offset = Start - grab;
        host.Press(grab);
        // The path is about 494 pixels long, so even at 40 frames the first step is about 12.3
        // pixels and passes the 10-pixel threshold. The piece ends at (720, 40), outside the
        // goal's radius, so no snap disturbs the last check.
        var to = grab + new Vector2(420, -260);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(grab, to, i / (float)frames);
            host.Input.PointerPosition = p;
            host.Frames();
            Assert.True(Vector3.Distance(new Vector3(p + offset, 0), piece.Transform.Position) < 1e-3f, $"at {p} the piece is at {piece.Transform.Position}");
        }
        host.Release();
        Assert.True(Vector3.Distance(new Vector3(to + offset, 0), piece.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(-400f, 300f, 24f, 300f)]     // past the left edge
    [InlineData(2000f, 1500f, 1256f, 696f)]  // past the top-right corner of the 1280x720 screen
    [InlineData(640f, -3e30f, 640f, 24f)]
    public void A_piece_dragged_past_the_screen_edge_stays_a_little_inside_it(float toX, float toY, float expectX, float expectY)
    {
        // The expected values show a 24-pixel margin applied to the position point and not to the
        // piece's edge: x stays within 24 to 1256 and y within 24 to 696. An 80-pixel piece can
        // therefore still stick out by 16.
        Open<UIDragToTarget>();
        host.Press(Start);
        host.MoveTo(new Vector2(toX, toY), steps: 2);
        host.Release();
        Assert.Equal(new Vector3(expectX, expectY, 0), piece.Transform.Position);
    }

    [Fact]
    public void The_grab_offset_holds_for_the_whole_drag_and_z_stays_zero()
    {
        Open<UIDragToTarget>();
        var grab = Start - new Vector2(30, 0); // 30 px left of the position point
        host.Press(grab);
        host.MoveTo(grab + Kick, steps: 1);
        // The finger pressed 30 px left of the position point, and keeps it there from the first movement on.
        var offset = Start - grab;
        // The pointer is at (270, 312) and the piece at (300, 312), so the threshold step itself
        // is not lost.
        Assert.Equal(new Vector3(grab + Kick + offset, 0), piece.Transform.Position);
        foreach (var p in new[] { new Vector2(350, 420), new Vector2(500, 200), new Vector2(610, 333) })
        {
            host.MoveTo(p, steps: 2);
            Assert.Equal(new Vector3(p + offset, 0), piece.Transform.Position);
            Assert.True(drag.isDragging);
        }
        host.Release();
        Assert.False(drag.isDragging);
    }

    [Fact]
    public void After_a_success_with_changeParent_and_needBack_a_drag_moves_nothing_and_its_end_puts_it_home_under_the_new_parent()
    {
        Transform shelf = null!;
        Open<UIDragToTarget>(d =>
        {
            // Built inside the callback because newParent needs a live transform and the canvas
            // exists only once Open is building.
            shelf = Area("Shelf", canvas, new Vector2(640, 600), new Vector2(400, 100));
            d.changeParent = true;
            d.newParent = shelf;
            d.needBack = true;
        });
        var home = piece.Transform.LocalPosition;
        host.DragTo(Start, Goal);
        Assert.Same(shelf, piece.Transform.Parent);
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);
        // With changeParent the component stays enabled after a success, unlike in the plain case,
        // so the next drag still reaches it and its end is handled.
        Assert.True(drag.Enabled);

        host.Press(Goal);
        host.MoveTo(Goal + new Vector2(-100, 0));
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);
        host.Release();
        Assert.Same(shelf, piece.Transform.Parent);
        // Home is kept as a local position, (-340, -60). Under the shelf at (640, 600) that is
        // screen point (300, 540), not where the piece started.
        Assert.Equal(home, piece.Transform.LocalPosition);
        Assert.Equal(1, successes);
    }

    [Fact]
    public void With_destroySelf_the_event_comes_before_the_destroy_and_activeTarget_still_shows_the_target()
    {
        // The goal starts hidden, so its being active at the end can only come from the drop.
        Open<UIDragToTarget>(d => { d.destroySelf = true; d.activeTarget = true; }, targetStartsActive: false);
        bool aliveAtEvent = false;
        drag.onSuccessDrag.AddListener(() => aliveAtEvent = !piece.IsDestroyed);

        host.DragTo(Start, Goal);
        Assert.True(aliveAtEvent);
        Assert.True(piece.IsDestroyed);
        Assert.True(goal.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_without_a_live_target_warns_and_misses_without_throwing(bool destroyed)
    {
        // One case clears the reference before the component is attached; the other destroys the
        // goal later, once the scene is running. Both must end in the same warning and a return
        // home.
        Open<UIDragToTarget>(d => { d.needBack = true; if (!destroyed) d.target = null; });
        if (destroyed)
        {
            EngineObject.Destroy(goal);
            host.Frames();
        }
        var home = piece.Transform.LocalPosition;

        host.DragTo(Start, Goal);
        Assert.Equal(0, successes);
        Assert.True(drag.canDrag);
        Assert.Equal(home, piece.Transform.LocalPosition);
        Assert.Contains("Piece: the drop has no target (set target); the drop misses", host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_return_waits_a_second_then_puts_the_element_home_draggable_but_still_switched_off()
    {
        Transform tray = null!;
        Open<UIDragToTargetBack>(d =>
        {
            tray = piece.Transform.Parent!;
            d.originalParent = tray;
        });
        var back = (UIDragToTargetBack)drag;
        var home = piece.Transform.LocalPosition;
        host.DragTo(Start, Goal);
        Assert.False(back.Enabled);

        back.BackToOriginalPosition();
        // Checks both sides of the one-second wait: still on the goal at 0.9 s, home by 1.1 s.
        host.Seconds(0.9);
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);
        host.Seconds(0.2);
        Assert.Same(tray, piece.Transform.Parent);
        Assert.Equal(home, piece.Transform.LocalPosition);
        Assert.True(back.canDrag);

        // The return sets canDrag but does not enable the component, so this drag moves nothing.
        host.DragTo(Start, Start + new Vector2(0, 150));
        Assert.Equal(home, piece.Transform.LocalPosition);
    }

    [Fact]
    public void After_a_success_with_changeParent_the_return_makes_the_element_draggable_again()
    {
        Open<UIDragToTargetBack>(d =>
        {
            var shelf = Area("Shelf", canvas, new Vector2(640, 600), new Vector2(400, 100));
            d.changeParent = true;
            d.newParent = shelf;
            d.originalParent = canvas;
        });
        var back = (UIDragToTargetBack)drag;
        host.DragTo(Start, Goal);
        back.BackToOriginalPosition();
        host.Seconds(1.1);
        Assert.Same(canvas, piece.Transform.Parent);

        // Here changeParent kept the component enabled, so restoring canDrag is enough. The piece
        // follows to (300, 450) and stays, since that is a miss without needBack.
        host.DragTo(Start, Start + new Vector2(0, 150));
        Assert.Equal(new Vector3(Start.X, Start.Y + 150, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_missing_new_parent_or_home_parent_warns_and_the_element_stays_on_its_canvas()
    {
        Open<UIDragToTargetBack>(d => { d.changeParent = true; d.newParent = null; d.originalParent = null; });
        var back = (UIDragToTargetBack)drag;
        var home = piece.Transform.LocalPosition;

        host.DragTo(Start, Goal);
        Assert.Equal(1, successes);
        Assert.Same(canvas, piece.Transform.Parent);
        Assert.Equal(goal.Transform.Position, piece.Transform.Position);

        back.BackToOriginalPosition();
        host.Seconds(1.1);
        Assert.Same(canvas, piece.Transform.Parent);
        Assert.Equal(home, piece.Transform.LocalPosition);
        // Compares the whole list, so each warning must appear once and in this order: the first
        // from the drop, the second from the return.
        Assert.Equal(
        [
            "Piece: changeParent is set but newParent is missing; the element keeps its parent",
            "Piece: originalParent is missing; the element goes back under its current parent",
        ], host.Log.Texts(LogLevel.Warning));
    }
}
