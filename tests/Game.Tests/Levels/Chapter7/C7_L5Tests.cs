using Engine.UI;
using Game.Art;
using Game.Levels.Chapter7;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

/// <summary>"The Album": each tap on the corner turns one page; the third reaches the last photo.</summary>
public sealed class C7_L5Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 64;

    /// <summary>The player's way through: three taps on the corner.</summary>
    internal static void Solve(TestHost host)
    {
        for (int i = 0; i < C7_L5.Turns; i++)
        {
            host.TapObject("Corner");
            host.Seconds(0.4);
        }
    }

    [Fact]
    public void Each_turn_shows_one_spread_at_a_time_so_no_page_hides_under_another()
    {
        Assert.True(IsShown("Spread0"));
        for (int turn = 1; turn <= C7_L5.Turns; turn++)
        {
            host.TapObject("Corner");
            host.Frames(2);
            for (int spread = 0; spread <= C7_L5.Turns; spread++)
                Assert.Equal(spread == turn, IsShown($"Spread{spread}"));
            Assert.Empty(SceneTextTests.FaultsNow(host));
        }
    }

    [Fact]
    public void At_the_last_photo_the_corner_rests_and_the_button_leads_on()
    {
        Solve(host);
        var corner = Named("Corner").GetComponent<Image>()!;
        Assert.Equal(Palette.Mist, corner.Color);
        host.TapObject("Corner"); // a resting corner turns nothing
        Assert.True(IsShown("Spread3"));

        host.LeaveToNext(BuildIndex);
    }
}
