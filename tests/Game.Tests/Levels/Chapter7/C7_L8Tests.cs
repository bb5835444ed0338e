/*
 * Rubs a scratch card in horizontal strokes and checks when the background colour changes. Both
 * tests use RubRows, with two rows for an unfinished rub and eight for a finished one.
 */
using Engine.Effects;
using Engine.UI;
using Game.Levels.Chapter7;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

/// <summary>"Evening": rubbing the clouds away turns the light gold.</summary>
public sealed class C7_L8Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 67;

    private static ScratchCard Clouds => Named("Clouds").GetComponent<ScratchCard>()!;

    private static Image Paper => Named("Background").GetComponent<Image>()!;

    /// <summary>Rubs rows across the clouds, top to bottom.</summary>
    private static void RubRows(TestHost host, int rows)
    {
        var centre = ScreenOf("Clouds");
        for (int i = 0; i < rows; i++)
        {
            // Rows lie 30 pixels apart, starting 100 above the centre: eight end at 100 - 7 * 30 =
            // -110, while two cover only +100 and +70.
            float y = centre.Y + 100 - i * 30;
            host.Drag(new Vector2(centre.X - 190, y), new Vector2(centre.X + 190, y), moveFrames: 6);
        }
    }

    /// <summary>The player's way through: rub the clouds away.</summary>
    internal static void Solve(TestHost host)
    {
        RubRows(host, 8);
        host.Seconds(1.6);
    }

    [Fact]
    public void A_stroke_or_two_leave_the_sky_grey_and_the_level_waits()
    {
        var before = Paper.Color;
        RubRows(host, 2);
        host.Seconds(2);
        // The lower bound proves that the strokes did erase something, so the unchanged colour is
        // not just a missed drag.
        Assert.InRange(Clouds.ErasedShare, 0.01f, 0.6f);
        Assert.Equal(before, Paper.Color);
        Assert.False(IsShown("NextLevelButton"));
    }

    [Fact]
    public void Clearing_the_clouds_turns_the_light_gold_and_leads_on()
    {
        Solve(host);
        Assert.Equal(1f, Clouds.ErasedShare);
        Assert.Equal(C7_L8.Gold, Paper.Color);

        host.LeaveToNext(BuildIndex);
    }
}
