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
            for (int k = 0; k < 4; k++) Assert.Equal(k == i, IsShown($"Memory{k}"));
            Assert.False(IsShown("NextLevelButton"));
        }
        host.TapObject("Album");
        Assert.False(IsShown("Album"));
        Assert.True(IsShown("Kept"));
        Assert.True(IsShown("NextLevelButton"));

        host.LeaveToNext(58);
    }
}
