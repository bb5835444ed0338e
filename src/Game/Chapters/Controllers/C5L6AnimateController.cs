// Press and hold anywhere to play an animator state from its start; holding until the state has
// played through raises onAnimationComplete once for that press, and letting go earlier returns
// the animator to its idle state. It does nothing while needPress is off. Without an animator it
// writes one warning and ignores presses.
using Engine.Animation;
using EngineInput = Engine.Input.Input;

namespace Game.Chapters.Controllers;

public sealed class C5L6AnimateController : Behaviour
{
    public Animator? targetAnimator;

    /// <summary>The behaviour acts only while this is set.</summary>
    public bool needPress;

    public string targetStateName = "ActionAnim";
    public string idleStateName = "Idle";

    /// <summary>Raised once per press when the held state has played through.</summary>
    public SceneEvent onAnimationComplete = new();

    public bool isCompleted;

    protected override void Update()
    {
        if (!needPress) return;
        if (!IsAlive(targetAnimator))
        {
            // A hold that needs an animator without one is a content mistake, not a crash.
            if (EngineInput.GetMouseButtonDown(0) || EngineInput.GetMouseButton(0))
                Log.WarningOnce(this, "{0}: targetAnimator is not set; holding plays nothing", this);
            return;
        }
        if (EngineInput.GetMouseButtonDown(0)) StartPress();
        if (EngineInput.GetMouseButton(0)) CheckAnimationProgress();
        if (EngineInput.GetMouseButtonUp(0)) EndPress();
    }

    private void StartPress()
    {
        isCompleted = false;
        targetAnimator!.Play(targetStateName, 0, 0f);
        targetAnimator.Speed = 1f;
    }

    private void CheckAnimationProgress()
    {
        if (isCompleted) return;
        if (!targetAnimator!.IsInState(targetStateName) || targetAnimator.NormalizedTime < 1f) return;
        isCompleted = true;
        Log.Info("长按完成！");
        onAnimationComplete.Invoke();
    }

    private void EndPress()
    {
        if (isCompleted) return;
        Log.Info("长按中断，重置动画");
        targetAnimator!.Play(idleStateName);
    }
}
