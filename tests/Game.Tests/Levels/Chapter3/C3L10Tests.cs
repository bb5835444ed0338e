/*
 * Plays scene 30, where a tap on Door starts a timed arrival that needs no further input. The test
 * steps along that timeline and looks at what is shown just before and just after each change, so
 * its waits add up and changing one shifts the later checks.
 */
using Engine.UI;
using Game.Levels.Chapter3;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L10Tests() : LevelTest(30)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.TapObject("Door");
        // 6.8 is the sum of the test's waits after the tap (5.5, 0.6 and 0.7); AllThereSeconds
        // then covers the remaining arrivals.
        host.Seconds(6.8 + C3L10.AllThereSeconds);
    }

    [Fact]
    public void Tapping_the_door_lights_the_sign_and_six_seconds_later_the_people_arrive_one_by_one()
    {
        host.Seconds(3);
        Assert.False(LevelPointer.IsShown("People"));   // nothing comes without the knock
        host.TapObject("Door");
        Assert.True(LevelPointer.IsShown("Welcome"));
        Assert.True(LevelPointer.IsShown("WaitHint"));
        host.Seconds(5.5);
        Assert.False(LevelPointer.IsShown("People"));
        host.Seconds(0.6);
        Assert.True(LevelPointer.IsShown("People"));
        Assert.False(LevelPointer.IsShown("Arrived"));           // not before the last one is there
        host.Seconds(0.7);
        // At 6.8 seconds the first person is nearly opaque while the third is still nearly clear,
        // which shows that they come in turn and not together.
        Assert.True(LevelPointer.Named("Person0").GetComponentInChildren<Image>()!.Color.A > 0.9f);
        Assert.True(LevelPointer.Named("Person2").GetComponentInChildren<Image>()!.Color.A < 0.1f);
        host.Seconds(C3L10.AllThereSeconds);
        Assert.True(LevelPointer.IsShown("Arrived"));
        host.LeaveToNext(30);
    }
}
