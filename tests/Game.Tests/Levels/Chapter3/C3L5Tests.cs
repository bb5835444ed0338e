using Game.Levels.Chapter3;
using Game.Prototypes.Breath;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L5Tests() : LevelTest(25)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(0.2);
        for (int tap = 0; tap < 12 && Pulse.TargetScale > C3L5.CalmRing; tap++)
        {
            for (int f = 0; f < 64 * 15 && MathF.Abs(Pulse.CurrentScale - Pulse.TargetScale) > 0.04f; f++) host.Frames();
            Tap(host);
        }
        host.Frames();
    }

    private static BreathControl Pulse => EngineObject.FindFirstOfType<BreathControl>(includeInactive: true)!;

    internal static void Tap(TestHost host)
    {
        host.Press(new Vector2(640, 400));
        host.Release();
    }

    [Fact]
    public void Tapping_each_time_the_circle_meets_the_ring_draws_the_ring_in_and_leads_on()
    {
        Assert.Equal(1f, LevelPointer.Named("BreathCircle").Transform.LocalScale.X);   // still until the scene is uncovered
        host.Seconds(0.2);
        for (int tap = 0; tap < 12 && Pulse.TargetScale > C3L5.CalmRing; tap++)
        {
            for (int f = 0; f < 64 * 15 && MathF.Abs(Pulse.CurrentScale - Pulse.TargetScale) > 0.04f; f++) host.Frames();
            Tap(host);
        }
        Assert.True(Pulse.TargetScale <= C3L5.CalmRing);
        host.Frames();
        Assert.True(LevelPointer.IsShown("Together"));
        Assert.Equal(Pulse.TargetScale, LevelPointer.Named("BreathRing").Transform.LocalScale.X);
        var friend = EngineObject.FindFirstOfType<BreathControl_2>()!;
        Assert.True(friend.TargetScale < 0.85f);                 // the friend's breath went deeper with the taps
        Assert.Equal(friend.TargetScale, LevelPointer.Named("FriendRing").Transform.LocalScale.X);
        host.LeaveToNext(25);
    }

    [Fact]
    public void A_tap_while_the_circle_is_far_from_the_ring_leaves_the_ring_as_it_is()
    {
        for (int f = 0; f < 64 * 15 && Pulse.CurrentScale > 0.6f; f++) host.Frames();
        Tap(host);
        Assert.Equal(1f, Pulse.TargetScale);
        Assert.False(LevelPointer.IsShown("NextLevelButton"));
    }
}
