/*
 * Tests the ChapterRotate knob without a carousel. A drag changes deltaAngle, which is positive
 * counter-clockwise, and adds it with the opposite sign to AccumulatedAngle; the next frame
 * compares that sum with triggerAngle, raises one increase or decrease, and clears it. KnobEvents
 * counts those events. Turn goes through the host's pointer, while Step calls the knob directly so
 * that several steps can be summed before a frame runs.
 */
using Game.Interactions.Rotate;
using Game.Menu;
using Game.Tests.Interactions.Rotate;

namespace Game.Tests.Menu;

public sealed class ChapterRotateTests : IDisposable
{
    private static readonly Vector2 C = KnobTurns.ScreenCentre;
    private readonly TestHost host = new();
    private readonly KnobEvents events;
    private ChapterRotate knob = null!;

    public ChapterRotateTests()
    {
        host.Open(() => knob = KnobTurns.Knob(new ChapterRotate()));
        // Has to follow Open, whose builder assigns the knob.
        events = new KnobEvents(knob);
        host.Frames();
    }

    public void Dispose()
    {
        events.Dispose();
        host.Dispose();
    }

    /// <summary>One drag step of <paramref name="counterClockwiseDegrees"/> around the knob, called directly.</summary>
    private void Step(float fromDegrees, float counterClockwiseDegrees)
    {
        // Each step presses anew, so the jump from the last pointer position is not counted as
        // turning.
        knob.OnPress(KnobTurns.At(KnobTurns.OnCircle(C, 80, fromDegrees)));
        knob.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(C, 80, fromDegrees + counterClockwiseDegrees)));
    }

    [Fact]
    public void The_knob_is_a_rotary_knob_that_triggers_every_thirty_degrees_by_default()
    {
        Assert.IsAssignableFrom<Rotate>(knob);
        Assert.Equal(30f, knob.triggerAngle);
        Assert.Equal(1f, knob.rotateSpeed);
    }

    /// <summary>
    /// The near cases use 30.5 rather than 30 to stay clear of rounding in the pointer angles.
    /// </summary>
    [Theory]
    [InlineData(-35f, 1, 0)]   // clockwise: forward
    [InlineData(35f, 0, 1)]    // counter-clockwise: back
    [InlineData(-30.5f, 1, 0)]
    [InlineData(30.5f, 0, 1)]
    [InlineData(-70f, 1, 0)]   // one drag step well past the trigger still moves once
    [InlineData(-25f, 0, 0)]
    public void Turning_the_knob_by_the_pointer_moves_one_chapter_the_way_it_was_turned(float sweep, int increases, int decreases)
    {
        KnobTurns.Turn(host, C, 80, 90, sweep, steps: 1);
        host.Frames(3);

        Assert.Equal(increases, events.Increases);
        Assert.Equal(decreases, events.Decreases);
    }

    [Fact]
    public void Clockwise_turning_sums_positive_from_a_counter_clockwise_positive_step()
    {
        Step(0f, -20f);
        Assert.Equal(-20f, knob.deltaAngle, 0.01f);
        Assert.Equal(20f, knob.AccumulatedAngle, 0.01f);
    }

    [Fact]
    public void A_sum_of_exactly_the_trigger_angle_moves_the_carousel()
    {
        Step(0f, 29f);
        // An angle computed from pointer positions is not exact, so the trigger is set to the sum
        // itself. This pins the comparison as "at least", not "more than".
        knob.triggerAngle = MathF.Abs(knob.AccumulatedAngle);
        host.Frames();
        Assert.Equal(1, events.Decreases);
    }

    [Fact]
    public void Turning_below_the_trigger_stays_summed_for_the_next_drag()
    {
        Step(0f, 29.9f);
        host.Frames(2);
        Assert.Equal(0, events.Decreases);
        Assert.Equal(-29.9f, knob.AccumulatedAngle, 0.01f);

        // Starts from another angle: only the turned amount counts, and 29.9 + 1 passes 30.
        Step(40f, 1f);
        host.Frames();
        Assert.Equal(1, events.Decreases);
        Assert.Equal(0f, knob.AccumulatedAngle);
    }

    [Fact]
    public void A_move_drops_the_turning_beyond_the_trigger_and_raises_one_event_a_frame()
    {
        // 100 degrees is more than three triggers' worth, yet it gives one event and leaves
        // nothing for later frames.
        Step(0f, -50f);
        Step(0f, -50f);
        host.Frames();
        Assert.Equal(1, events.Increases);
        Assert.Equal(0f, knob.AccumulatedAngle);
        host.Frames(3);
        Assert.Equal(1, events.Increases);
    }

    [Fact]
    public void A_sum_past_half_a_turn_wraps_to_the_other_sign_and_moves_back()
    {
        Step(0f, -170f);
        Step(0f, -20f); // 190 clockwise in all: -170
        // No frame has run in between, so the first 170 has not triggered yet; 190 - 360 = -170
        // then counts as a turn back.
        Assert.Equal(-170f, knob.AccumulatedAngle, 0.05f);
        host.Frames();
        Assert.Equal(0, events.Increases);
        Assert.Equal(1, events.Decreases);
    }

    [Fact]
    public void The_sum_is_reset_also_when_nobody_listens()
    {
        // Removes the only listener; Dispose calls this a second time after the test.
        events.Dispose();
        Step(0f, -40f);
        host.Frames();
        Assert.Equal(0f, knob.AccumulatedAngle);
    }

    [Fact]
    public void A_locked_knob_adds_its_last_step_again_on_every_drag_event()
    {
        Step(0f, -12f);
        knob.canRotate = false;
        // While locked the pointer position is ignored and the old step of 12 is added again: 12 +
        // 12 + 12 = 36, enough to trigger.
        knob.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(C, 80, 170f)));
        knob.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(C, 80, 100f)));
        Assert.Equal(-12f, knob.deltaAngle, 0.01f);
        Assert.Equal(36f, knob.AccumulatedAngle, 0.05f);
        host.Frames();
        Assert.Equal(1, events.Increases);
    }
}
