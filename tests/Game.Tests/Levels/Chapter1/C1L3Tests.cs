/*
 * Plays the shelf level at build index 4, where boxes go into places and each placed box lights a
 * dot. Solve fills four places, and the tests follow the InteractionManagerNew index as boxes are
 * placed, refused or lifted off again. Positions are compared on screen, with each starting point
 * read before the drag that may change it.
 */
using Game.Interactions.Drag;
using Game.SceneFlow;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter1;

public sealed class C1L3Tests() : LevelTest(4)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragOnto("Books", "Place1");
        host.DragOnto("Toys", "Place3");
        host.DragOnto("Shoes", "Place5");
        host.DragOnto("Tea", "Place6");
    }

    /// <summary>
    /// Looked up afresh on each read, so it gives the count of boxes placed at that moment.
    /// </summary>
    private static int Step => EngineObject.FindFirstOfType<InteractionManagerNew>()!.currentInteractionIndex;

    [Fact]
    public void Four_boxes_in_free_places_fill_the_dots_and_lead_on()
    {
        host.DragOnto("Books", "Place1");
        host.DragOnto("Toys", "Place3");
        host.DragOnto("Shoes", "Place5");
        Assert.Equal(3, Step);
        Assert.Null(EngineObject.Find("NextLevelButton"));
        Assert.True(EngineObject.Find("Dot2")!.ActiveSelf);

        host.DragOnto("Tea", "Place6");
        Assert.True(EngineObject.Find("Tea")!.GetComponent<UIDragToTargetGroupBack>()!.isOnTarget);
        host.LeaveThroughNextButton();
        Assert.Equal(5, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_box_dropped_on_a_taken_place_goes_back_to_the_floor()
    {
        var home = ScreenOf("Toys");
        host.DragOnto("Books", "Place2");
        host.DragOnto("Toys", "Place2");
        AssertNear(home, ScreenOf("Toys"));
        Assert.Equal(1, Step);
    }

    [Fact]
    public void Lifting_a_box_off_the_shelf_puts_its_dot_out_until_it_is_placed_again()
    {
        host.DragOnto("Books", "Place1");
        host.DragOnto("Toys", "Place2");
        // Measured from Shoes, which has not left the floor, and 150 above it, so the drop hits no
        // place.
        var floorSpot = ScreenOf("Shoes") + new System.Numerics.Vector2(0, 150);
        host.DragTo(ScreenOf("Toys"), floorSpot); // off the shelf, onto no place: back to the floor
        Assert.Equal(1, Step);
        // Dots count from 0: going from two boxes to one puts out the dot at index 1.
        Assert.False(EngineObject.FindFirstOfType<InteractionManagerNew>()!.interactionObjects[1]!.ActiveSelf);

        host.DragOnto("Toys", "Place4");
        Assert.Equal(2, Step);
    }

    [Fact]
    public void The_boxes_stand_side_by_side_on_the_floor_so_lifting_one_leaves_none_hanging()
    {
        string[] boxes = ["Books", "Toys", "Shoes", "Tea"];
        var floor = EngineObject.Find("Floor")!.RectTransform!;
        // Position is taken as the centre, so half the scaled height gives the edge: centre 100
        // and height 40 would put the top at 120.
        float floorTop = floor.Position.Y + floor.Rect.Height * floor.LossyScale.Y / 2;
        var before = new System.Numerics.Vector2[boxes.Length];
        for (int i = 0; i < boxes.Length; i++)
        {
            var box = EngineObject.Find(boxes[i])!.RectTransform!;
            float half = box.Rect.Height * box.LossyScale.Y / 2;
            Assert.Equal(floorTop, box.Position.Y - half, 1f); // on the floor itself
            // Compares each box with those before it, six pairs for four boxes; the centres must
            // be at least this box's width apart.
            for (int j = 0; j < i; j++)
                Assert.True(System.Math.Abs(ScreenOf(boxes[j]).X - ScreenOf(boxes[i]).X) >= box.Rect.Width * box.LossyScale.X, $"{boxes[i]} overlaps {boxes[j]}");
            before[i] = ScreenOf(boxes[i]);
        }

        host.DragOnto("Books", "Place1");
        // Starts at 1 because Books, at index 0, is the box that was moved.
        for (int i = 1; i < boxes.Length; i++) AssertNear(before[i], ScreenOf(boxes[i]));
    }
}
