// Starts one conversation on the scene's dialogue box, handing over the event to raise when it
// ends. Scene data binds TriggerDialogue to a button or an event; with no box in the scene or no
// conversation set, the call does nothing.
// Reaches: the scene's DialogueManager, found by type at each TriggerDialogue.

namespace Game.Dialogue;

public sealed class DialogueTrigger : Behaviour
{
    /// <summary>The conversation to play.</summary>
    public Dialogue? dialogue;

    /// <summary>Raised by the box when this conversation ends.</summary>
    public SceneEvent dialogueEvent = new();

    /// <summary>Scene-bound: starts <see cref="dialogue"/> on the scene's <see cref="DialogueManager"/>.</summary>
    public void TriggerDialogue()
    {
        if (dialogue is null) return;
        var manager = FindFirstOfType<DialogueManager>();
        if (manager is null) return;
        manager.StartDialogue(dialogue, dialogueEvent);
    }
}
