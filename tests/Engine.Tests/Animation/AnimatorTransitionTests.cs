/*
 * Checks when an Animator leaves one state for another: on triggers, on bools, at exit times and
 * from any state. Parameters are set between frames or in Update, and the host is then stepped in
 * frames of 1/64 s, with the state name and the normalized time showing which frame took the
 * transition. Two timing rules run through the expected counts: a new state already plays in the
 * frame that enters it, and a state whose clip reaches its end leaves in the following frame. A
 * trigger stays set until a transition uses it or it is reset, whereas a bool keeps its value.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>Idle (1 s) goes to Wave on the trigger "Go"; Wave (0.5 s) returns to Idle at its end.</summary>
    private static AnimatorController WaveController()
    {
        var idle = new AnimationClip(1f, "Idle").AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Constant(1f));
        var wave = new AnimationClip(0.5f, "Wave").AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 0.5f, 1));
        var controller = new AnimatorController { Name = "Wave" }.AddTrigger("Go");
        // Added first and so the entry state. It loops and has no exit time, so it stays until the
        // trigger is set.
        controller.AddState("Idle", idle, loop: true);
        controller.AddState("Wave", wave);
        controller.AddTransition("Idle", "Wave").WhenTrigger("Go");
        // The exit time is in normalized time: 1 is the end of the clip, 0.5 s for Wave.
        controller.AddTransition("Wave", "Idle").WithExitTime(1f);
        return controller;
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var f = new OverlayFixture(WaveController());
        f.Host.Frames(10);

        f.Animator.SetTrigger("Go");
        f.Host.Frames();
        Assert.Equal("Wave", f.Animator.CurrentStateName);
        Assert.Equal(1f / 32, f.Animator.NormalizedTime, Tolerance); // the new state plays from the frame it is entered

        // A frame is 1/64 s of a 0.5 s clip, or 1/32 of it, so 31 more frames reach exactly 1. The
        // state is still Wave there, and the exit is taken in the next frame.
        f.Host.Frames(31);
        Assert.Equal("Wave", f.Animator.CurrentStateName);
        Assert.Equal(1f, f.Animator.NormalizedTime, Tolerance);

        f.Host.Frames();
        Assert.Equal("Idle", f.Animator.CurrentStateName);

        // Consumed: back in Idle, nothing fires again.
        f.Host.Frames(100);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, "Wave")]
    [InlineData(true, "Idle")]
    public void A_trigger_no_transition_can_take_stays_set_until_it_fires_or_is_reset(bool reset, string expectedState)
    {
        using var f = new OverlayFixture(WaveController());
        // Set before the first frame runs, and the entry state takes it in that frame.
        f.Animator.SetTrigger("Go");
        f.Host.Frames();
        Assert.Equal("Wave", f.Animator.CurrentStateName);

        f.Animator.SetTrigger("Go"); // Wave has no transition on it
        if (reset) f.Animator.ResetTrigger("Go");
        // Wave has already played one frame, so 31 frames bring it to its end and the 32nd takes
        // the exit.
        f.Host.Frames(32); // Wave ends and returns to Idle
        Assert.Equal("Idle", f.Animator.CurrentStateName);

        // A trigger left over from Wave fires one frame after Idle is entered, not in the same
        // frame, and a reset one does not fire.
        f.Host.Frames();
        Assert.Equal(expectedState, f.Animator.CurrentStateName);
    }

    [Fact]
    public void Bool_transitions_follow_the_value_and_wait_for_their_exit_time()
    {
        var closed = new AnimationClip(0.5f).AddCurve("", AnimatedProperty.LocalScale, AnimationCurve.Constant(1f));
        var open = new AnimationClip(0.5f).AddCurve("", AnimatedProperty.LocalScale, AnimationCurve.Linear(0, 1, 0.5f, 2));
        var controller = new AnimatorController().AddBool("IsOpen");
        controller.AddState("Closed", closed);
        controller.AddState("Open", open);
        // This direction has no exit time and so reacts in the next frame, while the way back also
        // needs the clip to have ended.
        controller.AddTransition("Closed", "Open").WhenBool("IsOpen", true);
        controller.AddTransition("Open", "Closed").WhenBool("IsOpen", false).WithExitTime(1f);
        using var f = new OverlayFixture(controller);

        Assert.False(f.Animator.GetBool("IsOpen"));
        f.Host.Frames(10);
        Assert.Equal("Closed", f.Animator.CurrentStateName);

        f.Animator.SetBool("IsOpen", true);
        Assert.True(f.Animator.GetBool("IsOpen"));
        f.Host.Frames();
        Assert.Equal("Open", f.Animator.CurrentStateName);
        // 50 frames are about 0.78 s, well past the end of the 0.5 s clip, so only the bool keeps
        // the state open.
        f.Host.Frames(50);
        Assert.Equal("Open", f.Animator.CurrentStateName); // a bool is not consumed: it stays open
        Assert.True(f.Animator.GetBool("IsOpen"));

        // Restarts the clip, because its normalized time is already past 1 and the wait for the
        // exit time could not be seen.
        f.Animator.Play("Open");
        f.Animator.SetBool("IsOpen", false);
        // 8 frames are 8/32 = 0.25 of the clip. With the 25 below that makes 33: 32 to reach the
        // end and one to leave.
        f.Host.Frames(8);
        Assert.Equal("Open", f.Animator.CurrentStateName); // waits for the clip's end
        f.Host.Frames(25);
        Assert.Equal("Closed", f.Animator.CurrentStateName);
    }

    [Fact]
    public void The_level_transition_covers_on_its_trigger_and_a_repeated_trigger_does_not_restart_it()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());
        // 96 frames are 1.5 s, so the one-second uncovering is over and alpha is held at 0.
        f.Host.Frames(96);
        Assert.Equal(0f, f.Group.Alpha);

        f.Animator.SetTrigger("StartTransition");
        // The first of these frames takes the transition and plays it as well, so all 32 count:
        // 32/64 = 0.5.
        f.Host.Frames(32);
        Assert.Equal("TransitionOut", f.Animator.CurrentStateName);
        Assert.Equal(0.5f, f.Group.Alpha, Tolerance);

        // Set again half way. The any-state transition does not re-enter the state that is already
        // current; a restart would leave alpha at 0.5 after the next 32 frames, not 1.
        f.Animator.SetTrigger("StartTransition");
        f.Host.Frames(32);
        Assert.Equal(1f, f.Group.Alpha, Tolerance);
        Assert.Equal("TransitionOut", f.Animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_set_in_Update_fires_in_the_same_frame()
    {
        using var host = new TestHost();
        CanvasGroup group = null!;
        Animator animator = null!;
        host.Open(() =>
        {
            var overlay = SceneObject.CreateUI("Overlay", null);
            group = overlay.AddComponent(new CanvasGroup());
            animator = overlay.AddComponent(new Animator { Controller = TransitionControllerExample.Build() });
            // Added after the animator, so the same-frame result does not rely on the trigger's
            // component coming first on the object.
            overlay.AddComponent(new TriggerOnUpdate { animator = animator, frame = 3 });
        });

        host.Frames(3);

        Assert.Equal("TransitionOut", animator.CurrentStateName);
        // One frame of TransitionOut has been played, the one in which Update set the trigger. A
        // transition taken a frame late would still show TransitionIn.
        Assert.Equal(1f / 64, group.Alpha, Tolerance);
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_state_and_parameters()
    {
        using var host = new TestHost();
        var controller = TransitionControllerExample.Build();
        Animator first = null!, second = null!;
        host.Open(() =>
        {
            first = new SceneObject("First").AddComponent(new Animator { Controller = controller });
            second = new SceneObject("Second").AddComponent(new Animator { Controller = controller });
        });
        // Set on one animator only. If the parameters lived in the shared controller, the second
        // would change state too.
        first.SetTrigger("StartTransition");
        host.Frames(16);

        Assert.Equal("TransitionOut", first.CurrentStateName);
        Assert.Equal("TransitionIn", second.CurrentStateName);
        Assert.Equal(0.25f, second.NormalizedTime, Tolerance);
    }

    [Fact]
    public void Unknown_or_mismatched_parameters_warn_once_each_and_are_ignored()
    {
        using var f = new OverlayFixture(TransitionControllerExample.Build());

        // The repeated name is reported once, so these three calls give two warnings, in the order
        // of the calls.
        f.Animator.SetTrigger("Nope");
        f.Animator.SetTrigger("Nope");
        f.Animator.SetBool("StartTransition", true); // a trigger, not a bool
        f.Host.Frames();

        // The SetBool call on a trigger must not set that trigger either, or the any-state
        // transition would have fired in this frame.
        Assert.Equal("TransitionIn", f.Animator.CurrentStateName);
        var warnings = f.Host.Log.Texts(LogLevel.Warning).ToArray();
        Assert.Equal(2, warnings.Length);
        Assert.Contains("'Nope'", warnings[0]);
        Assert.Contains("'StartTransition'", warnings[1]);
        Assert.All(warnings, w => Assert.StartsWith("Overlay (Animator)", w));
    }

    private sealed class TriggerOnUpdate : Behaviour
    {
        public Animator animator = null!;
        public int frame;

        protected internal override void Update()
        {
            // The equality test makes this fire in a single frame, so the trigger is not set again
            // later.
            if (Time.FrameCount == frame) animator.SetTrigger("StartTransition");
        }
    }
}
