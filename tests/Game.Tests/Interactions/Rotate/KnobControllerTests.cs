/*
 * Drives KnobController by placing the pointer and calling its mouse handlers by hand. Build puts
 * a configured knob in a scene with a camera and runs one frame; Turn then presses and drags along
 * a circle around the screen centre. Running a frame also runs the knob's own motion, so a knob
 * that has begun to run out moves on during a Turn as well. Two degrees divide its life: from
 * autoRotateDegree the player is locked out and it turns by itself, and beyond maxDegree it stands
 * still.
 */
using Game.Art;
using Game.Interactions.Rotate;

namespace Game.Tests.Interactions.Rotate;

/// <summary>
/// The collider knob, driven here through its mouse messages directly: the pointer is placed,
/// a frame reads it, then the message the collider would send is called.
/// </summary>
public sealed class KnobControllerTests
{
    /// <summary>
    /// Centre of the circle the pointer travels on. The knob must appear at this point for pointer
    /// angles to equal turning angles.
    /// </summary>
    private static readonly Vector2 C = KnobTurns.ScreenCentre;

    /// <summary>
    /// The knob comes in already configured, and one frame has passed on return, so a knob that
    /// starts in the run-out band has already moved.
    /// </summary>
    private static KnobController Build(TestHost host, KnobController knob)
    {
        host.Open(() =>
        {
            LevelFurniture.Camera(Palette.Background);
            new SceneObject("Knob").AddComponent(knob);
        });
        host.Frames();
        return knob;
    }

    /// <summary>
    /// The frame after the move is needed: the handlers use the pointer position that the host's
    /// input has read.
    /// </summary>
    private static void PointAt(TestHost host, Vector2 screen)
    {
        host.Input.PointerPosition = screen;
        host.Frames();
    }

    /// <summary>A press at fromDegrees on a 100-pixel circle, then one mouse-drag message per step.</summary>
    private static void Turn(TestHost host, KnobController knob, float fromDegrees, float sweep, int steps)
    {
        PointAt(host, KnobTurns.OnCircle(C, 100, fromDegrees));
        knob.OnMouseDown();
        for (int i = 1; i <= steps; i++)
        {
            // Positions are computed from the start angle, not added up, so the last one lands on
            // the full sweep. Keep a step under 180 degrees, or its direction becomes ambiguous;
            // the largest here is 400 / 8 = 50.
            PointAt(host, KnobTurns.OnCircle(C, 100, fromDegrees + sweep * i / steps));
            knob.OnMouseDrag();
        }
    }

    [Theory]
    [InlineData(90f, 1f, -90f, -1)]
    [InlineData(-90f, 1f, 90f, 0)]
    [InlineData(-9f, 20f, 180f, 0)]    // the default speed: twenty knob degrees per pointer degree
    [InlineData(-400f, 1f, 400f, 1)]
    public void Counter_clockwise_pointer_motion_turns_it_counter_clockwise_and_counts_down(float sweep, float speed, float total, int circles)
    {
        using var host = new TestHost();
        var knob = Build(host, new KnobController { rotateSpeed = speed });

        Turn(host, knob, 0, sweep, steps: 8);

        // The total is the sweep times the speed with its sign turned: -9 * 20 gives 180.
        Assert.Equal(total, knob.rotatedDegree, 0.05f);
        // Full circles round down, not toward zero: -90 / 360 gives -1, while 400 / 360 gives 1.
        Assert.Equal(circles, knob.currentCircles);
        // The transform shows the total negated and wrapped: 400 becomes -400 and then 320.
        Assert.Equal(Euler.Wrap360(-total), knob.Transform.EulerAngles.Z, 0.05f);
    }

    [Fact]
    public void The_default_speed_is_twenty()
    {
        var knob = new KnobController();
        Assert.Equal(20f, knob.rotateSpeed);
        Assert.True(knob.canRotate);
    }

    [Fact]
    public void The_knob_runs_out_by_itself_between_the_two_degrees_then_stays_locked()
    {
        using var host = new TestHost();
        // 64 degrees per second: one degree per frame.
        var knob = Build(host, new KnobController { rotateSpeed = 1, autoRotateDegree = 60, maxDegree = 90, autoRotateSpeed = 64 });

        Turn(host, knob, 90, -70, steps: 7);
        Assert.False(knob.canRotate);
        float reached = knob.rotatedDegree;
        // Six of the seven 10-degree steps reach 60. Rounding may let the seventh count too, and
        // running out adds a degree a frame, so only a range is checked.
        Assert.InRange(reached, 60f, 80f);

        host.Seconds(1);
        // At most about 31 frames are needed from 60, so 64 are plenty. The knob stops at the
        // first value above 90, hence a tolerance of one step together with the strict check
        // below.
        Assert.Equal(91f, knob.rotatedDegree, 1.01f);
        Assert.True(knob.rotatedDegree > 90f);
        float locked = knob.rotatedDegree;
        host.Frames(10);
        Assert.Equal(locked, knob.rotatedDegree);
        Assert.Equal(Euler.Wrap360(-locked), knob.Transform.EulerAngles.Z, 0.05f);

        // The player can no longer turn it.
        Turn(host, knob, 0, -45, steps: 3);
        Assert.Equal(locked, knob.rotatedDegree);
    }

    [Fact]
    public void At_exactly_the_maximum_it_runs_out_one_more_frame()
    {
        using var host = new TestHost();
        var knob = Build(host, new KnobController { autoRotateDegree = 60, maxDegree = 90, autoRotateSpeed = 64, rotatedDegree = 89 });
        // Build ran one frame: 89 -> 90.
        Assert.Equal(90f, knob.rotatedDegree);
        // The stop needs a value above the maximum, so 90 itself still moves on to 91.
        host.Frames();
        Assert.Equal(91f, knob.rotatedDegree);
        host.Frames();
        Assert.Equal(91f, knob.rotatedDegree);
        Assert.False(knob.canRotate);
    }

    [Fact]
    public void With_no_run_out_speed_a_knob_in_the_band_stays_there_locked()
    {
        using var host = new TestHost();
        // autoRotateSpeed is left at its default, which adds nothing, yet reaching 60 still takes
        // the knob from the player.
        var knob = Build(host, new KnobController { rotateSpeed = 1, autoRotateDegree = 60, maxDegree = 90 });
        Turn(host, knob, 90, -70, steps: 7);
        float held = knob.rotatedDegree;
        host.Frames(30);
        Assert.Equal(held, knob.rotatedDegree);
        Assert.False(knob.canRotate);
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(60f, 0f)]
    public void With_either_phase_degree_at_zero_the_knob_stays_free(float auto, float max)
    {
        using var host = new TestHost();
        var knob = Build(host, new KnobController { rotateSpeed = 1, autoRotateDegree = auto, maxDegree = max, autoRotateSpeed = 64 });
        // 200 degrees pass both 60 and 90, so either limit, if it worked without the other, would
        // show here as a locked knob.
        Turn(host, knob, 0, -200, steps: 10);
        host.Frames(10);
        Assert.True(knob.canRotate);
        Assert.Equal(200f, knob.rotatedDegree, 0.05f);
    }

    [Fact]
    public void With_the_run_out_start_above_the_maximum_it_simply_locks_at_the_maximum()
    {
        using var host = new TestHost();
        var knob = Build(host, new KnobController { rotateSpeed = 1, autoRotateDegree = 300, maxDegree = 90, autoRotateSpeed = 64 });
        // Steps of 15 reach 90 at the sixth, or 105 at the seventh if rounding leaves the sixth
        // just short. The knob never gets to 300, so it does not run out.
        Turn(host, knob, 0, -120, steps: 8);
        Assert.False(knob.canRotate);
        float locked = knob.rotatedDegree;
        Assert.InRange(locked, 90f, 106f);
        host.Frames(10);
        Assert.Equal(locked, knob.rotatedDegree);
    }

    [Fact]
    public void Without_a_main_camera_it_warns_once_and_ignores_the_pointer()
    {
        using var host = new TestHost();
        var knob = new KnobController();
        // No camera is added, and the one warning must cover the frame, the press and the drag
        // together.
        host.Open(() => new SceneObject("Knob").AddComponent(knob));
        host.Frames();
        knob.OnMouseDown();
        knob.OnMouseDrag();
        Assert.Equal(0f, knob.rotatedDegree);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
