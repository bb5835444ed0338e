/*
 * Calls lightning by tapping the three clouds of level 59, one stroke for each cloud, and checks
 * that the storm then passes. The test also taps one cloud twice in quick succession to show that
 * a busy cloud gives no second stroke.
 */
using Engine.UI;
using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L11Tests() : LevelTest(59)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var cloud in new[] { "CloudLeft", "CloudMiddle", "CloudRight" })
        {
            host.TapObject(cloud);
            // Outlasts the flash: the test below finds the sky back at its dusk colour after the
            // same wait.
            host.Seconds(1.2);
        }
    }

    [Fact]
    public void Three_taps_on_the_clouds_call_three_strokes_of_lightning_and_the_storm_passes()
    {
        var sky = Named("Sky").GetComponent<Image>()!;
        host.TapObject("CloudLeft");
        Assert.NotEqual(C6L11.Dusk, sky.Color); // the flash begins at once
        host.TapObject("CloudLeft"); // within the cloud's second: no stroke
        host.Seconds(1.2);
        Assert.Equal(C6L11.Dusk, sky.Color);
        Assert.True(IsShown("Dot0"));
        // Still dark, so the hurried second tap was not counted.
        Assert.False(IsShown("Dot1"));

        host.TapObject("CloudMiddle");
        host.Seconds(1.2);
        host.TapObject("CloudRight");
        host.Seconds(1.2);
        Assert.True(IsShown("StormPassed"));
        Assert.False(IsShown("Hint"));

        host.LeaveToNext(59);
    }
}
