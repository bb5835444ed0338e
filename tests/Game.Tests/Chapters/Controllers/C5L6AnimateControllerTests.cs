/*
 * Tests an animation that plays while the pointer button is held: letting go early resets it to
 * idle, and holding to its end raises the completion event. Open builds an animated stage and the
 * controller on separate objects, and Hold and Release drive the host's pointer. The clip lasts
 * one second, so the seconds given to Hold decide whether a press is broken off or completes.
 */
using Engine.Animation;
using Engine.UI;
using Game.Chapters.Controllers;

namespace Game.Tests.Chapters.Controllers;

public sealed class C5L6AnimateControllerTests : IDisposable
{
    private readonly TestHost host = new();
    private C5L6AnimateController controller = null!;
    private Animator animator = null!;
    private int completions;

    public void Dispose() => host.Dispose();

    /// <summary>An idle state and a one-second action that fades a canvas group.</summary>
    private static AnimatorController Controller()
    {
        // The curve runs from alpha 1 to 0 over the clip's one second. The state names below are
        // the ones the controller is expected to enter, so they cannot be renamed here alone.
        var clip = new AnimationClip(1f, "Action").AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 1, 0));
        var c = new AnimatorController { Name = "Hold" };
        c.AddState("Idle", null);
        c.AddState("ActionAnim", clip);
        return c;
    }

    private void Open(bool withAnimator = true)
    {
        host.Open(() =>
        {
            var stage = SceneObject.CreateUI("Stage", null);
            stage.AddComponent(new CanvasGroup());
            animator = stage.AddComponent(new Animator { Controller = Controller() });
            controller = new SceneObject("Hold").AddComponent(new C5L6AnimateController
            {
                targetAnimator = withAnimator ? animator : null,
                needPress = true,
            });
            controller.onAnimationComplete.AddListener(() => completions++);
        });
        host.Frames(1);
    }

    /// <summary>
    /// The button is still down on return, so a second Hold without a Release between them
    /// lengthens the same press.
    /// </summary>
    private void Hold(double seconds)
    {
        host.Input.PointerPosition = new Vector2(300, 300);
        host.Input.SetButton(0, true);
        host.Seconds(seconds);
    }

    private void Release()
    {
        // The frame is needed for the controller to see the button go up.
        host.Input.SetButton(0, false);
        host.Frames(1);
    }

    [Fact]
    public void A_release_before_the_end_logs_the_break_and_returns_to_idle()
    {
        Open();
        Hold(0.5);
        Assert.Equal("ActionAnim", animator.CurrentStateName);
        Release();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(["长按中断，重置动画"], host.Log.Texts(LogLevel.Info).ToArray());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Holding_to_the_end_completes_once_and_the_release_after_it_does_nothing()
    {
        Open();
        Hold(1.5);
        Assert.Equal(1, completions);
        Release();
        // After completion the animator stays in the action state; a return to idle belongs to a
        // broken press only.
        Assert.Equal("ActionAnim", animator.CurrentStateName);
        Assert.Equal(["长按完成！"], host.Log.Texts(LogLevel.Info).ToArray());

        // A new press plays the state from its start and can complete again.
        Hold(0.1);
        // A tenth of a second into a one-second clip is a normalized time near 0.1. Without a
        // restart it would still stand at the end, around 1.
        Assert.True(animator.NormalizedTime < 0.2f);
        // This carries on the press above: 0.1 + 1.2 = 1.3 seconds, past the clip's end, so the
        // second completion arrives.
        Hold(1.2);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Nothing_happens_while_needPress_is_off()
    {
        Open();
        controller.needPress = false;
        Hold(2);
        Release();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_hold_without_an_animator_warns_once_and_never_throws()
    {
        Open(withAnimator: false);
        Hold(1);
        Release();
        Hold(1);
        Release();
        // Two separate presses share one warning, so the controller has to remember that it has
        // warned.
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Contains("targetAnimator", warning);
        Assert.Empty(host.Errors);
    }
}
