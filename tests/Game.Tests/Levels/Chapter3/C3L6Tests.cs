using Game.Prototypes.Cutting;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L6Tests() : LevelTest(26)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        Sweep(host, "TopLineLeft", "TopLineRight");
        Sweep(host, "BottomLineRight", "BottomLineLeft");
    }

    private static CutManager Cut => EngineObject.FindFirstOfType<CutManager>()!;

    /// <summary>Holds down at one dot and sweeps to the other over some frames, then lets go.</summary>
    internal static void Sweep(TestHost host, string from, string to, bool hold = true)
    {
        var a = LevelPointer.ScreenThroughCamera(from);
        var b = LevelPointer.ScreenThroughCamera(to);
        host.Input.PointerPosition = a;
        host.Frames();
        host.Input.SetButton(0, hold);
        for (int i = 0; i <= 20; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(a, b, i / 20f);
            host.Frames();
        }
        host.Input.SetButton(0, false);
        host.Frames(2);
    }

    [Fact]
    public void Sweeping_along_both_lines_cuts_both_strips_away_and_leads_on()
    {
        Sweep(host, "TopLineLeft", "TopLineRight");
        Assert.True(Cut.IsTopCut);
        Assert.False(Cut.IsBottomCut);
        Assert.False(LevelPointer.IsShown("TopLine"));
        Sweep(host, "BottomLineRight", "BottomLineLeft");
        Assert.True(Cut.IsBottomCut);
        Assert.True(LevelPointer.IsShown("Kept"));
        Assert.Equal(90f, Cut.Transform.EulerAngles.Z, 1);   // the last sweep went left
        host.LeaveToNext(26);
    }

    [Fact]
    public void Hovering_across_a_line_without_holding_cuts_nothing()
    {
        Sweep(host, "TopLineLeft", "TopLineRight", hold: false);
        Assert.False(Cut.IsTopCut);
        Assert.True(LevelPointer.IsShown("TopLine"));
    }
}
