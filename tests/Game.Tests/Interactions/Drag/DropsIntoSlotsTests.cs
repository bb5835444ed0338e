/*
 * Drops pieces on slots through simulated pointer input and checks which slot takes a piece, where
 * a refused piece goes and how the hub's index steps. A test calls Open to build the scene and
 * fill the slots and pieces lists, then drives drags with DropPiece or the fixture's pointer
 * steps, and reads back parents, positions and the occupied set. That set is static in
 * UIDragToTargetGroupBack, so it outlives a scene and a host and has to be cleared between tests.
 * Open must run before At, SlotAt or DropPiece, which index into the lists it fills.
 */
using Game.Interactions.Drag;
using Game.SceneFlow;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Interactions.Drag;

public sealed class DropsIntoSlotsTests : IDisposable
{
    private readonly TestHost host = new();
    private Transform canvas = null!;
    private Transform home = null!;
    /// <summary>
    /// Stays null when Open is called with withHub false.
    /// </summary>
    private InteractionManagerNew? hub;
    private readonly List<RectTransform> slots = new();
    private readonly List<UIDragToTargetGroupBack> pieces = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the statics are reset before the case
    /// opens its scene.
    /// </summary>
    public DropsIntoSlotsTests() => GameStatics.Reset();

    public void Dispose()
    {
        host.Dispose();
        // The occupied set is static and disposing the host does not replace it, so slots taken
        // here could otherwise show up in the next test.
        UIDragToTargetGroupBack.ClearOccupiedTargets();
    }

    /// <summary>Slots at the given screen centres (100x100 unless given), pieces at the given homes; every piece lists every slot.</summary>
    private void Open(Vector2[] slotCentres, Vector2[] pieceHomes, bool withHub = true, Vector2? slotSize = null)
    {
        // The canvas comes first because slots and Home are parented to it, and the slots come
        // before the pieces because each piece copies the list of them.
        host.Open(() =>
        {
            canvas = Canvas();
            if (withHub) hub = Hub();
            for (int i = 0; i < slotCentres.Length; i++)
                slots.Add(Area("Slot" + i, canvas, slotCentres[i], slotSize ?? new Vector2(100, 100)));
            home = Area("Home", canvas, new Vector2(640, 100), new Vector2(1280, 200));
            for (int i = 0; i < pieceHomes.Length; i++)
            {
                // For a home at (200, 100), Element sets the local position to (-440, -260),
                // measured from the screen centre. Home itself sits at y 100, so the right local
                // position is (-440, 0), which the line after next sets.
                var obj = Element("Piece" + i, home, pieceHomes[i], new Vector2(60, 60));
                // Element places by screen centre under a parent centred on the screen; Home is not, so correct for it.
                obj.RectTransform!.AnchoredPosition = pieceHomes[i] - new Vector2(640, 100);
                var drag = obj.AddComponent(new UIDragToTargetGroupBack { originalParent = home });
                // AddRange copies the entries, so a test can null one in a piece's own list
                // without touching the slots list or another piece.
                drag.targetList.AddRange(slots);
                pieces.Add(drag);
            }
        });
        host.Frames();
    }

    private static Vector2 P(float x, float y) => new(x, y);
    /// <summary>
    /// Reads the live position, so a piece already in a slot is grabbed where it now lies and not
    /// at its home.
    /// </summary>
    private Vector2 At(int piece) => ScreenOf(pieces[piece].Transform);
    private Vector2 SlotAt(int slot) => ScreenOf(slots[slot]);

    /// <summary>Drags a piece (grabbed at its position point) so the pointer is released at <paramref name="release"/>.</summary>
    private void DropPiece(int piece, Vector2 release) => host.DragTo(At(piece), release);

    [Fact]
    public void A_drop_on_a_free_slot_parents_the_piece_there_centres_it_and_steps_the_hub()
    {
        // Slot 1 spans x 650 to 750 and y 450 to 550. The release at (730, 480) is inside but off
        // centre, so the zero local position below shows the snap.
        Open([P(400, 500), P(700, 500)], [P(200, 100)]);
        DropPiece(0, SlotAt(1) + P(30, -20));

        var piece = pieces[0];
        Assert.True(piece.isOnTarget);
        Assert.Same(slots[1], piece.Transform.Parent);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
        Assert.True(UIDragToTargetGroupBack.IsOccupied(slots[1]));
        Assert.Equal(1, hub!.currentInteractionIndex);
    }

    [Fact]
    public void Of_two_overlapping_free_slots_under_the_pointer_the_earlier_one_in_the_list_wins()
    {
        // The slots span x 650 to 750 and 670 to 770, so a pointer at x 710 is inside both and
        // list order has to decide.
        Open([P(700, 500), P(720, 500)], [P(200, 100)]);
        DropPiece(0, P(710, 500));
        Assert.Same(slots[0], pieces[0].Transform.Parent);
    }

    [Fact]
    public void A_slot_held_by_another_piece_is_skipped_for_a_later_free_slot_under_the_pointer()
    {
        Open([P(700, 500), P(720, 500)], [P(200, 100), P(400, 100)]);
        DropPiece(0, P(710, 500));
        // Same release point as the first drop: slot 0 still matches by position, but it is
        // occupied, so the search goes on to slot 1.
        DropPiece(1, P(710, 500));
        Assert.Same(slots[0], pieces[0].Transform.Parent);
        Assert.Same(slots[1], pieces[1].Transform.Parent);
        Assert.Equal(2, hub!.currentInteractionIndex);
    }

    [Fact]
    public void A_drop_on_a_taken_slot_sends_the_piece_home_with_z_zero_and_nothing_logged()
    {
        Open([P(700, 500)], [P(200, 100), P(400, 100)]);
        DropPiece(0, SlotAt(0));
        // Read before the drag, while the piece still rests at home, to have something to compare
        // the return with.
        var homeLocal = pieces[1].Transform.LocalPosition;
        DropPiece(1, SlotAt(0));

        Assert.False(pieces[1].isOnTarget);
        Assert.Same(home, pieces[1].Transform.Parent);
        Assert.Equal(new Vector3(homeLocal.X, homeLocal.Y, 0), pieces[1].Transform.LocalPosition);
        // The index stays at 1 from the first piece's drop; the refused drop adds nothing.
        Assert.Equal(1, hub!.currentInteractionIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_release_point_decides_not_where_the_element_is()
    {
        Open([P(700, 500), P(1000, 500)], [P(200, 100)]);
        // Grabbed 25 px right of its point and released over slot 1: the element's point is 25 px
        // left of slot 1's centre, over nothing but slot 1's rectangle edge; the pointer decides.
        var grab = At(0) + P(25, 0);
        // The pointer ends at x 1000 while the piece's own point would be at 975. Landing at
        // exactly 1000 comes from the snap.
        host.DragTo(grab, SlotAt(1));
        Assert.Same(slots[1], pieces[0].Transform.Parent);
        Assert.Equal(SlotAt(1), At(0));
    }

    [Fact]
    public void Lifting_a_placed_piece_and_dropping_it_on_its_own_slot_steps_back_then_forward()
    {
        Open([P(700, 500)], [P(200, 100)]);
        DropPiece(0, SlotAt(0));
        var steps = new List<int>();
        host.Press(At(0));
        // One 12-pixel step is enough to begin the drag, and beginning it is what lifts the piece,
        // so the slot is already free and the index back at 0 before any release.
        host.MoveTo(At(0) + Kick, steps: 1);
        steps.Add(hub!.currentInteractionIndex);
        Assert.False(pieces[0].isOnTarget);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(slots[0]));
        host.MoveTo(SlotAt(0) + P(10, 10));
        host.Release();
        steps.Add(hub.currentInteractionIndex);

        Assert.Equal([0, 1], steps);
        Assert.True(pieces[0].isOnTarget);
        Assert.Same(slots[0], pieces[0].Transform.Parent);
    }

    [Fact]
    public void A_piece_marked_placed_by_a_restore_steps_the_hub_back_once_when_lifted()
    {
        Open([P(700, 500)], [P(200, 100)]);
        // The restore marks the slot as taken but does not step the hub, so the index is still 0
        // when the piece is lifted.
        pieces[0].RestoreOnTargetState(slots[0]);
        Assert.True(UIDragToTargetGroupBack.IsOccupied(slots[0]));
        Assert.Equal(0, hub!.currentInteractionIndex);
        Assert.Same(home, pieces[0].Transform.Parent); // a restore moves nothing

        DropPiece(0, P(640, 300)); // lifted, dropped over nothing
        // The lift takes one off an index of 0, and nothing clamps it, so it reads -1.
        Assert.Equal(-1, hub.currentInteractionIndex);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(slots[0]));
    }

    [Fact]
    public void A_locked_placed_piece_can_still_be_lifted_and_then_jumps_into_the_free_slot_under_the_pointer()
    {
        Open([P(700, 500), P(1000, 500)], [P(200, 100)]);
        DropPiece(0, SlotAt(0));
        // StopDrag turns canDrag off. The lift still works because the piece is on a target, and
        // the last assert shows that taking a new slot leaves the lock on.
        pieces[0].StopDrag();

        DropPiece(0, SlotAt(1));
        Assert.Same(slots[1], pieces[0].Transform.Parent);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(slots[0]));
        // The index goes from 1 to 0 at the lift and back to 1 at the drop.
        Assert.Equal(1, hub!.currentInteractionIndex);
        Assert.False(pieces[0].canDrag);
    }

    [Fact]
    public void A_locked_placed_piece_lifted_and_dropped_on_nothing_goes_home_draggable_again()
    {
        Open([P(700, 500)], [P(200, 100)]);
        DropPiece(0, SlotAt(0));
        pieces[0].StopDrag();

        // The point (300, 400) is outside the slot's x 650 to 750, so the piece goes home, and
        // going home turns canDrag back on.
        DropPiece(0, P(300, 400));
        Assert.Same(home, pieces[0].Transform.Parent);
        Assert.True(pieces[0].canDrag);
        Assert.Equal(0, hub!.currentInteractionIndex);
    }

    [Fact]
    public void A_piece_moved_by_other_code_after_waking_returns_to_where_it_woke()
    {
        Open([P(700, 500)], [P(200, 100)]);
        var woke = pieces[0].Transform.LocalPosition;
        // Home is the local position recorded when the piece woke, here (-440, 0), not the one it
        // has when the drag begins. The z of 7 checks that the return writes z as 0.
        pieces[0].Transform.LocalPosition = new Vector3(-50, 40, 7);

        DropPiece(0, P(300, 400));
        Assert.Equal(new Vector3(woke.X, woke.Y, 0), pieces[0].Transform.LocalPosition);
    }

    [Fact]
    public void Sending_a_placed_piece_home_lifts_it_first_so_no_slot_stays_taken()
    {
        Open([P(700, 500)], [P(200, 100), P(400, 100)]);
        var homeLocal = pieces[0].Transform.LocalPosition;
        DropPiece(0, SlotAt(0));

        // Called directly, with no pointer involved, so the method itself must free the slot and
        // step the hub back before it moves the piece.
        pieces[0].BackToOriginalPosition();
        Assert.False(pieces[0].isOnTarget);
        Assert.Null(pieces[0].CurrentTarget);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(slots[0]));
        Assert.Equal(0, hub!.currentInteractionIndex);
        Assert.Same(home, pieces[0].Transform.Parent);

        // The freed slot takes another piece.
        DropPiece(1, SlotAt(0));
        Assert.Same(slots[0], pieces[1].Transform.Parent);
        Assert.Equal(1, hub.currentInteractionIndex);

        // Sending a free piece home changes no state but its place.
        pieces[0].Transform.LocalPosition = Vector3.Zero;
        // The piece is no longer on a target, so there is nothing to lift and the index keeps the
        // 1 that the other piece earned.
        pieces[0].BackToOriginalPosition();
        Assert.Equal(1, hub.currentInteractionIndex);
        Assert.Equal(homeLocal, pieces[0].Transform.LocalPosition);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("destroyed")]
    public void A_missing_or_destroyed_slot_warns_and_cannot_take_the_piece_but_the_others_still_can(string fault)
    {
        Open([P(700, 500), P(1000, 500)], [P(200, 100), P(400, 100)]);
        // Nulls the entry in the first piece's own list; the slot object stays alive in the scene.
        // The other case destroys the object and lets a frame pass before the drop.
        if (fault == "missing") pieces[0].targetList[0] = null;
        else
        {
            EngineObject.Destroy(slots[0].SceneObject);
            host.Frames();
        }

        DropPiece(0, P(700, 500)); // over where slot 0 is or was
        Assert.False(pieces[0].isOnTarget);
        Assert.Same(home, pieces[0].Transform.Parent);
        // The bad entry is still first in the list, so this drop shows that the search passes over
        // it and reaches slot 1.
        DropPiece(0, SlotAt(1));
        Assert.Same(slots[1], pieces[0].Transform.Parent);

        Assert.Contains(host.Log.Texts(LogLevel.Warning), t => t.StartsWith("Piece0: slot 0 of targetList is missing or destroyed"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Without_a_hub_pieces_take_and_free_slots_all_the_same()
    {
        // The hub is optional: the drop and the lift below have no index to step, and its absence
        // must not log a warning.
        Open([P(700, 500)], [P(200, 100)], withHub: false);
        DropPiece(0, SlotAt(0));
        Assert.True(pieces[0].isOnTarget);
        DropPiece(0, P(300, 400));
        Assert.False(UIDragToTargetGroupBack.IsOccupied(slots[0]));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Slots_of_an_earlier_scene_left_in_the_set_are_purged_at_the_first_drop_and_block_nothing()
    {
        Open([P(700, 500)], [P(200, 100)]);
        DropPiece(0, SlotAt(0));
        // Kept aside because the lists are cleared next, and the test still has to ask the static
        // set about this slot after its scene is gone.
        var oldSlot = slots[0];

        // Emptied so that index 0 in the helpers means the new scene's slot and piece, not the
        // destroyed ones.
        slots.Clear();
        pieces.Clear();
        host.Runtime.Scenes.LoadScene(new DelegateScene("Next", () =>
        {
            canvas = Canvas();
            hub = Hub();
            slots.Add(Area("Slot0", canvas, P(700, 500), new Vector2(100, 100)));
            home = Area("Home", canvas, new Vector2(640, 100), new Vector2(1280, 200));
            var obj = Element("Piece0", home, P(200, 100), new Vector2(60, 60));
            obj.RectTransform!.AnchoredPosition = P(200, 100) - new Vector2(640, 100);
            var drag = obj.AddComponent(new UIDragToTargetGroupBack { originalParent = home });
            drag.targetList.AddRange(slots);
            pieces.Add(drag);
        }), 1);
        host.Frames(2);
        Assert.True(oldSlot.IsDestroyed);
        Assert.True(UIDragToTargetGroupBack.IsOccupied(oldSlot)); // the set outlives the scene

        DropPiece(0, SlotAt(0));
        Assert.Same(slots[0], pieces[0].Transform.Parent);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(oldSlot));
        // A count of 1 leaves room for the new slot alone, so the destroyed one was really removed
        // from the set.
        Assert.Equal(1, UIDragToTargetGroupBack.OccupiedCount);
    }

    [Fact]
    public void With_touches_each_drop_is_tested_at_the_single_polled_pointer_position()
    {
        Open([P(700, 500), P(1000, 500)], [P(200, 100)]);
        // The finger is lifted over slot 0 while this position stays over slot 1. Landing in slot
        // 1 proves that the drop test reads the polled pointer and not the finger.
        host.Input.PointerPosition = SlotAt(1); // the polled pointer rests over slot 1
        var start = At(0);
        host.Input.SetFinger(3, start);
        host.Frames();
        host.Input.SetFinger(3, start + Kick);
        host.Frames();
        host.Input.SetFinger(3, SlotAt(0));
        host.Frames();
        host.Input.LiftFinger(3);
        host.Frames();

        Assert.Same(slots[1], pieces[0].Transform.Parent);
    }

    [Fact]
    public void A_missing_home_parent_warns_and_the_piece_goes_home_under_its_current_parent()
    {
        Open([P(700, 500)], [P(200, 100)]);
        // Cleared after Open, so the piece is still a child of Home. Its current parent is
        // therefore Home, and the recorded local position puts it back in the same place.
        pieces[0].originalParent = null;
        var woke = pieces[0].Transform.LocalPosition;
        DropPiece(0, P(300, 400));
        Assert.Same(home, pieces[0].Transform.Parent);
        Assert.Equal(woke, pieces[0].Transform.LocalPosition);
        Assert.Contains("Piece0: originalParent is missing; the element goes home under its current parent", host.Log.Texts(LogLevel.Warning));
    }
}
