/*
 * Taps the four things of level 51 and checks the manager's list of flags beside what the screen
 * shows. Three tasks alone do not open the way on; the fourth, the programmes, completes the set.
 */
using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L3Tests() : LevelTest(51)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var thing in new[] { "Costume", "Microphone", "StageLight" }) host.TapObject(thing);
        host.Seconds(1);
        host.TapObject("Programmes");
    }

    [Fact]
    public void Every_task_done_once_sets_its_flag_and_the_four_together_lead_on()
    {
        var tasks = Named("InteractionManager").GetComponent<InteractionManager>()!;
        string[] things = ["Costume", "Microphone", "StageLight"];
        foreach (var thing in things)
        {
            host.TapObject(thing);
            host.TapObject(thing); // a second tap does nothing more
            Assert.True(IsShown(thing + "Tick"));
        }
        // Each of the three was tapped twice, so a flag that merely toggled would be false again
        // here. The last entry belongs to the programmes, not yet tapped.
        Assert.Equal([true, true, true, false], tasks.interactionList);
        host.Seconds(1);
        Assert.False(IsShown("NextLevelButton"));

        host.TapObject("Programmes");
        Assert.True(IsShown("Ready"));
        Assert.False(tasks.Enabled);
        host.LeaveToNext(51);
    }
}
