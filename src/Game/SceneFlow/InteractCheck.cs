// The success counter: reports count up on success and down on cancel (never below 0), and
// afterInteractSuccess is raised each time the count rises to the target or above it.
// Rule: a scene singleton where the last one to wake wins; the static is never cleared, so a
// scene without its own keeps the one of an earlier scene. Reporters use it without a test.

namespace Game.SceneFlow;

public sealed class InteractCheck : Behaviour
{
    /// <summary>The counter that reports go to: the last InteractCheck to wake. Never cleared.</summary>
    public static InteractCheck? instance;

    /// <summary>Count at which success is raised.</summary>
    public int targetNum;

    /// <summary>The count; a cancellation never takes it below 0.</summary>
    public int currentNum;

    /// <summary>Latch: set when success has been raised, cleared when the count falls below the target.</summary>
    public bool interactSuccess;

    /// <summary>The success event.</summary>
    public SceneEvent afterInteractSuccess = new();

    protected override void Awake() => instance = this;

    /// <summary>Counts one success, then tests for success.</summary>
    public void InteractSuccess()
    {
        currentNum += 1;
        CheckSuccess();
    }

    /// <summary>Counts one cancellation (not below 0), then tests for success.</summary>
    public void InteractCancel()
    {
        currentNum -= 1;
        if (currentNum < 0) currentNum = 0;
        CheckSuccess();
    }

    private void CheckSuccess()
    {
        if (currentNum >= targetNum)
        {
            if (interactSuccess) return;
            interactSuccess = true;
            afterInteractSuccess.Invoke();
        }
        else
        {
            // Below the target again: the next rise raises the event again.
            interactSuccess = false;
        }
    }
}
