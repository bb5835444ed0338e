// The older list of finished flags: onInteractionFinished is raised on every frame while every
// flag is set, and again while the configured counts match. It latches nothing.

namespace Game.SceneFlow;

public sealed class InteractionManager : Behaviour
{
    /// <summary>The last InteractionManager to wake; nothing reads it.</summary>
    public static InteractionManager? instance;

    /// <summary>One finished flag per interaction.</summary>
    public List<bool> interactionList = new();

    /// <summary>Compared with currentInteractiveNum; 0 turns the count test off.</summary>
    public int allInteractiveNum;

    /// <summary>Set by the scene; nothing in the game changes it.</summary>
    public int currentInteractiveNum;

    /// <summary>The finished event, raised every frame while its conditions hold.</summary>
    public SceneEvent onInteractionFinished = new();

    protected override void Awake() => instance = this;

    /// <summary>Sets flag <paramref name="id"/> (0-based) of interactionList.</summary>
    public void InteractionFinished(int id)
    {
        if (id < 0 || id >= interactionList.Count)
        {
            Log.Error("{0}: interaction id {1} is outside interactionList ({2} entries); no flag was set", this, id, interactionList.Count);
            return;
        }
        interactionList[id] = true;
    }

    /// <summary>True when every flag of interactionList is set, also when the list is empty.</summary>
    public bool InteractionFinishedTest()
    {
        for (int i = 0; i < interactionList.Count; i++)
            if (!interactionList[i]) return false;
        return true;
    }

    protected override void Update()
    {
        if (InteractionFinishedTest() && interactionList.Count > 0) onInteractionFinished.Invoke();
        if (allInteractiveNum != 0 && allInteractiveNum == currentInteractiveNum) onInteractionFinished.Invoke();
    }
}
