/*
 * Checks how a RotateBalance turns its two weights into a tilt and when it reports balance. The
 * beam tests its weights in the first frame, then again when BalanceDetect is called, and each
 * accepted test starts a one-second tilt. The hasBalanced latch is set by a balance and cleared
 * when it is lost, so tests wait 1.1 s between steps to let the running tilt finish.
 */
using Game.Interactions.Balance;

namespace Game.Tests.Interactions.Balance;

public sealed class RotateBalanceTests : BalanceTest
{
    /// <summary>
    /// The rows fit 30 degrees times the difference over the heavier weight: (2 - 4) / 4 * 30 =
    /// -15. A heavier left side gives a positive, counter-clockwise angle.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, -15f, 0)]
    [InlineData(4f, 0f, 30f, 0)]
    [InlineData(0f, 4f, -30f, 0)]
    [InlineData(3f, 3f, 0f, 1)]
    [InlineData(0.01f, 0f, 30f, 0)] // a difference of exactly 0.01 is not balance
    [InlineData(0f, 0f, 0f, 0)]     // two empty pans level the beam and report nothing
    public void The_beam_tilts_to_its_weights_at_the_start_and_reports_only_a_true_balance(float left, float right, float angle, int reports)
    {
        host.Open(() => f.BuildBeam(left, right, withLine: false));
        host.Seconds(1.1);

        Assert.Equal(angle, f.BeamAngle, 0.01f);
        Assert.Equal(reports, f.Balanced);
        Assert.False(f.Beam.rotating);
    }

    [Fact]
    public void A_tilt_takes_one_second_and_one_frame_and_has_begun_when_the_balance_is_reported()
    {
        bool tiltingWhenReported = false;
        host.Open(() =>
        {
            // Equal weights aim at the level the beam already has, yet the tilt still runs its
            // full time.
            f.BuildBeam(5f, 5f, withLine: false);
            f.Beam.onBalanceAchieved.AddListener(() => tiltingWhenReported = f.Beam.rotating);
        });
        host.Frames(1);
        Assert.True(tiltingWhenReported);

        // The tilt started in the first frame; 64 more steps of 1/64 s end it in the 65th.
        host.Frames(63);
        Assert.True(f.Beam.rotating);
        host.Frames(1);
        Assert.False(f.Beam.rotating);
    }

    [Fact]
    public void Both_pans_empty_keep_the_latch_as_it_was()
    {
        host.Open(() =>
        {
            f.BuildBeam(0f, 0f, withLine: false);
            // Set before the first frame, so the beam's opening test finds the latch on and must
            // leave it on.
            f.Beam.hasBalanced = true;
        });
        host.Seconds(1.1);
        Assert.True(f.Beam.hasBalanced);
        Assert.Equal(0, f.Balanced);
    }

    [Fact]
    public void Balance_lost_and_found_again_is_reported_again()
    {
        host.Open(() => f.BuildBeam(3f, 3f, withLine: false));
        host.Seconds(1.1);
        Assert.Equal(1, f.Balanced);

        // With 3 against 1 the latch is cleared, which is what lets the later balance count as a
        // new one.
        f.Beam.rightWeight = 1f;
        f.Beam.BalanceDetect();
        host.Seconds(1.1);
        Assert.False(f.Beam.hasBalanced);

        f.Beam.rightWeight = 3f;
        f.Beam.BalanceDetect();
        host.Seconds(1.1);
        Assert.Equal(2, f.Balanced);
        Assert.Equal(0f, f.BeamAngle, 0.01f);
    }

    [Fact]
    public void A_test_during_a_tilt_changes_nothing_not_even_the_latch()
    {
        host.Open(() => f.BuildBeam(4f, 0f, withLine: false));
        // Ten frames into a tilt of 65, so the call below falls inside it.
        host.Frames(10);

        f.Beam.rightWeight = 4f;
        f.Beam.BalanceDetect();
        Assert.False(f.Beam.hasBalanced);
        Assert.Equal(0, f.Balanced);

        // Outlasts the tilt to show that the refused test was dropped and not kept for later.
        host.Seconds(1.1);
        Assert.Equal(30f, f.BeamAngle, 0.01f); // still the first tilt's aim
        Assert.Equal(0, f.Balanced);
    }

    [Fact]
    public void A_beam_that_is_not_a_canvas_element_never_tilts_or_reports()
    {
        RotateBalance beam = null!;
        // The weights are equal, so a beam on a canvas would report balance here; a plain
        // SceneObject gets a single warning instead.
        host.Open(() => beam = new SceneObject("Beam").AddComponent(new RotateBalance { leftWeight = 2f, rightWeight = 2f }));
        host.Seconds(1.1);

        Assert.False(beam.hasBalanced);
        Assert.False(beam.rotating);
        Assert.Equal(0f, beam.Transform.LocalEulerAngles.Z);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
