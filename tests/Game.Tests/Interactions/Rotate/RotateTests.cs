/*
 * Checks the base knob: its step angle, running total, whole-turn count, lock and target event. A
 * press stores the direction from the knob's centre to the pointer, and each drag measures the
 * signed angle from the stored direction. That angle becomes deltaAngle, positive
 * counter-clockwise, and is subtracted from rotatedDegree after scaling by rotateSpeed, so the
 * total grows clockwise. Most tests send real pointer input through KnobTurns.Turn, while some
 * call OnPress and OnContinueDrag directly to control each step.
 */
namespace Game.Tests.Interactions.Rotate;

// Imported inside the namespace, so that `Rotate` names the knob rather than this test folder.
using Game.Interactions.Rotate;

public sealed class RotateTests
{
    private static readonly Vector2 C = KnobTurns.ScreenCentre;

    /// <summary>
    /// The circle count is the total divided by 360 and rounded down: 370 gives 1, -90 gives -1 and
    /// -400 gives -2.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f, -90f, -1)]     // counter-clockwise: the total falls below zero
    [InlineData(-90f, 1f, 90f, 0)]      // clockwise: the total grows
    [InlineData(-370f, 1f, 370f, 1)]
    [InlineData(-400f, 1f, 400f, 1)]
    [InlineData(400f, 1f, -400f, -2)]
    [InlineData(-90f, 2f, 180f, 0)]     // rotateSpeed scales the knob's turning, not the pointer's angle
    public void Counter_clockwise_pointer_motion_is_a_positive_delta_while_the_total_counts_clockwise(
        float sweep, float speed, float expectedTotal, int expectedCircles)
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new Rotate { rotateSpeed = speed }));
        host.Frames();

        // Even the 400-degree sweep makes steps of only 25 degrees. A step beyond 180 would be
        // measured the short way round, with the opposite sign.
        KnobTurns.Turn(host, C, 80, 0, sweep, steps: 16);

        Assert.Equal(MathF.Sign(sweep), MathF.Sign(knob.deltaAngle));
        Assert.Equal(expectedTotal, knob.rotatedDegree, 0.05f);
        Assert.Equal(expectedCircles, knob.rotateCircles);
        // The knob itself turns the way the pointer went (counter-clockwise is positive z).
        Assert.Equal(Euler.Wrap360(-expectedTotal), knob.Transform.EulerAngles.Z, 0.05f);
    }

    /// <summary>
    /// Rounding toward zero would turn -0.5 / 360 into 0. Rounding down gives -1, while exactly
    /// -360 stays at -1 and only -360.1 reaches -2.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -1)]
    [InlineData(0f, 0)]
    [InlineData(359.9f, 0)]
    [InlineData(360f, 1)]
    [InlineData(-360f, -1)]
    [InlineData(-360.1f, -2)]
    public void Whole_turns_round_down_so_a_little_counter_clockwise_is_minus_one(float degrees, int turns) =>
        Assert.Equal(turns, KnobMath.WholeTurns(degrees));

    /// <summary>
    /// The angle runs from the first vector to the second. Their lengths do not matter, as (3, 4)
    /// to (6, 8) shows, and a vector of zero length gives 0 because it has no direction.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]   // opposite: a zero cross product counts as counter-clockwise
    [InlineData(0f, 0f, 1f, 0f, 0f)]      // a press on the centre
    [InlineData(1f, 0f, 0f, 0f, 0f)]      // the pointer on the centre
    [InlineData(3f, 4f, 6f, 8f, 0f)]
    public void The_step_angle_is_signed_and_safe_at_the_centre(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, KnobMath.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 0.01f);

    [Fact]
    public void A_jump_to_the_opposite_side_turns_half_a_turn_counter_clockwise()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new Rotate()));
        host.Frames();

        // A single step makes the whole 180-degree jump, where either direction would be equally
        // short. Counting it as counter-clockwise makes the total -180, and -0.5 turns round down
        // to -1.
        KnobTurns.Turn(host, C, 80, 0, 180, steps: 1);

        Assert.Equal(180f, knob.deltaAngle, 0.01f);
        Assert.Equal(-180f, knob.rotatedDegree, 0.01f);
        Assert.Equal(-1, knob.rotateCircles);
    }

    [Fact]
    public void A_press_on_the_centre_gives_a_zero_step_and_no_fault()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new Rotate()));
        host.Frames();

        knob.OnPress(KnobTurns.At(C));
        // The stored direction is still zero, so this step measures 0, but it leaves the direction
        // to the right as the new reference. The next drag, to the top, therefore measures 90.
        knob.OnContinueDrag(KnobTurns.At(C + new Vector2(50, 0)));
        Assert.Equal(0f, knob.deltaAngle);
        knob.OnContinueDrag(KnobTurns.At(C + new Vector2(0, 50)));
        Assert.Equal(90f, knob.deltaAngle, 0.01f);
        // NaN would survive every later addition to the total, so one bad step would spoil the
        // knob for good.
        Assert.False(float.IsNaN(knob.rotatedDegree));
    }

    /// <summary>
    /// The lock compares the size of the total with the target: -120 and 120 both pass 90.
    /// </summary>
    [Theory]
    [InlineData(-120f)] // clockwise past the target
    [InlineData(120f)]  // counter-clockwise also reaches a positive target
    public void Reaching_the_target_either_way_locks_the_knob_and_raises_the_event_every_frame(float sweep)
    {
        using var host = new TestHost();
        Rotate knob = null!;
        int raised = 0;
        host.Open(() =>
        {
            knob = KnobTurns.Knob(new Rotate { targetDegree = 90 });
            knob.onRotateToTarget.AddListener(() => raised++);
        });
        host.Frames();

        KnobTurns.Turn(host, C, 80, 0, sweep, steps: 12);
        Assert.False(knob.canRotate);
        float total = knob.rotatedDegree, delta = knob.deltaAngle;
        Assert.True(MathF.Abs(total) >= 90f);

        // Counting starts after the release, so the ten further events come from idle frames of a
        // locked knob and not from dragging.
        int before = raised;
        host.Frames(10);
        Assert.Equal(before + 10, raised);

        // Locked: drags change nothing, not even the last step's angle.
        KnobTurns.Turn(host, C, 80, 0, -sweep, steps: 6);
        Assert.Equal(total, knob.rotatedDegree);
        Assert.Equal(delta, knob.deltaAngle);
    }

    /// <summary>
    /// Presses keep updating the stored direction while the knob is locked, but drags do not.
    /// Without this, the first drag after unlocking would jump by all the movement made meanwhile:
    /// 100 degrees if measured from 0, or 70 from 30.
    /// </summary>
    [Fact]
    public void A_press_while_locked_still_takes_the_direction_the_next_step_measures_from()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new Rotate { canRotate = false }));
        host.Frames();

        knob.OnPress(KnobTurns.At(KnobTurns.OnCircle(C, 80, 0)));
        knob.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(C, 80, 30)));
        Assert.Equal(0f, knob.deltaAngle); // ignored: nothing changes
        knob.OnPress(KnobTurns.At(KnobTurns.OnCircle(C, 80, 90)));

        knob.canRotate = true;
        knob.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(C, 80, 100)));
        Assert.Equal(10f, knob.deltaAngle, 0.01f); // from the locked press at 90, not from 0 or 30
        Assert.Equal(-10f, knob.rotatedDegree, 0.01f);
    }

    /// <summary>
    /// Leaving targetDegree unset means there is no target, so two full clockwise turns, in 24
    /// steps of 30 degrees, pass without a lock or an event.
    /// </summary>
    [Fact]
    public void With_no_target_the_knob_never_locks_nor_raises_its_event()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        int raised = 0;
        host.Open(() =>
        {
            knob = KnobTurns.Knob(new Rotate());
            knob.onRotateToTarget.AddListener(() => raised++);
        });
        host.Frames();

        KnobTurns.Turn(host, C, 80, 0, -720, steps: 24);
        host.Frames(5);

        Assert.True(knob.canRotate);
        Assert.Equal(0, raised);
        Assert.Equal(720f, knob.rotatedDegree, 0.1f);
        Assert.Equal(2, knob.rotateCircles);
    }

    [Fact]
    public void A_configured_start_total_counts_towards_the_target()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new Rotate { rotatedDegree = 350, targetDegree = 360 }));
        host.Frames(2);
        Assert.True(knob.canRotate);

        // Only 20 degrees are dragged, but with the configured 350 the total is 370, which passes
        // the target of 360 and counts as one whole turn.
        KnobTurns.Turn(host, C, 80, 0, -20, steps: 4);
        host.Frames();

        Assert.False(knob.canRotate);
        Assert.Equal(1, knob.rotateCircles);
    }
}
