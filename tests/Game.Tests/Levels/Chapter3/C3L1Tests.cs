/*
 * Plays scene 21, where holding ScalePad lifts the shoes and letting go too early runs them back
 * down. The tests compare a full hold, a short one and one watched frame by frame, using WeighUI,
 * the height of LeftShoe and the lines of text on show.
 */
using Game.Prototypes.Weighing;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L1Tests() : LevelTest(21)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.HoldOn("ScalePad", 8);
    }

    private static WeighUI Scale => EngineObject.FindFirstOfType<WeighUI>()!;

    [Fact]
    public void Holding_the_scale_lifts_the_shoes_brings_the_friends_and_leads_on()
    {
        Solve(host);
        Assert.True(Scale.RotateSuccess);
        Assert.True(LevelPointer.IsShown("Friends"));
        Assert.True(LevelPointer.IsShown("Lighter"));
        Assert.False(LevelPointer.IsShown("Hint"));
        host.LeaveToNext(21);
    }

    [Fact]
    public void Letting_go_early_runs_the_shoes_back_down()
    {
        // The resting height is read before the press, as the later checks measure both the lift
        // and the return against it.
        float floor = LevelPointer.Named("LeftShoe").Transform.Position.Y;
        host.HoldOn("ScalePad", 0.6);
        Assert.True(LevelPointer.Named("LeftShoe").Transform.Position.Y > floor + 0.3f);
        host.Frames(2);
        Assert.True(LevelPointer.IsShown("TooSoon"));
        Assert.False(LevelPointer.IsShown("Hint"));
        Assert.Empty(SceneTextTests.FaultsNow(host));
        host.Seconds(3);
        // The shoe may settle up to 0.05 below its starting height but only 0.001 above it, so one
        // that stops short of the floor fails.
        Assert.InRange(LevelPointer.Named("LeftShoe").Transform.Position.Y, floor - 0.05f, floor + 0.001f);
        Assert.Equal(0f, Scale.rotateAngle);
        Assert.False(LevelPointer.IsShown("NextLevelButton"));
        host.Seconds(4);
        Assert.False(LevelPointer.IsShown("TooSoon"));
        Assert.True(LevelPointer.IsShown("Hint"));
    }

    [Fact]
    public void Holding_on_to_the_end_never_says_it_was_let_go_too_soon()
    {
        host.Input.PointerPosition = LevelPointer.ScreenOf("ScalePad");
        host.Input.SetButton(0, true);
        // Drives the button by hand instead of using HoldOn, because the line must be absent after
        // each of the 512 frames; a brief flash would be missed by a look at the end.
        for (int i = 0; i < 64 * 8; i++)
        {
            host.Frames();
            Assert.False(LevelPointer.IsShown("TooSoon"));
        }
        host.Input.SetButton(0, false);
        host.Seconds(1);
        Assert.False(LevelPointer.IsShown("TooSoon"));
        Assert.True(LevelPointer.IsShown("Lighter"));
    }
}
