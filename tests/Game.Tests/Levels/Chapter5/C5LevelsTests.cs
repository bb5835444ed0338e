/*
 * Drives the levels opened as 44 and 46 through simulated pointer input, then checks what is shown
 * and which scene comes next. Each test opens its own host and disposes it at the end, while the
 * static solve methods act on a host whose level is already open and leave the next-level button
 * unpressed. The shaking code presses the card once, moves the pointer to and fro around the
 * card's starting point, and releases only after the last swing, so all the swings belong to one
 * drag.
 */
using Engine.UI;
using Game.Chapters.Fragments;
using Game.Chapters.Photo;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

public sealed class C5LevelsTests
{

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveC5L5(TestHost host)
    {
        var card = EngineObject.FindFirstOfType<UIDragShakeReveal>()!;
        // Read before the press, because the card's own position changes once the drag moves it.
        var home = ScreenOf("Card");
        host.Press(home);
        // Completion is looked at only between swings, so a swing that has begun runs all eight
        // steps. The limit of 12 ends the loop if the card never completes.
        for (int swing = 0; swing < 12 && !card.IsComplete; swing++)
        {
            var to = home + new Vector2(swing % 2 == 0 ? 200 : -200, 0);
            for (int i = 1; i <= 8; i++)
            {
                // Eight steps of 25 pixels, with frames run at each so that the drag sees the way
                // and not just its end. Every swing is measured from home: after the first ends at
                // +200, the second starts at -25.
                host.Input.PointerPosition = Vector2.Lerp(home, to, i / 8f);
                host.Frames();
            }
        }
        host.Release();
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveC5L3(TestHost host)
    {
        host.TapObject("Present");
        // As long as the 0.8 and 1 second that the test below waits in all before it finds the
        // cake and the button.
        host.Seconds(1.8);
    }
    [Fact]
    public void C5L3_a_tap_bursts_the_present_and_the_cake_it_hid_leads_on()
    {
        using var host = LevelHarness.Open(44);
        var burst = EngineObject.FindFirstOfType<FragmentController>()!;
        Assert.Equal(15, burst.Records.Count);
        Assert.False(IsShown("Cake"));

        host.TapObject("Present");
        // The pieces are measured 0.8 seconds after the tap: 260 * 2 / 3 is about 173, so each Y
        // must lie between roughly 187 and 533.
        host.Seconds(0.8);
        // The flight stays inside the play area (about 150 reference pixels, 100 screen pixels here).
        foreach (var record in burst.Records)
            Assert.InRange(record.rectTransform!.Position.Y, 360 - 260 * 2f / 3, 360 + 260 * 2f / 3);
        host.Seconds(1);

        Assert.True(IsShown("Cake"));
        Assert.False(IsShown("Hint"));
        Assert.True(IsShown("NextLevelButton"));
        host.LeaveThroughNextButton();
        Assert.Equal(45, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void C5L5_shaking_the_card_left_and_right_knocks_the_flour_off_and_shows_the_recipe()
    {
        using var host = LevelHarness.Open(46);
        var card = EngineObject.FindFirstOfType<UIDragShakeReveal>()!;
        var flour = Named("Flour").GetComponent<Image>()!;
        var home = ScreenOf("Card");

        host.Press(home);
        for (int swing = 0; swing < 12 && !card.IsComplete; swing++)
        {
            var to = home + new Vector2(swing % 2 == 0 ? 200 : -200, 0);
            for (int i = 1; i <= 8; i++)
            {
                host.Input.PointerPosition = Vector2.Lerp(home, to, i / 8f);
                host.Frames();
            }
            // The card stays in the bin, however far the pointer goes.
            Assert.InRange(ScreenOf("Card").X, home.X - 320 * 2f / 3 - 0.01f, home.X + 320 * 2f / 3 + 0.01f);
        }
        host.Release();

        Assert.True(card.IsComplete);
        Assert.Equal(0, flour.Color.A);
        Assert.True(IsShown("RecipeName"));
        Assert.True(IsShown("NextLevelButton"));
        var rest = ScreenOf("Card");
        host.DragBy("Card", new Vector2(100, 0)); // it lies still now
        Assert.Equal(rest, ScreenOf("Card"));
        host.LeaveThroughNextButton();
        Assert.Equal(47, host.Runtime.Scenes.ActiveBuildIndex);
    }

    /// <summary>Swings of the card, each a fixed share of the bin, until the recipe shows (at most 30).</summary>
    private static int SwingsToReveal(int width, int height)
    {
        using var host = LevelHarness.OpenAt(46, width, height);
        var card = EngineObject.FindFirstOfType<UIDragShakeReveal>()!;
        // Turns reference units into screen pixels. At a scale of 2/3, a swing of 300 units is 200
        // pixels.
        float pixelsPerReference = Named("Card").Transform.Parent!.LossyScale.X;
        var home = ScreenOf("Card");
        host.Press(home);
        int swings = 0;
        while (!card.IsComplete && swings < 30)
        {
            var to = home + new Vector2((swings % 2 == 0 ? 300 : -300) * pixelsPerReference, 0);
            // Starts where the pointer is, not at home, so every swing after the first crosses 600
            // reference units, from one side to the other.
            host.MoveSteps(host.Input.PointerPosition, to);
            swings++;
        }
        host.Release();
        return swings;
    }

    [Theory]
    [InlineData(600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(900, 700)]
    public void C5L5_the_same_shaking_reveals_the_recipe_whatever_the_window_size(int width, int height)
    {
        // The 1280 by 720 run is played afresh for each case, and its host is disposed before the
        // second one opens.
        Assert.Equal(SwingsToReveal(1280, 720), SwingsToReveal(width, height));
    }
}
