using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L4Tests() : LevelTest(52)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int tap = 1; tap <= 12; tap++) host.Tap(new Vector2(200, 500));
    }

    private static int CountShown(string prefix, int count) => Enumerable.Range(0, count).Count(i => IsShown(prefix + i));

    [Fact]
    public void One_blue_light_sweeps_the_stage_at_a_time()
    {
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(1, CountShown("BlueLight", 4));
            host.Seconds(1.5);
        }
    }

    [Fact]
    public void Every_fourth_tap_brings_a_performer_to_bow_and_after_the_third_the_audience_stands_and_it_leads_on()
    {
        var anywhere = new Vector2(200, 500);
        for (int tap = 1; tap <= 12; tap++)
        {
            host.Tap(anywhere);
            Assert.Equal(1, CountShown("Claps", 3));
            Assert.Equal(tap % 4 == 0 ? 1 : 0, CountShown("Bow", C6L4.Performers));
        }
        Assert.True(IsShown("Bow2"));
        Assert.True(IsShown("Bravo"));
        Assert.False(IsShown("NextLevelButton"));

        var stood = new HashSet<int>();
        for (int frame = 0; frame < 64 * 6 && !IsShown("NextLevelButton"); frame++)
        {
            Assert.True(CountShown("Standing", C6L4.Audience) <= 1);
            for (int i = 0; i < C6L4.Audience; i++) if (IsShown($"Standing{i}")) stood.Add(i);
            host.Frames(1);
        }
        Assert.Equal(C6L4.Audience, stood.Count);
        host.Tap(anywhere); // applause goes on; the last performer stays
        Assert.True(IsShown("Bow2"));

        host.LeaveToNext(52);
    }
}
