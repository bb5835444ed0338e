/*
 * Checks how an Animator plays a single state: how far its clip has run, what that writes to the
 * canvas group's alpha, and how Play, the speed and reactivation change it. The tests build a
 * scene, usually through OverlayFixture, then step the host frame by frame, and the expected
 * values take a frame as 1/64 s. The example controller's TransitionIn falls from alpha 1 to 0
 * over one second, so alpha is 1 minus the normalized time until the clip ends. The fixture starts
 * the group at 0.3, a value neither example clip begins with, so a check made before any frame
 * proves that the first sample was written.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Absorbs rounding where time has been added up over frames. Checks without it expect an exact
    /// value, such as a first sample or an end point.
    /// </summary>
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Speed 1 needs 64 frames of 1/64 s for the one-second clip, and speed 2 needs 32. The frame
    /// count must be even, because the test splits it into two halves.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(2f, 32)]
    public void The_entry_state_uncovers_the_overlay_over_one_second_divided_by_the_speed(float speed, int framesToUncover)
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build(), speed);

        // Sampled on enable, before any frame is drawn.
        Assert.Equal(1f, f.Group.Alpha);
        // The entry state is already current when the fixture returns, with no frame run.
        Assert.Equal("TransitionIn", f.Animator.CurrentStateName);
        Assert.Equal(0f, f.Animator.NormalizedTime);

        // Half the frames is half the clip at either speed: 32/64 x 1 and 16/64 x 2 both give 0.5.
        f.Host.Frames(framesToUncover / 2);
        Assert.Equal(0.5f, f.Group.Alpha, Tolerance);
        Assert.Equal(0.5f, f.Animator.NormalizedTime, Tolerance);

        f.Host.Frames(framesToUncover / 2);
        Assert.Equal(0f, f.Group.Alpha, Tolerance);
        Assert.Equal(1f, f.Animator.NormalizedTime, Tolerance);

        // A clip that does not loop holds its last frame while its normalized time goes on.
        f.Host.Frames(framesToUncover);
        Assert.Equal(0f, f.Group.Alpha, Tolerance);
        Assert.Equal(2f, f.Animator.NormalizedTime, Tolerance);
        Assert.Equal("TransitionIn", f.Animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_state_wraps_its_clip_while_its_normalized_time_counts_the_loops()
    {
        // The curve rises from 0 to 1 over the clip's length, so alpha reads back directly as the
        // position within the current loop.
        var clip = new AnimationClip(1f).AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 1, 1));
        var controller = new AnimatorController();
        controller.AddState("Pulse", clip, loop: true);
        using var f = new OverlayFixture(controller);

        f.Host.Frames(80); // 1.25 s

        // 1.25 s into a one-second loop is 0.25 into the second round. Alpha shows the wrapped
        // position, while the normalized time keeps the whole loop in its integer part.
        Assert.Equal(0.25f, f.Group.Alpha, Tolerance);
        Assert.Equal(1.25f, f.Animator.NormalizedTime, Tolerance);
    }

    /// <summary>
    /// Each row gives the speed, the clock's time scale, and the alpha and normalized time expected
    /// after five frames. The rows that hold still keep the first sample, alpha 1 at time 0.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 1.0, 0f, 1f)] // a fade time of 0: straight to the end
    [InlineData(float.PositiveInfinity, 0.0, 1f, 0f)] // paused game: 0 * infinity must not be NaN
    [InlineData(float.NaN, 1.0, 1f, 0f)]              // 0 / 0: holds still
    [InlineData(float.NegativeInfinity, 1.0, 1f, 0f)] // backwards past the start: holds the first frame
    [InlineData(0f, 1.0, 1f, 0f)]
    public void Extreme_speeds_never_produce_NaN(float speed, double timeScale, float expectedAlpha, float expectedNormalizedTime)
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build(), speed);
        // Set after the scene is open, so the first sample has already been written and the time
        // scale affects only the frames that follow.
        f.Host.Runtime.Clock.TimeScale = timeScale;

        // Several frames are run because a NaN or an infinity stored in one frame would spread
        // through the sums of the next.
        for (int i = 0; i < 5; i++)
        {
            f.Host.Frames();
            Assert.False(float.IsNaN(f.Group.Alpha));
            Assert.False(float.IsNaN(f.Animator.NormalizedTime));
        }

        // Compared exactly. Infinite speed lands on normalized time 1 and stays there, unlike a
        // finite speed, which goes on counting past 1.
        Assert.Equal(expectedAlpha, f.Group.Alpha);
        Assert.Equal(expectedNormalizedTime, f.Animator.NormalizedTime);
        // Of these speeds only NaN is reported, and once in spite of the five frames. Infinities
        // and zero are accepted silently.
        int expectedWarnings = float.IsNaN(speed) ? 1 : 0;
        Assert.Equal(expectedWarnings, f.Host.Log.Texts(LogLevel.Warning).Count());
    }

    [Fact]
    public void An_infinite_speed_set_mid_play_jumps_to_the_end_of_the_clip()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // 16 frames bring the clip to 0.25, so the jump starts from the middle and not from the
        // first sample.
        f.Host.Frames(16);

        // Float division by zero gives positive infinity and does not throw, so a speed computed
        // as one over a fade time of 0 arrives like this.
        f.Animator.Speed = 1f / 0f;
        f.Host.Frames();

        Assert.Equal(0f, f.Group.Alpha);
        Assert.Equal(1f, f.Animator.NormalizedTime);
    }

    [Fact]
    public void Zero_length_and_empty_states_are_finished_at_once_and_leave_by_exit_time()
    {
        // A length of 0 leaves nothing to divide the elapsed time by, so the state counts as
        // finished, with normalized time 1, from the moment it is entered.
        var pose = new AnimationClip(0f, "Pose").AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Constant(0.6f));
        var controller = new AnimatorController();
        // No EntryState is set here, and the state added first becomes the entry state.
        controller.AddState("Pose", pose);
        controller.AddState("Empty", null);
        controller.AddState("End", null);
        controller.AddTransition("Pose", "Empty").WithExitTime(1f);
        controller.AddTransition("Empty", "End").WithExitTime(1f);
        using var f = new OverlayFixture(controller);

        Assert.Equal(0.6f, f.Group.Alpha);
        Assert.Equal(1f, f.Animator.NormalizedTime);

        // One transition is taken per frame: although Empty is finished as soon as it is entered,
        // End is reached only in the next frame.
        f.Host.Frames();
        Assert.Equal("Empty", f.Animator.CurrentStateName);
        f.Host.Frames();
        Assert.Equal("End", f.Animator.CurrentStateName);
        Assert.Equal(1f, f.Animator.NormalizedTime);
        // States without a clip write nothing, so alpha keeps the value Pose left behind.
        Assert.Equal(0.6f, f.Group.Alpha);
    }

    [Fact]
    public void Play_restarts_a_state_and_applies_its_first_sample_at_once()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // Half way through, alpha is 0.5, so the return to 1 below can only come from the restart.
        f.Host.Frames(32);

        f.Animator.Play("TransitionIn");
        Assert.Equal(1f, f.Group.Alpha);
        Assert.Equal(0f, f.Animator.NormalizedTime);

        f.Host.Frames(16);
        Assert.Equal(0.75f, f.Group.Alpha, Tolerance);

        // Switching state samples at once too: alpha drops from 0.75 to the first value of
        // TransitionOut, 0, with no frame in between.
        f.Animator.Play("TransitionOut");
        Assert.Equal("TransitionOut", f.Animator.CurrentStateName);
        Assert.Equal(0f, f.Group.Alpha);
    }

    [Fact]
    public void Play_of_an_unknown_state_warns_once_and_keeps_the_current_state()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // Moves the state to 8/64 = 0.125, a position that the failed calls below must leave
        // alone.
        f.Host.Frames(8);

        f.Animator.Play("Nowhere");
        f.Animator.Play("Nowhere");

        Assert.Equal("TransitionIn", f.Animator.CurrentStateName);
        Assert.Equal(0.125f, f.Animator.NormalizedTime, Tolerance);
        // Two identical calls give one warning, which names the object, the component type and the
        // missing state.
        var warning = Assert.Single(f.Host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Overlay (Animator)", warning);
        Assert.Contains("'Nowhere'", warning);
    }

    [Fact]
    public void Play_before_the_animator_first_runs_replaces_the_entry_state()
    {
        // Builds its own scene because OverlayFixture's animator is active from the start, and
        // this one must be inactive before it first runs.
        using var host = new TestHost();
        CanvasGroup group = null!;
        Animator animator = null!;
        SceneObject overlay = null!;
        host.Open(() =>
        {
            overlay = SceneObject.CreateUI("Overlay", null);
            group = overlay.AddComponent(new CanvasGroup { Alpha = 0.3f });
            animator = overlay.AddComponent(new Animator { Controller = TransitionControllerExample.Build() });
            overlay.SetActive(false);
        });
        host.Frames(4);
        Assert.Equal(0.3f, group.Alpha); // an inactive animator writes nothing

        // The request made while inactive is kept and takes effect on activation, in place of the
        // entry state.
        animator.Play("TransitionOut");
        overlay.SetActive(true);

        Assert.Equal("TransitionOut", animator.CurrentStateName);
        // TransitionOut starts at 0. Had the entry state been sampled instead, alpha would be 1.
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_reactivated_animator_goes_on_from_where_it_was()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // 16 frames before the pause reach 0.25. The 16 frames spent inactive do not count, so
        // alpha is still 0.75 on return, and 16 more frames take it to 0.5.
        f.Host.Frames(16);
        f.Animator.SceneObject.SetActive(false);
        f.Host.Frames(16);

        f.Animator.SceneObject.SetActive(true);
        Assert.Equal(0.75f, f.Group.Alpha, Tolerance);
        f.Host.Frames(16);
        Assert.Equal(0.5f, f.Group.Alpha, Tolerance);
    }

    [Fact]
    public void An_animator_without_a_controller_animates_nothing_and_warns_once_when_a_call_needs_one()
    {
        using var host = new TestHost();
        Animator animator = null!;
        host.Open(() => animator = new SceneObject("Door").AddComponent(new Animator()));
        host.Frames(3);
        Assert.Empty(host.Log.Texts(LogLevel.Warning)); // a controller may still be assigned by code
        animator.SetTrigger("Open");
        animator.SetTrigger("Open");

        // The state can still be read without a controller, and the ignored triggers have not
        // changed it.
        Assert.Equal("", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Door (Animator)", warning);
    }

    [Fact]
    public void A_copy_of_a_playing_animator_animates_its_own_hierarchy_from_the_entry_state()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        f.Host.Frames(32);

        // Copied while the original is half way, so a copy that took over the playing position
        // would show 0.5 and not 1.
        var copy = EngineObject.Instantiate(f.Animator.SceneObject);
        var copyGroup = copy.GetComponent<CanvasGroup>()!;
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.Equal(1f, copyGroup.Alpha);
        Assert.Equal(0.5f, f.Group.Alpha, Tolerance);

        // Both advance by 0.25 from their own positions, the copy to 0.25 and the original to
        // 0.75. A copy still bound to the original's group would disturb the original's alpha and
        // leave its own unchanged.
        f.Host.Frames(16);
        Assert.Equal(0.75f, copyGroup.Alpha, Tolerance);
        Assert.Equal(0.25f, f.Group.Alpha, Tolerance);
        Assert.Equal(0.25f, copyAnimator.NormalizedTime, Tolerance);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 1f)] // before the start counts as the start
    public void Play_at_a_normalized_time_takes_effect_at_once(float normalizedTime, float alpha)
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // Moves off the start first, so the requested time has to replace a different one.
        f.Host.Frames(4);
        f.Animator.Play("TransitionIn", 0, normalizedTime);
        Assert.Equal("TransitionIn", f.Animator.CurrentStateName);
        Assert.True(f.Animator.IsInState("TransitionIn"));
        // A negative time is raised to 0, so -0.5 gives normalized time 0 and alpha 1.
        Assert.Equal(Math.Max(0f, normalizedTime), f.Animator.NormalizedTime, Tolerance);
        Assert.Equal(alpha, f.Group.Alpha, Tolerance);
        Assert.Equal(1f, f.Animator.CurrentStateLength);
        Assert.False(f.Animator.CurrentStateLoops);
    }

    [Fact]
    public void Play_names_only_the_one_layer_and_a_finite_time()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // Layer 0 is the one that exists, so index 1 is rejected with an exception and not just a
        // warning.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.Play("TransitionIn", 1, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.Play("TransitionIn", 0, float.NaN));
        f.Animator.Play("TransitionIn", -1, 0f); // the default layer
    }
}
