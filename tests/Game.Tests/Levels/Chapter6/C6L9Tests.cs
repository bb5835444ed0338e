using Game.Interactions.Drag;
using Game.Levels.Chapter6;
using Game.SceneFlow;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

/// <summary>"Backstage": the three costumes go into the trunk's places; then the lamp goes out.</summary>
public sealed class C6L9Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 57;

    private static int Step => EngineObject.FindFirstOfType<InteractionManagerNew>()!.currentInteractionIndex;

    /// <summary>The player's way through: each costume into a place of its own.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragOnto("Hat", "Place1");
        host.DragOnto("Mask", "Place2");
        host.DragOnto("Fan", "Place3");
    }

    [Fact]
    public void Putting_the_three_costumes_away_puts_the_lamp_out_and_leads_on()
    {
        Assert.True(IsShown("LampGlow"));
        Solve(host);
        Assert.Equal(C6L9.Costumes, Step);
        Assert.True(Named("Fan").GetComponent<UIDragToTargetGroupBack>()!.isOnTarget);
        Assert.False(IsShown("LampGlow"));

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void A_taken_place_sends_the_costume_back_to_the_table_and_lifting_one_out_puts_its_dot_out()
    {
        var home = ScreenOf("Mask");
        host.DragOnto("Hat", "Place2");
        host.DragOnto("Mask", "Place2");
        AssertNear(home, ScreenOf("Mask"));
        Assert.Equal(1, Step);

        host.DragTo(ScreenOf("Hat"), home + new System.Numerics.Vector2(0, 120)); // out of the trunk, onto no place
        Assert.Equal(0, Step);
        Assert.False(Named("Hat").GetComponent<UIDragToTargetGroupBack>()!.isOnTarget);
        Assert.True(IsShown("LampGlow"));
    }
}
