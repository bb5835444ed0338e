/*
 * Plays the applause of level 52, where taps anywhere count, and watches the blue lights, the
 * claps, the bows and the audience. Every fourth tap brings on a performer; the twelfth also
 * starts the audience rising one by one, and the button follows when they are done. Because these
 * things change with time, the tests sample them over many frames or at fixed waits.
 */
using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L4Tests() : LevelTest(52)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        // Three bows at four taps each. The button is still hidden right after the twelfth tap and
        // comes only once the audience has stood.
        for (int tap = 1; tap <= 12; tap++) host.Tap(new Vector2(200, 500));
    }

    /// <summary>
    /// Counts the shown objects named prefix plus 0 up to count - 1, so "Claps" with 3 looks at
    /// Claps0, Claps1 and Claps2.
    /// </summary>
    private static int CountShown(string prefix, int count) => Enumerable.Range(0, count).Count(i => IsShown(prefix + i));

    [Fact]
    public void One_blue_light_sweeps_the_stage_at_a_time()
    {
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(1, CountShown("BlueLight", C6L4.Performers));
            host.Seconds(1.5);
        }
    }

    [Fact]
    public void Every_fourth_tap_brings_a_performer_to_bow_and_after_the_third_the_audience_stands_and_it_leads_on()
    {
        var anywhere = new Vector2(200, 500);
        for (int tap = 1; tap <= 12; tap++)
        {
            host.Tap(anywhere);
            Assert.Equal(1, CountShown("Claps", 3));
            // A bow shows at taps 4, 8 and 12, and must be gone again by taps 5 and 9.
            Assert.Equal(tap % 4 == 0 ? 1 : 0, CountShown("Bow", C6L4.Performers));
        }
        Assert.True(IsShown("Bow2"));
        Assert.True(IsShown("Rising"));
        Assert.False(IsShown("Bravo"));
        Assert.False(IsShown("NextLevelButton"));

        // Since no more than one member stands at a time, the set gathers them over the frames; at
        // the end it must hold the whole audience.
        var stood = new HashSet<int>();
        for (int frame = 0; frame < 64 * 6 && !IsShown("NextLevelButton"); frame++)
        {
            Assert.True(CountShown("Standing", C6L4.Audience) <= 1);
            for (int i = 0; i < C6L4.Audience; i++) if (IsShown($"Standing{i}")) stood.Add(i);
            host.Frames(1);
        }
        Assert.Equal(C6L4.Audience, stood.Count);
        Assert.False(IsShown("Rising"));
        Assert.True(IsShown("Bravo"));
        host.Tap(anywhere); // applause goes on; the last performer stays
        Assert.True(IsShown("Bow2"));

        host.LeaveToNext(52);
    }

    [Fact]
    public void Every_blue_light_falls_on_one_performer_and_clear_of_the_others()
    {
        var lit = new HashSet<int>();
        for (int change = 0; change < 12; change++)
        {
            // Single throws unless exactly one light is shown, so this line checks that rule as
            // well.
            int light = Enumerable.Range(0, C6L4.Performers).Single(i => IsShown($"BlueLight{i}"));
            float x = Named($"BlueLight{light}").Transform.Position.X;
            var onWhom = Enumerable.Range(0, C6L4.Performers)
                .Where(p => MathF.Abs(Named($"PerformerHead{p}").Transform.Position.X - x) < 130 + 50).ToList();
            // 130 is the light's radius and 50 half a performer's width: the light covers exactly one of them, centred.
            Assert.Single(onWhom);
            Assert.Equal(Named($"PerformerHead{onWhom[0]}").Transform.Position.X, x, 0.5f);
            lit.Add(onWhom[0]);
            host.Seconds(1.5);
        }
        // One performer may be lit several times, and the set counts each once. More than one
        // entry shows that the light moves about.
        Assert.True(lit.Count > 1);
    }

    /// <summary>
    /// A plain tap, a tap that brings a bow, and the tap that sets the audience rising.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void A_burst_of_claps_answers_a_tap_for_a_moment_and_then_goes(int taps)
    {
        for (int tap = 0; tap < taps; tap++) host.Tap(new Vector2(200, 500));
        Assert.Equal(1, CountShown("Claps", 3));
        // Counted from the last tap, with a tenth of a second to spare.
        host.Seconds(C6L4.ClapSeconds + 0.1);
        Assert.Equal(0, CountShown("Claps", 3));
    }
}
