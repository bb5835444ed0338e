/*
 * Plays the breakfast level at build index 3 by dragging pieces onto named spots. Solve is the
 * full winning sequence, which the first test runs before checking the result and leaving for
 * index 4. The others take single rules: a missed drop goes home, the milk counts once, and the
 * toast moves with the plate.
 */
using Game.Interactions.Drag;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter1;

public sealed class C1L2Tests() : LevelTest(3)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragOnto("Plate", "PlateSpot");
        host.DragOnto("Cup", "CupSpot");
        // The target is the plate itself, wherever it stands; by now that is PlateSpot, so the
        // toast ends there too.
        host.DragOnto("Toast", "Plate");
        host.DragOnto("Milk", "PourSpot");
        host.DragOnto("Jam", "SpreadSpot");
    }

    private static SceneObject Object(string name) => EngineObject.Find(name)!;

    [Fact]
    public void Breakfast_is_laid_by_dragging_each_piece_onto_its_place_and_leads_on()
    {
        Solve(host);

        AssertNear(ScreenOf("PlateSpot"), ScreenOf("Plate"));
        AssertNear(ScreenOf("Plate"), ScreenOf("Toast"));
        Assert.True(Object("CupMilk").ActiveSelf);
        Assert.True(Object("JamLayer").ActiveSelf);
        Assert.NotNull(EngineObject.Find("NextLevelButton"));

        host.LeaveThroughNextButton();
        Assert.Equal(4, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_piece_dropped_away_from_its_outline_goes_back_to_the_counter()
    {
        var start = ScreenOf("Cup");
        host.DragBy("Cup", new Vector2(300, 60));
        AssertNear(start, ScreenOf("Cup"));
        Assert.Null(EngineObject.Find("NextLevelButton"));
    }

    [Fact]
    public void The_milk_pours_once_then_goes_back_to_the_counter_and_stays_there()
    {
        var home = ScreenOf("Milk");
        host.DragOnto("Milk", "PourSpot");
        Assert.True(Object("CupMilk").ActiveSelf);
        AssertNear(ScreenOf("PourSpot"), ScreenOf("Milk"));

        // The milk is still at the pour spot right after the drop, so the wait covers its return.
        // The second drag must then leave it at home and the count at 1.
        host.Seconds(1.1);
        AssertNear(home, ScreenOf("Milk"));
        host.DragOnto("Milk", "PourSpot");
        AssertNear(home, ScreenOf("Milk"));
        Assert.Equal(1, Game.SceneFlow.InteractCheck.instance!.currentNum);
    }

    [Fact]
    public void The_toast_rides_on_the_plate_and_the_plate_can_be_carried_by_it()
    {
        host.DragOnto("Toast", "Plate");
        Assert.Same(Object("Plate").Transform, Object("Toast").Transform.Parent);

        // The toast is now a child of the plate, so a press at its position drags both. The count
        // reaches 2: one for the toast, one for the plate.
        host.DragTo(ScreenOf("Toast"), ScreenOf("PlateSpot")); // pressed on the toast
        AssertNear(ScreenOf("PlateSpot"), ScreenOf("Plate"));
        AssertNear(ScreenOf("PlateSpot"), ScreenOf("Toast"));
        Assert.False(Object("Plate").GetComponent<UIDragToTarget>()!.Enabled);
        Assert.Equal(2, Game.SceneFlow.InteractCheck.instance!.currentNum);
    }
}
