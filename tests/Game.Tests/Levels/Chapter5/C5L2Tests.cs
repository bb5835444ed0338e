/*
 * Turns a knob by pointer and checks which of three courses have been served. Negative degrees are
 * clockwise, the only direction that serves, and turns add up across separate drags. Each check
 * comes 0.6 seconds or more after the turning, which gives the dish time to grow.
 */
using Game.Tests.Interactions.Rotate;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5L2Tests() : LevelTest(43)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int turn = 0; turn < 3; turn++)
        {
            KnobTurns.TurnObject(host, "Knob", -360, steps: 24);
            host.Seconds(0.6);
        }
        host.Seconds(1);
    }

    /// <summary>
    /// Goes by the dish's size, not by whether it is shown: a scale above 0.5 counts as out.
    /// </summary>
    private static bool Out(string dish) => Named(dish).Transform.LocalScale.X > 0.5f;

    [Fact]
    public void Each_whole_clockwise_turn_from_the_first_serves_the_next_course_and_the_laid_table_leads_on()
    {
        string[] courses = ["Soup", "Fish", "Rice"];
        for (int k = 0; k < courses.Length; k++)
        {
            KnobTurns.TurnObject(host, "Knob", -360, steps: 24);
            host.Seconds(0.6);
            for (int j = 0; j < courses.Length; j++) Assert.Equal(j <= k, Out(courses[j]));
        }
        // The third course is already out here, but the closing line needs the further second
        // below.
        Assert.False(IsShown("DinnerServed"));
        host.Seconds(1);
        Assert.True(IsShown("DinnerServed"));
        host.LeaveToNext(43);
    }

    /// <summary>
    /// The rows sit around the whole turns: 352 already counts as one, while 600 and 1000 leave a
    /// part turn that serves nothing.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(352, 1)]
    [InlineData(360, 1)]
    [InlineData(600, 1)]
    [InlineData(720, 2)]
    [InlineData(1000, 2)]
    [InlineData(1080, 3)]
    public void Courses_out_follow_the_whole_clockwise_turns_so_far(int degrees, int served)
    {
        string[] courses = ["Soup", "Fish", "Rice"];
        // About 15 degrees a step; the division drops the remainder, so 352 degrees take 23 steps
        // of some 15.3.
        KnobTurns.TurnObject(host, "Knob", -degrees, steps: degrees / 15);
        host.Seconds(0.6);
        for (int j = 0; j < courses.Length; j++) Assert.Equal(j < served, Out(courses[j]));
    }

    [Fact]
    public void Turning_the_other_way_serves_nothing()
    {
        for (int i = 0; i < 3; i++) KnobTurns.TurnObject(host, "Knob", 360, steps: 24);
        host.Seconds(1);
        Assert.False(Out("Soup"));
    }
}
