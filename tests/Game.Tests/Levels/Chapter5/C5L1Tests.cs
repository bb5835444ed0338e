/*
 * Plays a level where a tap on the pot sends a dish round four places, and tapping the dish serves
 * the place it stands at. The dish is a separate object for each place, Dish0 to Dish3, so DishAt
 * finds it by asking which one is shown. Solve and the main test look twice during each stay and
 * remember the places already served.
 */
using Game.Levels.Chapter5;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5L1Tests() : LevelTest(42)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(3);
        host.TapObject("Pot");
        var servedAt = new HashSet<int>();
        // Forty looks at half a stay each cover 20 stays, or five rounds of four places, so a dish
        // that cannot be served ends the loop instead of hanging it.
        for (int guard = 0; guard < 40 && servedAt.Count < 4; guard++)
        {
            int at = DishAt();
            // Add returns false for a place already in the set, so a second look during the same
            // stay does not tap again.
            if (at >= 0 && servedAt.Add(at)) host.TapObject($"Dish{at}");
            host.Seconds(C5L1.SecondsAtEachPlace / 2);
        }
    }

    /// <summary>The place the dish stands at now, or -1.</summary>
    private static int DishAt()
    {
        for (int i = 0; i < 4; i++)
            if (IsShown($"Dish{i}")) return i;
        return -1;
    }

    [Fact]
    public void The_pot_starts_the_dish_round_and_tapping_it_at_each_place_serves_all_four()
    {
        Assert.Equal(-1, DishAt());
        host.Seconds(3);
        Assert.Equal(-1, DishAt()); // it waits for the pot
        host.TapObject("Pot");
        Assert.Equal(0, DishAt());
        Assert.True(IsShown("ServeHint"));

        var servedAt = new HashSet<int>();
        for (int guard = 0; guard < 40 && servedAt.Count < 4; guard++)
        {
            int at = DishAt();
            if (at >= 0 && servedAt.Add(at))
            {
                host.TapObject($"Dish{at}");
                Assert.True(IsShown($"Served{at}"));
            }
            host.Seconds(C5L1.SecondsAtEachPlace / 2);
        }
        Assert.Equal(4, servedAt.Count);
        Assert.Equal(-1, DishAt());
        Assert.True(IsShown("AllServed"));
        host.LeaveToNext(42);
    }

    [Fact]
    public void A_second_tap_on_a_served_place_counts_nothing()
    {
        host.TapObject("Pot");
        host.TapObject("Dish0");
        // Four stays bring the dish back to place 0, and the extra 0.1 second puts the check
        // safely past the change.
        host.Seconds(4 * C5L1.SecondsAtEachPlace + 0.1);
        Assert.Equal(0, DishAt());
        host.TapObject("Dish0");
        host.Seconds(1);
        Assert.False(IsShown("AllServed"));
        Assert.Equal(1, Named("InteractCheck").GetComponent<Game.SceneFlow.InteractCheck>()!.currentNum);
    }
}
