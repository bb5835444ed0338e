/*
 * Plays the mirror level at build index 8 by dragging across the mist in rows and reading the
 * card's ErasedShare. RubRows does the strokes for Solve and for the tests, which stop after
 * different numbers of rows to see the level before and after it clears.
 */
using Engine.Effects;

namespace Game.Tests.Levels.Chapter1;

/// <summary>"Misty Mirror": rubbing the mist off the glass.</summary>
public sealed class C1L7Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 8;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        RubRows(host, 11);
    }

    private static bool IsShown(string name) => LevelPointer.IsShown(name);

    private static ScratchCard Mist => LevelPointer.Named("Mist").GetComponent<ScratchCard>()!;

    /// <summary>Rubs rows across the glass, top to bottom, stopping after <paramref name="rows"/> rows.</summary>
    internal static void RubRows(TestHost host, int rows)
    {
        var centre = LevelPointer.ScreenOf("Mist");
        for (int i = 0; i < rows; i++)
        {
            // Rows run downwards from 150 above the centre, 40 apart: three rows lie at +150, +110
            // and +70, and the eleventh at -250.
            float y = centre.Y + 150 - i * 40;
            host.Drag(new Vector2(centre.X - 140, y), new Vector2(centre.X + 140, y), moveFrames: 6);
        }
    }

    [Fact]
    public void Rubbing_most_of_the_mist_away_clears_the_rest_and_leads_on_to_the_next_level()
    {
        Assert.False(IsShown("KeepGoing"));
        RubRows(host, 3);
        Assert.InRange(Mist.ErasedShare, 0.3f, 0.7f);
        Assert.True(IsShown("KeepGoing"));
        Assert.False(IsShown("NextLevelButton"));

        // Starts again from the top, so the first three rows repeat old strokes and five are new,
        // down to -130. The share still has to reach exactly 1, as the rest clears by itself.
        RubRows(host, 8);
        Assert.Equal(1f, Mist.ErasedShare);
        Assert.True(IsShown("GoodMorning"));
        Assert.True(IsShown("Smile"));
        Assert.False(IsShown("KeepGoing"));

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void A_few_strokes_leave_the_mirror_misty_and_the_level_waits()
    {
        RubRows(host, 1);
        host.Seconds(2);
        Assert.InRange(Mist.ErasedShare, 0.01f, 0.3f);
        Assert.False(IsShown("KeepGoing"));
        Assert.False(IsShown("NextLevelButton"));
    }
}
