/*
 * Checks that dragging a knob carries separate star objects around the knob's centre. Build sets
 * up one star and one knob, KnobTurns.Turn supplies the drag, and OrbitAngle reads the result from
 * the star's position. The stars move by a fixed amount per drag event, so the number of steps
 * decides how far they go and the sweep only gives the direction.
 */
using Game.Art;
using Game.Interactions.Rotate;

namespace Game.Tests.Interactions.Rotate;

public sealed class RotateChildrenAroundTests
{
    private static readonly Vector2 C = KnobTurns.ScreenCentre;

    // One star 150 screen pixels right of the knob's centre, orbiting 64 degrees per second:
    // exactly one degree per drag event at the test host's 1/64 s frames.
    private static (RotateChildrenAround knob, ClassroomRotateStars star) Build(TestHost host, float targetDegree = 0)
    {
        RotateChildrenAround knob = null!;
        ClassroomRotateStars star = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            // 225 canvas units are 150 screen pixels, by the same 2/3 scale that makes the
            // 300-unit disc 200 pixels wide.
            star = Ui.Disc("Star", canvas, new Vector2(225, 0), 30, Palette.SoftSand).SceneObject
                .AddComponent(new ClassroomRotateStars { speed = 64 });
            knob = KnobTurns.Knob(new RotateChildrenAround { classroomRotateStars = [star], targetDegree = targetDegree });
        });
        host.Frames();
        return (knob, star);
    }

    /// <summary>
    /// Atan2 gives -180 to 180, so a clockwise orbit reads as a negative angle. EulerAngles runs
    /// from 0 to 360 instead, which is why the orientation check wraps its expected value.
    /// </summary>
    private static float OrbitAngle(ClassroomRotateStars star)
    {
        var p = star.Transform.Position;
        return MathF.Atan2(p.Y - C.Y, p.X - C.X) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(120f, 12, 12f)]  // counter-clockwise drag: the star goes round counter-clockwise
    [InlineData(-120f, 12, -12f)]
    [InlineData(60f, 4, 4f)]     // per drag event, whatever the finger's distance
    public void Each_drag_event_carries_the_stars_round_in_the_direction_of_the_step(float sweep, int steps, float expectedDegrees)
    {
        using var host = new TestHost();
        var (_, star) = Build(host);

        // In the last case each step sweeps 60 / 4 = 15 degrees, yet the star moves one degree per
        // event and ends at 4.
        KnobTurns.Turn(host, C, 80, 0, sweep, steps);

        Assert.Equal(expectedDegrees, OrbitAngle(star), 0.01f);
        Assert.Equal(150f, Vector2.Distance(new Vector2(star.Transform.Position.X, star.Transform.Position.Y), C), 0.01f);
        // Position and orientation turn together.
        Assert.Equal(Euler.Wrap360(expectedDegrees), star.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void After_the_knob_locks_further_drags_still_move_the_stars_the_last_way()
    {
        using var host = new TestHost();
        var (knob, star) = Build(host, targetDegree: 30);

        KnobTurns.Turn(host, C, 80, 0, -60, steps: 6);
        Assert.False(knob.canRotate);
        // Read after all six steps, so the 5 degrees expected below belong to the second drag
        // alone.
        float afterLock = OrbitAngle(star);

        // Dragged the other way, the locked knob keeps its last (clockwise) step.
        KnobTurns.Turn(host, C, 80, 0, 60, steps: 5);
        Assert.Equal(afterLock - 5f, OrbitAngle(star), 0.01f);
        Assert.True(knob.deltaAngle < 0);
    }

    [Fact]
    public void An_empty_set_of_stars_is_fine_and_a_missing_entry_is_skipped_with_a_warning()
    {
        using var host = new TestHost();
        RotateChildrenAround knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new RotateChildrenAround { classroomRotateStars = [null!] }));
        host.Frames();
        KnobTurns.Turn(host, C, 80, 0, -90, steps: 6);

        // The total still reaches 90, so the null entry does not interrupt the drag, and six drag
        // events leave one warning between them.
        Assert.Equal(90f, knob.rotatedDegree, 0.05f);
        Assert.Single(host.Log.Texts(Engine.Core.LogLevel.Warning));
    }
}
