// C1L9, "Goodbye at the Door": the child and Mum stand at the front door. A tap on the speech
// bubble starts their few words; each line is typed letter by letter in the player's language,
// and a tap on the box completes the line or moves on. After the last line the box
// closes, the door opens onto the morning and the next-level button appears.
using Game.Dialogue;
using Game.Localization;
using Conversation = Game.Dialogue.Dialogue;

namespace Game.Levels.Chapter1;

public sealed class C1L9 : LevelScene
{
    /// <summary>The words at the door, in English.</summary>
    public static readonly string[] Words =
    [
        "Mum: Got your bag? Your lunch is in the front pocket.",
        "Me: Got it. Will you be here when I come home?",
        "Mum: Right here at the door. Have a lovely day.",
        "Me: Bye, Mum! See you this afternoon.",
    ];

    /// <summary>The same words in Chinese.</summary>
    public static readonly string[] WordsChinese =
    [
        "妈妈：书包带了吗？午饭在前面的口袋里。",
        "我：带了。我回家的时候你在吗？",
        "妈妈：就在门口等你。今天开开心心的！",
        "我：妈妈再见！下午见！",
    ];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The door, shut until the goodbye is said, and the doorway it opens onto.
        var doorway = Ui.Panel("OpenDoor", canvas, new Vector2(-480, 30), new Vector2(280, 400), Palette.SoftSand, radius: 16).SceneObject;
        Ui.Disc("Sun", doorway.Transform, new Vector2(30, 100), 90, Palette.Accent);
        Ui.Panel("DoorLeaf", doorway.Transform, new Vector2(-165, 0), new Vector2(50, 400), Palette.SoftBlue, radius: 12);
        doorway.SetActive(false);
        var door = Ui.Panel("Door", canvas, new Vector2(-480, 30), new Vector2(280, 400), Palette.SoftBlue, radius: 16).SceneObject;
        Ui.Disc("Knob", door.Transform, new Vector2(100, -10), 34, Palette.Background);

        // Mum and the child, side by side in front of it.
        Ui.Panel("MumBody", canvas, new Vector2(-80, -20), new Vector2(150, 280), Palette.SoftRose, radius: 60);
        Ui.Disc("MumHead", canvas, new Vector2(-80, 160), 110, Palette.SoftRose);
        Ui.Panel("ChildBody", canvas, new Vector2(130, -70), new Vector2(120, 180), Palette.SoftGreen, radius: 50);
        Ui.Disc("ChildHead", canvas, new Vector2(130, 65), 90, Palette.SoftGreen);

        // The bubble that starts the talk.
        var bubble = Ui.Panel("TalkBubble", canvas, new Vector2(470, 20), new Vector2(380, 130), Palette.Accent, radius: 40, raycastTarget: true).SceneObject;
        Say.Text("TalkText", bubble.Transform, Vector2.Zero, new Vector2(340, 110), "Say goodbye", "说再见", 36, Palette.Background);
        var talk = bubble.AddComponent(new Button());
        var trigger = bubble.AddComponent(new DialogueTrigger
        {
            dialogue = new Conversation { name = "Goodbye at the Door", sentences = new List<string>(GameLanguage.IsChinese ? WordsChinese : Words) },
        });

        // The dialogue box along the bottom; a tap anywhere on it is the tap that moves the talk on.
        var panel = Ui.Panel("DialoguePanel", canvas, new Vector2(0, -290), new Vector2(1400, 180), Palette.SoftSand, radius: 30, raycastTarget: true).SceneObject;
        var sentence = Ui.Text("DialogueText", panel.Transform, new Vector2(-10, 8), new Vector2(1260, 130), "", 36, Palette.Ink, TextAlign.MiddleLeft);
        // The typed line is in the player's language, so it takes that language's size too.
        sentence.SceneObject.AddComponent(new LocalizedFontSwitcher());
        Say.Text("TapHint", panel.Transform, new Vector2(560, -62), new Vector2(240, 40), "tap", "点一下", 28, Palette.Accent, TextAlign.MiddleRight);
        var next = panel.AddComponent(new Button());
        var manager = new SceneObject("DialogueManager").AddComponent(new DialogueManager
        {
            dialogueText = sentence,
            dialoguePanel = panel,
            oneByOne = true,
            textSpeed = 0.04f,
        });

        talk.OnClick.Bind(trigger, static t => t.TriggerDialogue());
        talk.OnClick.Bind(bubble, static b => b.SetActive(false));
        next.OnClick.Bind(manager, static m => m.ContinueDialogue());

        trigger.dialogueEvent.Swap(door, doorway);
        level.LeadOn(trigger.dialogueEvent);
    }
}
