using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

/// <summary>"Old Frames": each frame hangs only on its own outline; the third on the wall leads on.</summary>
public sealed class C7_L6Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 65;

    private static int Hung => EngineObject.FindFirstOfType<InteractCheck>()!.currentNum;

    /// <summary>The player's way through: each frame onto its outline.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragOnto("RoundFrame", "RoundOutline");
        host.DragOnto("TallFrame", "TallOutline");
        host.DragOnto("WideFrame", "WideOutline");
    }

    [Fact]
    public void A_frame_let_go_on_another_outline_goes_back_to_the_floor()
    {
        var home = ScreenOf("RoundFrame");
        host.DragOnto("RoundFrame", "TallOutline");
        AssertNear(home, ScreenOf("RoundFrame"));
        Assert.Equal(0, Hung);
    }

    [Fact]
    public void The_three_frames_on_their_outlines_stay_there_and_lead_on()
    {
        Solve(host);
        Assert.Equal(3, Hung);
        AssertNear(ScreenOf("WideOutline"), ScreenOf("WideFrame"));
        // A hung frame is locked: dragging it again leaves it on the wall.
        host.DragBy("TallFrame", new System.Numerics.Vector2(0, -200));
        AssertNear(ScreenOf("TallOutline"), ScreenOf("TallFrame"));

        host.LeaveToNext(BuildIndex);
    }
}
