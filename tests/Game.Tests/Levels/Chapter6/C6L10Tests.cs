/*
 * Taps through the album of level 58 and checks which picture and which line at the foot are shown
 * after each tap. Four taps open one memory each, the fifth closes the album and reveals the way
 * on, and later taps leave it closed. The tests use the host that the base class supplies.
 */
using Engine.UI;
using Game.Art;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L10Tests() : LevelTest(58)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int i = 0; i < 5; i++) host.TapObject("Album");
    }

    [Fact]
    public void Each_tap_on_the_album_shows_the_next_memory_and_the_tap_after_the_last_closes_it_and_leads_on()
    {
        Assert.True(IsShown("AlbumCover"));
        Assert.False(IsShown("Memory0"));
        for (int i = 0; i < 4; i++)
        {
            host.TapObject("Album");
            Assert.False(IsShown("AlbumCover"));
            // Checks all four, so the earlier memory must also have gone: after the third tap only
            // Memory2 may be shown.
            for (int k = 0; k < 4; k++) Assert.Equal(k == i, IsShown($"Memory{k}"));
            Assert.False(IsShown("NextLevelButton"));
        }
        host.TapObject("Album");
        Assert.True(IsShown("Album"));
        Assert.True(IsShown("AlbumCover"));
        for (int k = 0; k < 4; k++) Assert.False(IsShown($"Memory{k}"));
        Assert.True(IsShown("Kept"));
        Assert.True(IsShown("NextLevelButton"));

        host.LeaveToNext(58);
    }

    /// <summary>
    /// The cases sit at the changes: three taps still leave a memory to come, four show the last
    /// one, and five have closed the album.
    /// </summary>
    [Theory]
    [InlineData(0, "Hint")]
    [InlineData(1, "Hint")]
    [InlineData(3, "Hint")]
    [InlineData(4, "CloseHint")]
    [InlineData(5, "Kept")]
    public void The_foot_says_what_the_next_tap_does(int taps, string line)
    {
        for (int i = 0; i < taps; i++) host.TapObject("Album");
        foreach (var name in new[] { "Hint", "CloseHint", "Kept" }) Assert.Equal(name == line, IsShown(name));
    }

    [Fact]
    public void The_closed_album_rests_and_a_tap_on_it_changes_nothing()
    {
        for (int i = 0; i < 5; i++) host.TapObject("Album");
        Assert.Equal(Palette.Mist, Named("Album").GetComponent<Image>()!.Color);
        // A sixth tap, which would show Memory0 again if the album started over.
        host.TapObject("Album");
        Assert.True(IsShown("AlbumCover"));
        for (int k = 0; k < 4; k++) Assert.False(IsShown($"Memory{k}"));
        Assert.True(IsShown("Kept"));
    }
}
