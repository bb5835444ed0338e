using Engine.UI;
using Game.Art;
using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

/// <summary>"Curtain Call": each of the three players bows once at a tap; the third bow closes the curtains.</summary>
public sealed class C6L7Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 55;

    private static int Bows => EngineObject.FindFirstOfType<InteractionManagerNew>()!.currentInteractionIndex;

    /// <summary>The player's way through: a tap on each player.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var player in new[] { "Player1", "Player2", "Player3" })
        {
            host.TapObject(player);
            host.Seconds(0.3);
        }
    }

    [Fact]
    public void Each_player_bows_once_and_then_rests()
    {
        var gown = Named("Player2").GetComponent<Image>()!;
        host.TapObject("Player2");
        host.Seconds(0.2);
        Assert.NotEqual(Quaternion.Identity, Named("Player2").Transform.LocalRotation); // bowing
        host.Seconds(1);
        Assert.Equal(Quaternion.Identity, Named("Player2").Transform.LocalRotation);
        Assert.NotEqual(Palette.Accent, gown.Color);

        host.TapObject("Player2");
        Assert.Equal(1, Bows);
        Assert.False(IsShown("SuccessLine"));
        Assert.False(IsShown("Curtains"));
    }

    [Fact]
    public void The_third_bow_closes_the_curtains_over_the_stage_and_leads_on()
    {
        Solve(host);
        Assert.Equal(3, Bows);
        Assert.True(IsShown("Curtains"));
        Assert.True(IsShown("SuccessLine")); // the hint has nothing left to say
        Assert.False(IsShown("Hint"));
        host.Seconds(1.2);
        // The two curtains meet in the middle of the stage.
        float left = Named("LeftCurtain").RectTransform!.AnchoredPosition.X;
        float right = Named("RightCurtain").RectTransform!.AnchoredPosition.X;
        Assert.Equal(-465f, left, 0.5f);
        Assert.Equal(465f, right, 0.5f);

        host.LeaveToNext(BuildIndex);
    }
}
