/*
 * Plays scenes 14 to 17 (rope, hoop, breath, treadmill) with gestures built frame by frame. Each
 * test opens its own host, disposed at the end of the test, and finishes a winning run with
 * AssertLeavesToNext. The Solve methods expect a host already opened on their scene and stop at
 * the revealed button without pressing it. SkipOnPad and SwingOnce do the moving through Hold, and
 * leave the button down so that several gestures can be joined into one press.
 */
using Engine.UI;
using Game.Interactions.Click;
using Game.Interactions.LongPress;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter2;

/// <summary>The four swing and rhythm levels of chapter 2, played by touch to the next scene.</summary>
public sealed class C2SwingLevelsTests
{

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveRun(TestHost host)
    {
        var run = Named("RunButton").GetComponent<UIClickRun>()!;
        // At most 40 taps, 0.2 seconds apart, ending as soon as the run succeeds. A run that never
        // succeeds leaves the loop quietly, so callers must check the result.
        for (int i = 0; i < 40 && !run.isSuccessful; i++)
        {
            host.TapObject("RunButton");
            host.Seconds(0.2);
        }
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveBreath(TestHost host)
    {
        var breathe = Named("Breathe").GetComponent<Breathe>()!;
        var slider = Named("Bar").GetComponent<Slider>()!;
        // Looks at the bar once per frame until Breathed appears, with a cap of 2560 frames so
        // that a missed breath cannot loop for ever.
        for (int frame = 0; frame < 64 * 40 && EngineObject.Find("Breathed") is null; frame++)
        {
            int stage = breathe.currentStageNum;
            // The count is tested first so that a stage past the end of the list gives false
            // instead of an index error. A tap is due only within 0.03 of the stage's click point:
            // for a point at 0.5, between 0.47 and 0.53.
            bool inWindow = stage < breathe.stageClick.Count && MathF.Abs(slider.Value - breathe.stageClick[stage]) < 0.03f;
            // While autoZero is set the breath is going out and a tap is not taken, so none is
            // sent even if the bar passes the click point again.
            if (inWindow && !breathe.autoZero)
            {
                host.Press(new Vector2(100, 100));
                // Only the button state is cleared here; the frame step at the end of the pass
                // then runs with it up, which ends the tap before the next look at the bar.
                host.Input.SetButton(0, false);
            }
            host.Frames();
        }
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveHoop(TestHost host)
    {
        var hoop = Named("HoopPad").GetComponent<UIHulaHoop>()!;
        var centre = ScreenOf("HoopPad");
        host.Press(centre);
        // All swings belong to one press, because letting go early puts the lit stages out.
        // Release therefore comes only after the loop.
        for (int swing = 0; swing < 20 && !hoop.IsSuccessful; swing++) SwingOnce(host, centre, swing);
        host.Release();
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveRope(TestHost host)
    {
        // Starts 120 above the pad's centre, which makes the lowest point of each skip the centre
        // itself (six steps of 20).
        SkipOnPad(host, ScreenOf("RopePad") + new Vector2(0, 120), 14);
        host.Frames();
        host.Release();
    }
    /// <summary>
    /// Moves the pointer and runs one frame so that the pad sees this position before the next. It
    /// does not touch the button, so a press must already be under way for the move to count as a
    /// drag.
    /// </summary>
    private static void Hold(TestHost host, Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Frames();
    }

    /// <summary>
    /// buildIndex is the scene being left, not the one to come: the test that opened scene 14
    /// passes 14.
    /// </summary>
    private static void AssertLeavesToNext(TestHost host, int buildIndex)
    {
        Assert.NotNull(EngineObject.Find("NextLevelButton"));
        host.LeaveToNext(buildIndex);
    }

    /// <summary>Fourteen skips in one hold: down through the middle to the bottom and back, in steps the pad sees.</summary>
    internal static void SkipOnPad(TestHost host, Vector2 start, int skips)
    {
        host.Press(start);
        for (int s = 0; s < skips; s++)
        {
            for (int i = 1; i <= 6; i++) Hold(host, start - new Vector2(0, 20 * i));
            // The way back runs through offsets -100, -80, -60, -40 and -20, then ends at -12
            // instead of 0. The next skip goes on downward from there with -20.
            for (int i = 5; i >= 0; i--) Hold(host, start - new Vector2(0, 20 * i) + new Vector2(0, i == 0 ? -12 : 0));
        }
    }

    [Fact]
    public void Skipping_rope_fills_the_dots_and_leads_on_while_an_early_release_starts_over()
    {
        using var host = LevelHarness.Open(14);
        var rope = Named("RopePad").GetComponent<UIRopeSkipping>()!;
        var start = ScreenOf("RopePad") + new Vector2(0, 120);

        SkipOnPad(host, start, 3);
        // Three skips give stage 12, so a full skip counts as four stages. The release that
        // follows must bring the count to 0 and put out the first dot.
        Assert.Equal(12, rope.stageNum);
        Assert.NotNull(EngineObject.Find("SkipStage0"));
        host.Release();
        Assert.Equal(0, rope.stageNum);
        Assert.Null(EngineObject.Find("SkipStage0"));

        SkipOnPad(host, start, 14);
        host.Frames();
        Assert.NotNull(EngineObject.Find("SkipFull"));
        Assert.NotNull(EngineObject.Find("Skipped"));
        host.Release();
        AssertLeavesToNext(host, 14);
    }

    // One swing of the hoop: out to a side (right on even swings) and back to the middle.
    internal static void SwingOnce(TestHost host, Vector2 centre, int swing)
    {
        float side = swing % 2 == 0 ? 1 : -1;
        for (int i = 1; i <= 5; i++) Hold(host, centre + new Vector2(side * 20 * i, 0));
        // The return is shifted by 2 to the right on both sides. An even swing goes out to +100
        // and comes back through +82, +62, +42 and +22 to +2; an odd one goes to -100 and back
        // through -78, -58, -38 and -18 to the same +2.
        for (int i = 4; i >= 0; i--) Hold(host, centre + new Vector2(side * 20 * i + 2, 0));
    }

    [Fact]
    public void The_hoop_swung_left_and_right_in_one_hold_fills_the_dots_and_leads_on()
    {
        using var host = LevelHarness.Open(15);
        var hoop = Named("HoopPad").GetComponent<UIHulaHoop>()!;
        var centre = ScreenOf("HoopPad");
        host.Press(centre);
        // Repeats the loop of SolveHoop so that it can look in after the third swing, when the
        // first dot must be lit while the hoop is still being swung.
        for (int swing = 0; swing < 20 && !hoop.IsSuccessful; swing++)
        {
            SwingOnce(host, centre, swing);
            if (swing == 2) Assert.NotNull(EngineObject.Find("HoopStage0"));
        }
        host.Release();
        Assert.True(hoop.IsSuccessful);
        Assert.False(hoop.Enabled); // switched off by its own listener: the button was revealed once
        Assert.NotNull(EngineObject.Find("HoopFull"));
        AssertLeavesToNext(host, 15);
    }

    [Fact]
    public void The_rope_has_a_steady_beat_to_skip_to_and_the_skipper_leaps_when_it_passes_under()
    {
        using var host = LevelHarness.Open(14);
        var beat = Named("Beat").GetComponent<Game.Levels.Kit.BeatPulse>()!;
        int before = beat.Beats;
        host.Seconds(Game.Levels.Chapter2.C2L4.BeatSeconds * 10);
        // Counts only the beats during the wait. Ten are due, and one either way is allowed
        // because the wait can begin and end partway through a beat.
        Assert.InRange(beat.Beats - before, 9, 11);

        // Down the pad: the rope under the feet, the skipper up off the shadow.
        float standing = Named("RopeUpHead").Transform.Position.Y;
        float ground = Named("RopeUpShadow").Transform.Position.Y;
        var centre = ScreenOf("RopePad");
        host.Press(centre);
        // Eight steps of 20 take the pointer 160 below the pad's centre. The button stays down for
        // the checks below, which look at the pose in mid-skip.
        for (int i = 1; i <= 8; i++) Hold(host, centre - new Vector2(0, 20 * i));
        Assert.True(EngineObject.Find("RopeDown") is not null, "the rope is down");
        float leaping = Named("RopeDownHead").Transform.Position.Y;
        float pixelsPerReference = Named("RopePad").Transform.LossyScale.Y;
        // Leap is in layout units, so the distance between the two heads is divided by the pad's
        // scale: at a scale of 0.5, a rise of 20 counts as 40. Here the last argument is a
        // tolerance of one unit, unlike a count of decimals.
        Assert.Equal(Game.Levels.Chapter2.C2L4.Leap, (leaping - standing) / pixelsPerReference, 1f);
        // The shadow has to stay on the ground while the head rises, otherwise the whole figure
        // would merely have been moved up.
        Assert.Equal(ground, Named("RopeDownShadow").Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Letting_the_hoop_go_early_says_why_the_lit_dots_went_out()
    {
        using var host = LevelHarness.Open(15);
        var hoop = Named("HoopPad").GetComponent<UIHulaHoop>()!;
        var centre = ScreenOf("HoopPad");
        host.Press(centre);
        for (int swing = 0; swing < 6; swing++) SwingOnce(host, centre, swing);
        // Makes sure there is progress to lose; without it, the zero after the release would prove
        // nothing.
        Assert.True(hoop.stageNum > 0);
        Assert.Null(EngineObject.Find("HoopDropped"));
        host.Input.SetButton(0, false);
        host.Frames(2);

        Assert.Equal(0, hoop.stageNum);
        Assert.NotNull(EngineObject.Find("HoopDropped"));
        Assert.Null(EngineObject.Find("Hint"));
        host.Seconds(4);
        Assert.Null(EngineObject.Find("HoopDropped"));
        Assert.NotNull(EngineObject.Find("Hint"));
    }

    [Fact]
    public void Breathing_in_time_through_four_breaths_leads_on()
    {
        using var host = LevelHarness.Open(16);
        var breathe = Named("Breathe").GetComponent<Breathe>()!;
        Assert.NotNull(EngineObject.Find("Stage0Band"));

        SolveBreath(host);
        Assert.NotNull(EngineObject.Find("Breathed"));
        // Stages count from zero, so the fourth breath is stage 3 and the number stays there at
        // the end.
        Assert.Equal(3, breathe.currentStageNum);
        Assert.NotNull(EngineObject.Find("Stage3"));
        // The predicate form passes only if exactly one entry matches, so a final event raised
        // twice would fail here even though the button looks the same.
        Assert.Single(host.Log.Texts(LogLevel.Info), t => t == "finalEvent");
        AssertLeavesToNext(host, 16);
    }

    [Fact]
    public void A_tap_outside_the_bright_band_says_when_to_tap_and_one_inside_it_says_nothing()
    {
        using var host = LevelHarness.Open(16);
        var breathe = Named("Breathe").GetComponent<Breathe>()!;
        var slider = Named("Bar").GetComponent<Slider>()!;
        void Tap()
        {
            host.Press(new Vector2(100, 100));
            host.Release();
        }

        // Wait for the light to be well clear of the band.
        for (int frame = 0; frame < 64 * 10 && (breathe.autoZero || MathF.Abs(slider.Value - breathe.stageClick[0]) < 0.2f); frame++) host.Frames();
        // Unless the wait ran out of frames, the breath is not going out and the bar is at least
        // 0.2 from the first click point, so this tap counts as a miss.
        Tap();
        Assert.True(IsShown("TapLine"));
        Assert.False(IsShown("Hint"));
        Assert.Empty(Game.Tests.Levels.SceneTextTests.FaultsNow(host));
        host.Seconds(3);
        Assert.False(IsShown("TapLine"));
        Assert.True(IsShown("Hint"));

        // Waits for the first breath to be taken, tapping only within 0.03 of its click point.
        // autoZero turning on is the sign that the tap was accepted, and the cap of 640 frames
        // leads to the failing check below if it never does.
        for (int frame = 0; frame < 64 * 10 && !breathe.autoZero; frame++)
        {
            if (MathF.Abs(slider.Value - breathe.stageClick[0]) < 0.03f) Tap();
            else host.Frames();
        }
        Assert.True(breathe.autoZero);
        Assert.False(IsShown("TapLine"));
        Tap(); // while the breath goes out, a tap is neither taken nor a miss
        Assert.False(IsShown("TapLine"));
    }

    [Fact]
    public void On_the_treadmill_the_runner_stumbles_when_left_behind_and_steady_taps_finish_the_run()
    {
        using var host = LevelHarness.Open(17);
        var run = Named("RunButton").GetComponent<UIClickRun>()!;
        host.Seconds(4); // untouched, the belt carries the runner into the red
        Assert.True(run.alertAnimator!.Enabled);
        // Being left behind means standing lower on the screen than the alert mark, so the check
        // compares heights.
        Assert.True(ScreenOf("Runner").Y < ScreenOf("AlertPosition").Y);

        for (int i = 0; i < 40 && !run.isSuccessful; i++)
        {
            host.TapObject("RunButton");
            host.Seconds(0.2);
        }
        Assert.True(run.isSuccessful);
        // Success must also switch off the alert that the idle seconds at the start set going.
        Assert.False(run.alertAnimator.Enabled);
        Assert.NotNull(EngineObject.Find("Finished"));
        AssertLeavesToNext(host, 17);
    }
}
