/*
 * Tests a long press that fills a cup, reading the tea's level from its X scale, 0 for empty and 1
 * for full. Hold returns with the button still down, so that the cup can be checked in mid-press,
 * and Release has to follow it. A hold of 3.2 seconds reaches the end; a shorter one loses what
 * was poured.
 */
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5L6Tests() : LevelTest(47)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        Hold(host, 3.2);
        Release(host);
    }

    private float Tea => Named("Tea").Transform.LocalScale.X;

    internal static void Hold(TestHost host, double seconds)
    {
        // The pointer is placed before the button goes down, so the press begins at this point.
        host.Input.PointerPosition = new Vector2(640, 300);
        host.Input.SetButton(0, true);
        host.Seconds(seconds);
    }

    internal static void Release(TestHost host)
    {
        host.Input.SetButton(0, false);
        // Gives the scene frames in which to handle the release before a test reads it.
        host.Frames(2);
    }

    [Fact]
    public void Letting_go_early_empties_the_cup_and_holding_to_the_end_fills_it_and_leads_on()
    {
        Hold(host, 1.5);
        Assert.InRange(Tea, 0.3f, 0.7f);
        Assert.True(IsShown("Stream"));
        Release(host);
        Assert.Equal(0f, Tea);
        Assert.False(IsShown("Stream"));
        Assert.True(host.Log.Contains(LogLevel.Info, "长按中断，重置动画"));
        Assert.True(IsShown("LetGoLine")); // the emptied cup is explained in the hint's place
        Assert.False(IsShown("Hint"));
        Assert.Empty(SceneTextTests.FaultsNow(host));

        Hold(host, 3.2);
        Assert.Equal(1f, Tea);
        Assert.True(IsShown("CupFull"));
        Assert.False(IsShown("LetGoLine"));
        Release(host);
        Assert.Equal(1f, Tea); // the release after the end changes nothing
        // Counted over the whole test, so neither the broken-off hold nor the last release may add
        // a second entry.
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "长按完成！"));

        host.LeaveToNext(47);
    }
}
