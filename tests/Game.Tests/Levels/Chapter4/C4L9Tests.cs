/*
 * Plays a level in which cups slide in and a tap on the teapot fills them one by one. The tests
 * follow its timeline with fixed waits: the cups are given about 6.5 seconds to arrive before the
 * teapot is tapped, and PourInTurn.Filled then tells how far the pouring has come.
 */
using Game.Levels.Chapter4;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L9Tests() : LevelTest(39)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(6.5);
        TapOn(host, "Teapot");
        host.Seconds(5.4);
    }

    private static PourInTurn Pour => EngineObject.FindFirstOfType<PourInTurn>()!;

    internal static void TapOn(TestHost host, string name) => host.Tap(LevelPointer.ScreenThroughCamera(name));

    [Fact]
    public void The_cups_slide_in_one_after_another_and_a_tap_on_the_teapot_pours_them_in_turn_then_leads_on()
    {
        host.Seconds(0.5);
        float first = LevelPointer.Named("Cup0").Transform.Position.X, last = LevelPointer.Named("Cup2").Transform.Position.X;
        Assert.True(first < 7.2f);                        // the first moves while the last still waits
        // Cups come to rest at x = 2. The last one is still at 9.2 here, while the first is
        // already more than 2 units nearer.
        Assert.Equal(9.2f, last, 3);
        host.Seconds(6);
        for (int i = 0; i < C4L9.Cups; i++) Assert.Equal(2f, LevelPointer.Named("Cup" + i).Transform.Position.X, 3);

        TapOn(host, "Teapot");
        Assert.Contains("Func1", host.Log.Texts(LogLevel.Info));
        host.Seconds(1);
        TapOn(host, "Teapot");                                  // ignored while the first cup fills
        host.Seconds(1.2);
        // About 2.2 seconds after the first tap one cup is full, at 5.2 two and at 6.4 three; a
        // second tap that restarted the pouring would upset these counts.
        Assert.Equal(1, Pour.Filled);
        host.Seconds(3);
        Assert.Equal(2, Pour.Filled);
        host.Seconds(1.2);
        Assert.Equal(3, Pour.Filled);
        Assert.True(LevelPointer.IsShown("TeaForThree"));
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "Func2"));
        Assert.Contains("Function 1", host.Log.Texts(LogLevel.Info));
        host.LeaveToNext(39);
    }

    [Fact]
    public void The_recipe_card_answers_a_tap_with_its_list_and_a_shake()
    {
        TapOn(host, "Recipe");
        Assert.Contains("Function Warm the pot executed", host.Log.Texts(LogLevel.Info));
        Assert.Contains("Function Serve executed", host.Log.Texts(LogLevel.Info));
    }
}
