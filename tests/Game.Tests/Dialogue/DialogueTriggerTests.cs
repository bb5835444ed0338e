/*
 * Checks that a DialogueTrigger hands its own dialogue and end event to the current
 * DialogueManager, and stays silent when it lacks a dialogue or there is no manager. The manager
 * is found through its static instance, so each test depends on GameStatics.Reset, called directly
 * or by DialogueBox.Open.
 */
using Game.Dialogue;

namespace Game.Tests.Dialogue;

public sealed class DialogueTriggerTests
{
    [Fact]
    public void Each_trigger_starts_its_own_dialogue_and_only_its_end_event_is_raised()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.once = true);
        var first = new DialogueTrigger { dialogue = DialogueBox.Of("Mum", "Bye!") };
        var second = new DialogueTrigger { dialogue = DialogueBox.Of("Dad", "See you.") };
        int firstEnds = 0, secondEnds = 0;
        first.dialogueEvent.AddListener(() => firstEnds++);
        second.dialogueEvent.AddListener(() => secondEnds++);
        var triggers = new SceneObject("Triggers");
        triggers.AddComponent(first);
        triggers.AddComponent(second);

        first.TriggerDialogue();
        Assert.True(host.Log.Contains(LogLevel.Info, "Starting conversation with Mum"));
        // Starts while the first dialogue is still open and replaces it, so the first trigger's
        // event is never raised.
        second.TriggerDialogue();
        Assert.Equal("See you.", box.Text.Text);
        // Outlasts the half-second wait of a sentence shown whole, so the tap ends the
        // conversation instead of completing the sentence.
        host.Seconds(0.6);
        box.Tap();

        Assert.Equal((0, 1), (firstEnds, secondEnds));
    }

    [Fact]
    public void A_trigger_without_a_dialogue_or_without_a_box_in_the_scene_does_nothing()
    {
        // Without this, a manager left by an earlier test could answer the lonely trigger.
        GameStatics.Reset();
        using var host = new TestHost();
        DialogueTrigger empty = null!, lonely = null!;
        host.Open(() =>
        {
            empty = new SceneObject("Empty").AddComponent(new DialogueTrigger());
            lonely = new SceneObject("Lonely").AddComponent(new DialogueTrigger { dialogue = DialogueBox.Of("Door", "Hi") });
        });
        host.Frames(1);

        empty.TriggerDialogue();
        lonely.TriggerDialogue();
        host.Frames(5);

        // An empty log rules out both a started conversation and a warning.
        Assert.Empty(host.Log.Lines);
    }
}
