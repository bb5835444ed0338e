// C4L11, "Sounds by Name": four things on the teacher's desk each have a sound of their own,
// kept by name in the named-sound manager: the bell rings, the desk knocks, the book turns a
// page, the bird chirps (the bell's chime, higher). Every tap plays the thing's sound and gives
// it a small bounce; the first tap on each lights one of four dots, and the fourth dot reveals
// the next-level button.
using Game.Audio;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter4;

public sealed class C4L11 : LevelScene
{
    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var sounds = new SceneObject("AudioManager").AddComponent(new AudioManager
        {
            sounds =
            [
                new Sound { name = "Bell", clip = Sounds.Chime, volume = 0.8f, pitch = 1f },
                new Sound { name = "Knock", clip = Sounds.Tap, volume = 0.9f, pitch = 0.7f },
                new Sound { name = "Page", clip = Sounds.Page, volume = 0.9f, pitch = 1f },
                new Sound { name = "Bird", clip = Sounds.Chime, volume = 0.5f, pitch = 2f },
            ],
        });

        Ui.Panel("Desk", canvas, new Vector2(0, -340), new Vector2(1300, 60), Palette.SoftSand, radius: 20);
        level.Hint("tap each thing to hear its sound", "点一下每样东西，听听它的声音", "TapHint");

        var dots = ProgressDots.Row(canvas, 4, -120, 70);
        var hub = level.Hub(4, dots, revealDelaySeconds: 0.6f);

        var bell = Thing(canvas, "Bell", new Vector2(-525, -120), Palette.Accent, "bell", "铃铛", hub);
        Ui.Disc("Dome", bell.Transform, new Vector2(0, 10), 120, Palette.Background);
        Ui.Disc("Clapper", bell.Transform, new Vector2(0, -58), 30, Palette.Background);
        bell.triggerEvent.Bind(sounds, static s => s.Play("Bell"));

        var desk = Thing(canvas, "Knock", new Vector2(-175, -120), Palette.SoftSand, "desk", "桌子", hub);
        Ui.Panel("Top", desk.Transform, new Vector2(0, 30), new Vector2(150, 24), Palette.Background, radius: 8);
        Ui.Panel("LegLeft", desk.Transform, new Vector2(-56, -30), new Vector2(18, 100), Palette.Background, radius: 6);
        Ui.Panel("LegRight", desk.Transform, new Vector2(56, -30), new Vector2(18, 100), Palette.Background, radius: 6);
        desk.triggerEvent.Bind(sounds, static s => s.Play("Knock"));

        var book = Thing(canvas, "Page", new Vector2(175, -120), Palette.SoftBlue, "book", "书", hub);
        Ui.Panel("LeftLeaf", book.Transform, new Vector2(-36, 0), new Vector2(66, 110), Palette.Background, radius: 10);
        Ui.Panel("RightLeaf", book.Transform, new Vector2(36, 0), new Vector2(66, 110), Palette.Background, radius: 10);
        book.triggerEvent.Bind(sounds, static s => s.Play("Page"));

        var bird = Thing(canvas, "Bird", new Vector2(525, -120), Palette.SoftGreen, "bird", "小鸟", hub);
        Ui.Disc("Body", bird.Transform, new Vector2(-10, -10), 100, Palette.Background);
        Ui.Disc("Head", bird.Transform, new Vector2(40, 40), 56, Palette.Background);
        bird.triggerEvent.Bind(sounds, static s => s.Play("Bird"));
    }

    /// <summary>
    /// A thing on the desk with its caption. Every tap bounces it (the returned click, to which the
    /// level binds the sound); only its first tap steps the hub.
    /// </summary>
    private static UIClick Thing(Transform canvas, string name, Vector2 center, Color color, string caption, string captionChinese,
        InteractionManagerNew hub)
    {
        var body = Ui.Panel(name, canvas, center, new Vector2(190, 190), color, radius: 40, raycastTarget: true);
        Say.Text($"{name}Caption", canvas, center + new Vector2(0, -160), new Vector2(300, 44), caption, captionChinese, 28, Palette.Ink);
        var thing = body.SceneObject;
        thing.AddComponent(Reactions.Bounce(0.15f));
        var first = thing.AddComponent(new UIClick { oneTimeOnly = true });
        first.triggerEvent.Bind(hub, static h => h.NextInteraction());
        return thing.AddComponent(new UIClick { triggerAll = true });
    }
}
