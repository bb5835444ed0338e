// The stepped success counter: each success raises the event of its step, and the final event is
// raised once, on the first frame at which the count equals the target.
// Rule: the final test is for equality and its latch is never cleared, so a count that passes
// the target between two frames raises no final event.

namespace Game.SceneFlow;

public sealed class InteractCheckSteps : Behaviour
{
    /// <summary>Count at which the final event is raised.</summary>
    public int targetNum;

    /// <summary>The count, which is also the index of the next step event.</summary>
    public int currentNum;

    /// <summary>Latch of the final event, never cleared.</summary>
    public bool interactSuccess;

    /// <summary>The final event.</summary>
    public SceneEvent afterInteractSuccess = new();

    /// <summary>Entry k is raised by the (k+1)-th success.</summary>
    public List<SceneEvent?> stepSuccess = new();

    /// <summary>Counts one success and raises the step event of the count before it, when the list has one.</summary>
    public void InteractSuccess()
    {
        int step = currentNum;
        currentNum = step + 1;
        if (step >= 0 && step < stepSuccess.Count) stepSuccess[step]?.Invoke();
    }

    protected override void Update()
    {
        if (currentNum == targetNum && !interactSuccess)
        {
            interactSuccess = true;
            afterInteractSuccess.Invoke();
        }
    }
}
