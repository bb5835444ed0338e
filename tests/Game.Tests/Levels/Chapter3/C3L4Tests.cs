using Game.Prototypes.Breath;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L4Tests() : LevelTest(24)
{
    private static readonly (float Low, float High)[] Windows = [(0.2f, 0.23f), (0.4f, 0.44f), (0.6f, 0.66f), (0.8f, 0.88f)];
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int stage = 0; stage < 4; stage++) CatchTheTop(host, stage);
        host.Seconds(8);
    }

    private static AutoSlider Bar => EngineObject.FindFirstOfType<AutoSlider>()!;

    internal static void TapAnywhere(TestHost host)
    {
        host.Press(new Vector2(640, 500));
        host.Release();
    }

    /// <summary>Waits for the top of the breath inside the stage's window, as a player would, and taps.</summary>
    internal static void CatchTheTop(TestHost host, int stage)
    {
        var (low, high) = Windows[stage];
        for (int i = 0; i < 64 * 20; i++)
        {
            host.Frames();
            // The next frame's value, as the tap is read after the bar moves.
            float next = Bar.barValue + (Bar.isBreatheIn ? 1 : -1) * Bar.speed * (float)TestHost.Step;
            if (!Bar.autoZero && next > low + 0.002f && next < high - 0.002f) break;
        }
        host.Input.SetButton(0, true);
        host.Frames();
        host.Release();
    }

    [Fact]
    public void Catching_each_breath_in_its_window_takes_the_bar_through_four_stages_to_the_calm_and_on()
    {
        for (int stage = 0; stage < 4; stage++)
        {
            CatchTheTop(host, stage);
            Assert.Equal(stage + 1, Bar.stageNum);
            Assert.True(LevelPointer.IsShown("Window" + (stage + 1)) || stage == 3);
        }
        Assert.True(LevelPointer.IsShown("Calm"));
        host.Seconds(8);
        Assert.True(LevelPointer.IsShown("Steady"));
        Assert.False(LevelPointer.IsShown("Hint"));
        host.LeaveToNext(24);
    }

    [Fact]
    public void Every_breath_lingers_in_its_window_long_enough_to_catch()
    {
        for (int stage = 0; stage < 4; stage++)
        {
            var (low, high) = Windows[stage];
            for (int i = 0; i < 64 * 20 && (Bar.autoZero || !Bar.isBreatheIn || Bar.barValue > low / 2); i++) host.Frames();
            int inside = 0;
            for (int i = 0; i < 64 * 20 && (Bar.isBreatheIn || Bar.barValue > low); i++)
            {
                host.Frames();
                if (Bar.barValue > low && Bar.barValue < high) inside++;
            }
            Assert.True(inside * TestHost.Step >= 0.15, $"stage {stage}: {inside * TestHost.Step:0.000} s in the window");
            CatchTheTop(host, stage);
        }
    }

    [Fact]
    public void A_tap_low_in_the_breath_does_not_count()
    {
        for (int i = 0; i < 640 && !(Bar.isBreatheIn && Bar.barValue > 0.05f && Bar.barValue < 0.15f); i++) host.Frames();
        TapAnywhere(host);
        Assert.Equal(0, Bar.stageNum);
        Assert.True(LevelPointer.IsShown("Window0"));
    }
}
