// The level-step hub: an index over an ordered list of scene objects that steps forward and
// back, shows the objects up to the current step, raises onTrigger when a forward step leaves a
// listed index and onSuccess once when a forward step reaches the target.
// Rule: once the target is reached the hub is frozen for the rest of the scene, and it applies
// nothing when the scene starts: until the first step the objects keep their own active flags.

namespace Game.SceneFlow;

public sealed class InteractionManagerNew : Behaviour
{
    /// <summary>Steps taken; also how many of interactionObjects are shown. May go below 0 by back steps.</summary>
    public int currentInteractionIndex;

    /// <summary>The step at which onSuccess is raised.</summary>
    public int targetInteractionIndex;

    /// <summary>Set when the target step is reached; from then on every step is ignored.</summary>
    public bool isFinished;

    /// <summary>Raised once, when a forward step reaches the target.</summary>
    public SceneEvent onSuccess = new();

    /// <summary>Step indexes at which a forward step raises onTrigger (the index before the step is compared).</summary>
    public List<int> triggerNums = new();

    /// <summary>Raised by a forward step that leaves a listed index, before the objects change.</summary>
    public SceneEvent onTrigger = new();

    /// <summary>The objects revealed step by step, in list order; missing entries are skipped.</summary>
    public List<SceneObject?> interactionObjects = new();

    /// <summary>One step forward: trigger test, count, show, then the target test.</summary>
    public void NextInteraction()
    {
        if (isFinished) return;
        if (triggerNums.Contains(currentInteractionIndex)) onTrigger.Invoke();
        currentInteractionIndex += 1;
        SetInteractionObjects();
        if (currentInteractionIndex == targetInteractionIndex)
        {
            // Set first, so a listener that steps the hub again finds it finished.
            isFinished = true;
            onSuccess.Invoke();
        }
    }

    /// <summary>One step back, unless finished; the index has no lower bound.</summary>
    public void BackInteraction()
    {
        if (isFinished) return;
        currentInteractionIndex -= 1;
        SetInteractionObjects();
    }

    /// <summary>Shows the first currentInteractionIndex objects of interactionObjects and hides the rest.</summary>
    public void SetInteractionObjects()
    {
        int count = interactionObjects.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var obj = interactionObjects[i];
            if (IsAlive(obj)) obj!.SetActive(false);
        }
        int shown = Math.Min(currentInteractionIndex, count);
        for (int i = 0; i < shown; i++)
        {
            var obj = interactionObjects[i];
            if (IsAlive(obj)) obj!.SetActive(true);
        }
    }
}
