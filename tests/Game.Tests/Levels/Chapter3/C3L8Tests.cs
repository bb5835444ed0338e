namespace Game.Tests.Levels.Chapter3;

public sealed class C3L8Tests() : LevelTest(28)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        TapOn(host, "Photo");
        host.Seconds(4.2);
        host.Drag(LevelPointer.ScreenThroughCamera("Photo"), LevelPointer.ScreenThroughCamera("Frame"), 20);
        host.Frames(2);
        TapOn(host, "Frame");
        host.Seconds(1.7);
    }

    internal static void TapOn(TestHost host, string name) => host.Tap(LevelPointer.ScreenThroughCamera(name));

    [Fact]
    public void Looking_at_the_photo_framing_it_and_tapping_the_frame_leads_on()
    {
        TapOn(host, "Photo");
        host.Seconds(1);
        Assert.True(LevelPointer.Named("Photo").Transform.LocalScale.X > 1.5f);
        host.Seconds(3.2);
        Assert.True(LevelPointer.IsShown("DragHint"));
        host.Drag(LevelPointer.ScreenThroughCamera("Photo"), LevelPointer.ScreenThroughCamera("Frame"), 20);
        host.Frames(2);
        Assert.False(LevelPointer.IsShown("Photo"));
        Assert.True(LevelPointer.IsShown("Framed"));
        TapOn(host, "Frame");
        host.Seconds(1.7);
        Assert.True(LevelPointer.IsShown("Closer"));
        Assert.Equal(1.5f, LevelPointer.Named("Frame").Transform.LocalScale.X, 2);
        host.LeaveToNext(28);
    }

    [Fact]
    public void The_photo_cannot_be_dragged_before_it_was_looked_at_and_the_eyes_follow_it_while_held()
    {
        var pupil = LevelPointer.Named("Pupil").Transform.Position;
        host.Drag(LevelPointer.ScreenThroughCamera("Photo"), LevelPointer.ScreenThroughCamera("Frame"), 20);
        Assert.True(LevelPointer.IsShown("Photo"));
        Assert.False(LevelPointer.IsShown("Framed"));
        Assert.NotEqual(pupil, LevelPointer.Named("Pupil").Transform.Position);
    }
}
