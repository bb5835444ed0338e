// Moves a target sideways by the next configured step on each NextStep call, one step at a time:
// a call while a step runs is ignored. Each step moves linearly from wherever the target stands
// when it starts, the first movement in the frame of the call, and raises its events before and
// after. Once every step has run, NextStep only logs until ResetStep.
using System.Collections;

namespace Game.Chapters.Presenters;

public sealed class C7_L4_CameraClickMove : Behaviour
{
    /// <summary>The transform to move; the behaviour's own when empty.</summary>
    public Transform? target;

    public List<MoveStep> steps = new();

    /// <summary>True while a step runs.</summary>
    public bool isMoving;

    /// <summary>The next step to run.</summary>
    public int currentStepIndex;

    protected override void Start()
    {
        if (!IsAlive(target)) target = Transform;
    }

    /// <summary>Runs the next step unless one is running.</summary>
    public void NextStep()
    {
        if (isMoving) return;
        if (currentStepIndex < steps.Count) StartRoutine(ExecuteStep(currentStepIndex));
        else Log.Info("已经完成所有步骤");
    }

    /// <summary>Back to the first step; the target stays where it is.</summary>
    public void ResetStep() => currentStepIndex = 0;

    public bool IsMoving() => isMoving;

    private IEnumerator ExecuteStep(int stepIndex)
    {
        if (!IsAlive(target)) target = Transform;
        var step = steps[stepIndex];
        isMoving = true;
        step.onStepStart.Invoke();
        var start = target!.Position;
        var end = start + new Vector3(step.direction == MoveDirection.Left ? -step.distance : step.distance, 0, 0);
        float elapsed = 0;
        while (elapsed < step.duration)
        {
            elapsed += Time.DeltaTime;
            target.Position = start + (end - start) * Math.Clamp(elapsed / step.duration, 0f, 1f);
            yield return null;
        }
        target.Position = end;
        isMoving = false;
        currentStepIndex++;
        step.onStepComplete.Invoke();
    }
}
