/*
 * Lifts the lanterns of level 49 by dragging and reads the alpha of their images to follow the
 * fading. A lantern released at sky height fades out fully, and one released lower returns to its
 * place at full brightness.
 */
using Engine.UI;
using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L1Tests() : LevelTest(49)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int i = 0; i < C6L1.LanternX.Length; i++)
        {
            // The difference of the two heights carries a lantern from its starting height exactly
            // to the sky, whatever values the level gives them.
            host.DragLocalBy($"Lantern{i}", new Vector2(0, C6L1.SkyY - C6L1.StartY));
            host.Seconds(1.6);
        }
    }

    private static float Alpha(int i) => Named($"Lantern{i}").GetComponent<Image>()!.Color.A;

    [Fact]
    public void A_lantern_fades_as_it_rises_and_one_let_go_too_low_sinks_back_bright()
    {
        Assert.Equal(1f, Alpha(0), 1e-4f);
        host.DragLocalBy("Lantern0", new Vector2(0, 100)); // let go too low
        host.Frames(2);
        Assert.Equal(1f, Alpha(0), 1e-4f); // back at its place
        Assert.False(IsShown("LanternsGone"));

        host.Press("Lantern0", new Vector2(0, 1), out var start, out var step);
        host.MoveSteps(start + step, start + new Vector2(0, 120));
        // Read while the button is still down, because letting go this low would bring the lantern
        // back to full alpha. The wide range asks only for a partial fade.
        float halfway = Alpha(0);
        Assert.InRange(halfway, 0.2f, 0.8f);
        host.Input.SetButton(0, false);
        host.Frames(2);
    }

    [Fact]
    public void Three_lanterns_let_go_in_the_sky_drift_out_of_sight_and_lead_on()
    {
        for (int i = 0; i < C6L1.LanternX.Length; i++)
        {
            host.DragLocalBy($"Lantern{i}", new Vector2(0, C6L1.SkyY - C6L1.StartY));
            host.Seconds(1.6);
            // The wait comes first, since the lantern goes on fading after its release.
            Assert.Equal(0f, Alpha(i), 1e-3f);
        }
        Assert.True(IsShown("LanternsGone"));
        host.LeaveToNext(49);
    }
}
