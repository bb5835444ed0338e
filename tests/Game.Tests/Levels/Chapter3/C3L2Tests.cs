/*
 * Plays scene 22 by dragging BigOne first to the little ones, which join the MoveInQueue line, and
 * then to the places of the ring. The order matters: the ring stays hidden until the whole line is
 * gathered. Lead does both kinds of drag, and the frames run between the two stages let the ring
 * appear before a place is looked up.
 */
using Game.Interactions.WorldDrag;
using Game.Levels.Chapter3;
using Game.Prototypes.Ring;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L2Tests() : LevelTest(22)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int i = 0; i < C3L2.LittleStarts.Length; i++) Lead(host, "Little" + i);
        host.Frames();
        for (int k = 0; k < C3L2.Places; k++) Lead(host, "Place" + k, frames: 12);
    }

    private static MoveInQueue Queue => EngineObject.FindFirstOfType<MoveInQueue>()!;

    internal static void Lead(TestHost host, string to, int frames = 20)
    {
        // Both ends are looked up anew for each drag, because the previous one has moved BigOne.
        // The frames afterwards give the level time to react to the touch before the caller checks
        // it or drags again.
        host.Drag(LevelPointer.ScreenThroughCamera("BigOne"), LevelPointer.ScreenThroughCamera(to), frames);
        host.Frames(4);
    }

    [Fact]
    public void Gathering_the_four_little_ones_and_touching_each_place_fills_the_ring_and_leads_on()
    {
        for (int i = 0; i < C3L2.LittleStarts.Length; i++) Lead(host, "Little" + i);
        Assert.Equal(C3L2.Places, Queue.followers.Count);
        host.Frames();
        Assert.True(LevelPointer.IsShown("Ring"));
        Assert.True(LevelPointer.IsShown("RingHint"));
        Assert.False(LevelPointer.IsShown("GatherHint"));

        for (int k = 0; k < C3L2.Places; k++)
        {
            Lead(host, "Place" + k, frames: 12);
            // The number runs one ahead of the places touched: 2 after Place0, 3 after Place1, and
            // Places + 1 after the last.
            Assert.Equal(k + 2, Queue.circleMoveSequence!.currentActiveFollower);
        }
        // Inactive objects are included so that the component is found even if its object has been
        // switched off by the end.
        Assert.False(EngineObject.FindFirstOfType<Drag>(includeInactive: true)!.canDrag);
        Assert.True(LevelPointer.IsShown("Together"));
        host.LeaveToNext(22);
    }

    [Fact]
    public void The_ring_stays_hidden_until_all_four_little_ones_are_in_the_line()
    {
        // Stops one short of the four that the ring needs, then waits a second so that a ring
        // appearing late would be caught too.
        for (int i = 0; i < 3; i++) Lead(host, "Little" + i);
        host.Seconds(1);
        Assert.False(LevelPointer.IsShown("Ring"));
        Assert.True(LevelPointer.IsShown("GatherHint"));
    }
}
