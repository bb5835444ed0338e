/*
 * Plays a kitchen scene that moves by itself while each tap on the cook calls in the next group of
 * guests. Group n is recognised by its first guest, Guest{n}_0. The third call fills the table and
 * stops the cook, and his colour tells whether he can still be tapped. Each call is followed by a
 * 0.7 second wait before the next tap.
 */
using Engine.UI;
using Game.Art;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5L4Tests() : LevelTest(45)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(1);
        for (int call = 1; call <= 3; call++)
        {
            host.TapObject("Cook");
            host.Seconds(0.7);
        }
        host.Seconds(3);
    }

    /// <summary>
    /// Read again at each use, since the cook moves between frames.
    /// </summary>
    private static float CookX => ScreenOf("Cook").X;

    [Fact]
    public void The_kitchen_keeps_busy_by_itself()
    {
        float x = CookX;
        host.Seconds(1);
        Assert.NotEqual(x, CookX); // the cook walks
        int steamSeen = 0, dropsSeen = 0;
        // Twenty looks a quarter of a second apart cover 5 seconds: steam must be there at each
        // look, drops at more than half.
        for (int i = 0; i < 20; i++)
        {
            host.Seconds(0.25);
            if (IsShown("Steam0") || IsShown("Steam1") || IsShown("Steam2")) steamSeen++;
            if (IsShown("Drop0") || IsShown("Drop1") || IsShown("Drop2")) dropsSeen++;
        }
        Assert.Equal(20, steamSeen);
        Assert.True(dropsSeen > 10);
        Assert.False(IsShown("Guest1_0"));
    }

    [Fact]
    public void Each_call_seats_the_next_group_and_the_third_stops_the_cook_and_leads_on()
    {
        host.Seconds(1);
        for (int call = 1; call <= 3; call++)
        {
            host.TapObject("Cook");
            // Only the group just called may show: after call 2, Guest2_0 is shown while Guest1_0
            // and Guest3_0 are not.
            for (int size = 1; size <= 3; size++) Assert.Equal(size == call, IsShown($"Guest{size}_0"));
            host.Seconds(0.7);
        }
        Assert.True(IsShown("Guest3_2"));
        Assert.True(IsShown("TableFull"));
        float stopped = CookX;
        host.Seconds(3);
        Assert.Equal(stopped, CookX);
        Assert.Equal(Palette.Mist, Named("Cook").GetComponent<Image>()!.Color);

        host.LeaveToNext(45);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_cook_looks_tappable_while_he_has_someone_to_call(int calls)
    {
        host.Seconds(1);
        for (int call = 0; call < calls; call++)
        {
            host.TapObject("Cook");
            host.Seconds(0.7);
        }
        // After 0, 1 or 2 calls a group is still left, so the colour must be unchanged; the third
        // call turns it to Mist.
        Assert.Equal(Palette.SoftGreen, Named("Cook").GetComponent<Image>()!.Color);
    }
}
