using Game.Tests.Interactions.Rotate;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5L2Tests() : LevelTest(43)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int turn = 0; turn < 4; turn++)
        {
            KnobTurns.TurnObject(host, "Knob", -360, steps: 24);
            host.Seconds(0.6);
        }
        host.Seconds(1);
    }

    private static bool Out(string dish) => Named(dish).Transform.LocalScale.X > 0.5f;

    [Fact]
    public void Each_whole_clockwise_turn_past_the_first_serves_the_next_course_and_the_laid_table_leads_on()
    {
        KnobTurns.TurnObject(host, "Knob", -360, steps: 24);
        host.Seconds(0.6);
        Assert.False(Out("Soup"));

        string[] courses = ["Soup", "Fish", "Rice"];
        for (int k = 0; k < courses.Length; k++)
        {
            KnobTurns.TurnObject(host, "Knob", -360, steps: 24);
            host.Seconds(0.6);
            for (int j = 0; j < courses.Length; j++) Assert.Equal(j <= k, Out(courses[j]));
        }
        Assert.False(IsShown("DinnerServed"));
        host.Seconds(1);
        Assert.True(IsShown("DinnerServed"));
        host.LeaveToNext(43);
    }

    [Fact]
    public void Turning_the_other_way_serves_nothing()
    {
        for (int i = 0; i < 3; i++) KnobTurns.TurnObject(host, "Knob", 360, steps: 24);
        host.Seconds(1);
        Assert.False(Out("Soup"));
    }
}
