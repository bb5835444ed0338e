using Engine.Rendering;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L7Tests() : LevelTest(27)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragBy("Mark", new Vector2(0, 400));
        host.Seconds(2.5);
    }

    [Fact]
    public void Sliding_the_mark_to_the_top_marks_the_height_grows_the_child_and_leads_on()
    {
        Solve(host);
        Assert.False(LevelPointer.IsShown("Tape"));
        Assert.True(LevelPointer.IsShown("Stamp"));
        Assert.True(LevelPointer.IsShown("HowTall"));
        Assert.Equal(0f, LevelPointer.Named("Small").GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.Equal(1f, LevelPointer.Named("Grown").GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.Equal(Game.Levels.Chapter3.C3L7.ZoomScale, LevelPointer.Named("Child").Transform.LocalScale.X, 2);
        host.LeaveToNext(27);
    }

    [Fact]
    public void A_mark_left_short_of_the_top_marks_nothing()
    {
        host.DragBy("Mark", new Vector2(0, 150));
        host.Seconds(1);
        Assert.True(LevelPointer.IsShown("Tape"));
        Assert.False(LevelPointer.IsShown("NextLevelButton"));
    }
}
