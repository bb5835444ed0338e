/*
 * Builds the scene the dialogue tests share. Open clears the static singletons, creates the panel,
 * label and manager inside the host's open callback, and runs one frame before it hands the box
 * back. Start passes the box's own event to the manager, so EndCount rises with each raise of that
 * event; a conversation started on Manager with another event is not counted.
 */
using Engine.Text;
using Game.Art;
using Game.Dialogue;
using Conversation = Game.Dialogue.Dialogue;

namespace Game.Tests.Dialogue;

/// <summary>A dialogue box on a canvas: the manager on its own object, the panel with its label, and a counter on the end event.</summary>
internal sealed class DialogueBox
{
    public DialogueManager Manager = null!;
    public SceneObject Panel = null!;
    public Label Text = null!;
    public readonly SceneEvent Ended = new();
    public int EndCount;

    public static DialogueBox Open(TestHost host, Action<DialogueManager>? configure = null)
    {
        GameStatics.Reset();
        var box = new DialogueBox();
        box.Ended.AddListener(box.CountEnd);
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            box.Panel = Ui.Panel("Panel", canvas, Vector2.Zero, new Vector2(800, 200), Palette.SoftSand).SceneObject;
            box.Text = Ui.Text("Sentence", box.Panel.Transform, Vector2.Zero, new Vector2(760, 160), "", 32, Palette.Ink);
            box.Manager = new SceneObject("DialogueManager").AddComponent(new DialogueManager
            {
                dialogueText = box.Text,
                dialoguePanel = box.Panel,
            });
            // Runs after the manager is attached but before the first frame, so the test's
            // settings are in place when frames begin.
            configure?.Invoke(box.Manager);
        });
        host.Frames(1);
        return box;
    }

    public static Conversation Of(string name, params string[] sentences) =>
        new() { name = name, sentences = new List<string>(sentences) };

    public void Start(Conversation dialogue) => Manager.StartDialogue(dialogue, Ended);

    public void Tap() => Manager.ContinueDialogue();

    private void CountEnd() => EndCount++;
}
