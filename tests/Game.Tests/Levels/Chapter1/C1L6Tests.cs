using Game.Interactions.Drag;

namespace Game.Tests.Levels.Chapter1;

/// <summary>"Open the Curtain": the curtain to its stop, the sun into the window, the light under it.</summary>
public sealed class C1L6Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 7;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.DragLocalBy("Curtain", new Vector2(600, 0)); // past the stop: it clamps onto it
        host.DragLocalBy("SunHandle", new Vector2(0, 265)); // from -380 to -115, inside the window
        host.DragLocalBy("Light", new Vector2(-650, 0)); // from 380 to -270, under the window
    }

    private static bool IsShown(string name) => LevelPointer.IsShown(name);

    [Fact]
    public void Opening_the_curtain_raising_the_sun_and_fitting_the_light_leads_on_to_the_next_level()
    {
        Assert.False(IsShown("SunHandle"));

        host.DragLocalBy("Curtain", new Vector2(600, 0)); // past the stop: it clamps onto it
        Assert.True(IsShown("SunHandle"));
        Assert.False(IsShown("Light"));

        host.DragLocalBy("SunHandle", new Vector2(0, 265)); // from -380 to -115, inside the window
        Assert.True(IsShown("WindowGlow"));
        Assert.True(IsShown("Light"));

        Assert.False(IsShown("NextLevelButton"));
        host.DragLocalBy("Light", new Vector2(-650, 0)); // from 380 to -270, under the window
        Assert.True(IsShown("LightFits"));
        Assert.True(IsShown("Morning"));

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void A_slider_let_go_short_of_its_mark_reveals_nothing_and_can_be_tried_again()
    {
        host.DragLocalBy("Curtain", new Vector2(300, 0)); // 80 short of the stop
        Assert.False(IsShown("SunHandle"));

        host.DragLocalBy("Curtain", new Vector2(200, 0));
        Assert.True(IsShown("SunHandle"));

        host.DragLocalBy("SunHandle", new Vector2(0, 400)); // to the top of the bar, far above the window
        Assert.False(IsShown("WindowGlow"));
        Assert.False(IsShown("Light"));

        host.DragLocalBy("SunHandle", new Vector2(0, -130));
        Assert.True(IsShown("Light"));
    }

    [Fact]
    public void A_slider_that_has_done_its_part_no_longer_moves()
    {
        host.DragLocalBy("Curtain", new Vector2(600, 0));
        var curtain = LevelPointer.Named("Curtain");
        var at = curtain.Transform.LocalPosition;

        host.DragLocalBy("Curtain", new Vector2(-400, 0));

        Assert.Equal(at, curtain.Transform.LocalPosition);
        Assert.False(curtain.GetComponent<UIDragRangeInTarget>()!.Enabled);
    }
}
