/*
 * Sends the dancer of level 54 from star to star and checks that the spotlight keeps to her. Solve
 * and the test use the same order of stars, and each lets one leap finish before tapping the next.
 */
using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L6Tests() : LevelTest(54)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (int star in new[] { 2, 0, 1 })
        {
            host.TapObject($"Star{star}");
            host.Seconds(0.92);
        }
    }

    private static Vector2 At(string name) => Named(name).RectTransform!.AnchoredPosition;

    [Fact]
    public void The_dancer_leaps_to_each_tapped_star_with_the_light_on_her_all_the_way_and_three_stars_lead_on()
    {
        int[] order = [2, 0, 1];
        foreach (int star in order)
        {
            host.TapObject($"Star{star}");
            for (int f = 0; f < 20; f++)
            {
                host.Frames(1);
                // Compared after each of the first 20 frames, so a light that only catches up at
                // the end fails.
                AssertNear(ScreenOf("Dancer"), ScreenOf("Spotlight"));
            }
            host.Seconds(0.6);
            // She comes to rest exactly 60 units above the star's own position.
            Assert.Equal(C6L6.Stars[star] + new Vector2(0, 60), At("Dancer"));
        }
        Assert.True(IsShown("Danced"));
        host.LeaveToNext(54);
    }
}
