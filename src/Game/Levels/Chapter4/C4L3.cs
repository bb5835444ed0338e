// C4L3, "Call and Answer": four pairs stand in a row, a caller below and its answer above. Each
// caller answers one touch, and the thing across from it answers in turn: the bell makes the
// bird hop, the drum (through a shared handler) lights the lamp, the window lets the touch
// through to the flower on its sill, and the stone (a world object with a collider) makes the
// fish leap. Each answer lights one of the four dots on the level-step hub; the fourth reveals
// the next-level button.
using Engine.Physics2D;
using Engine.Tweening;
using Game.Interactions.Click;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter4;

// The stone and the fish are world sprites, drawn under the canvas: the canvas backdrop
// gives way to the camera's own background, which is the same colour.
public sealed class C4L3() : LevelScene(drawsWorld: true)
{
    // The two rows in the play area, answers above, callers below with their captions under them;
    // the flower sits close enough above the window to take the touches it lets through.
    private const float AnswerY = -55f, CallerY = -200f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        level.Hint("touch the things in the lower row", "碰一碰下面一排的东西", "TouchHint");

        var dots = ProgressDots.Row(canvas, 4, -120, 150);
        var hub = level.Hub(4, dots);

        // The bell calls the bird.
        var bird = Answer(canvas, "Bird", -600, Palette.SoftBlue, new TweenAnimation
        {
            Kind = TweenAnimationKind.PunchPosition, EndValue = new Vector3(0, 40, 0), Duration = 0.5f, Vibrato = 4, AutoPlay = false,
        });
        Ui.Disc("Eye", bird.Transform, new Vector2(22, 16), 18, Palette.Background);
        Ui.Panel("Wing", bird.Transform, new Vector2(-12, -14), new Vector2(50, 20), Palette.Background, radius: 10);
        var bell = Caller(canvas, "Bell", -600, Palette.SoftSand, "bell", "铃铛");
        Ui.Disc("Dome", bell.Transform, new Vector2(0, 8), 64, Palette.Background);
        Ui.Panel("Rim", bell.Transform, new Vector2(0, -24), new Vector2(86, 14), Palette.Background, radius: 7);
        Ui.Disc("Clapper", bell.Transform, new Vector2(0, -42), 18, Palette.Background);
        var ring = bell.SceneObject.AddComponent(new UI_ClickOther { animTarget = bird.SceneObject, triggerAll = true });
        ring.triggerEvent.Bind(hub, static h => h.NextInteraction());
        ring.triggerEvent.Bind(ring, static c => c.Enabled = false);
        ring.triggerEvent.Bind(bell, static b => b.Color = Palette.Mist);

        // The drum calls the lamp through one central handler, which also writes the log.
        var lamp = Answer(canvas, "Lamp", -200, Palette.SoftSand, Reactions.Bounce(0.25f, 0.45f));
        Ui.Panel("Shade", lamp.Transform, new Vector2(0, 14), new Vector2(60, 34), Palette.Background, radius: 8);
        Ui.Panel("Stem", lamp.Transform, new Vector2(0, -22), new Vector2(10, 40), Palette.Background, radius: 5);
        var drum = Caller(canvas, "Drum", -200, Palette.SoftRose, "drum", "鼓");
        Ui.Ring("Head", drum.Transform, Vector2.Zero, 86, 10, Palette.Background);
        Ui.Disc("Centre", drum.Transform, Vector2.Zero, 22, Palette.Background);
        var answers = new SceneObject("Answers");
        var central = answers.AddComponent(new UI_ClickOtherObject { targetObject = lamp.SceneObject, triggerAll = true });
        var notes = answers.AddComponent(new CentralizedEventHandler());
        drum.SceneObject.AddComponent(new TargetObjectEvents { centralClickHandler = central });
        central.triggerEvent.Bind(notes, static n => n.HandleTargetObjectClick());
        central.triggerEvent.Bind(hub, static h => h.NextInteraction());
        central.triggerEvent.Bind(central, static c => c.canClick = false);
        central.triggerEvent.Bind(drum, static d => d.Color = Palette.Mist);

        // The window passes a touch through to the flower on its sill, which sits close enough to take it.
        var window = Caller(canvas, "Window", 200, Palette.SoftBlue, "window", "窗户");
        Ui.Panel("Pane", window.Transform, Vector2.Zero, new Vector2(8, 110), Palette.Background, radius: 4);
        Ui.Panel("Bar", window.Transform, Vector2.Zero, new Vector2(110, 8), Palette.Background, radius: 4);
        var flower = Answer(canvas, "Flower", 200, Palette.SoftRose, new TweenAnimation
        {
            Kind = TweenAnimationKind.PunchRotation, EndValue = new Vector3(0, 0, 25), Duration = 0.6f, Vibrato = 6, AutoPlay = false,
        }, raycastTarget: true);
        Ui.Ring("Petals", flower.Transform, Vector2.Zero, 74, 12, Palette.Background);
        Ui.Disc("Heart", flower.Transform, Vector2.Zero, 26, Palette.Background);
        window.SceneObject.AddComponent(new UI_ClickThroughOuterImage { innerImage = flower });
        var bloom = flower.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        bloom.triggerEvent.Bind(hub, static h => h.NextInteraction());
        bloom.triggerEvent.Bind(window, static w => w.Color = Palette.Mist);

        // The stone, a world object, makes the fish leap; the stone's own wobble answers it too.
        var fish = WorldThing("Fish", 600, AnswerY, Shapes.RoundedRectangle(150, 80, 40), Palette.Mist);
        fish.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, EndColor = Palette.SoftGreen, Duration = 0.3f, AutoPlay = false });
        fish.SceneObject.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.PunchPosition, EndValue = new Vector3(0, 0.45f, 0), Duration = 0.6f, Vibrato = 3, AutoPlay = false,
        });
        var eye = new SceneObject("FishEye", fish.Transform);
        eye.Transform.LocalPosition = new Vector3(0.42f, 0.08f, 0);
        eye.AddComponent(new SpriteRenderer { Sprite = Shapes.Circle(16), Color = Palette.Background, SortingOrder = 1 });
        var stone = WorldThing("Stone", 600, CallerY, Shapes.Circle(130), Palette.SoftGreen);
        stone.SceneObject.AddComponent(new CircleCollider2D { Radius = 0.65f });
        stone.SceneObject.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.15f, 0.15f, 0), Duration = 0.4f, Vibrato = 6, AutoPlay = false,
        });
        stone.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        stone.SceneObject.AddComponent(new ClickTrigger { triggerId = "" });
        var splash = stone.SceneObject.AddComponent(new ClickTriggerOther { target = fish.Transform, triggerAll = true });
        splash.afterTrigger.Bind(hub, static h => h.NextInteraction());
        Caption(canvas, "Stone", 600, "stone", "石头");
    }

    /// <summary>A caller in the lower row, in its colour to show it can be touched, with its caption.</summary>
    private static Image Caller(Transform canvas, string name, float x, Color color, string caption, string captionChinese)
    {
        Caption(canvas, name, x, caption, captionChinese);
        return Ui.Panel(name, canvas, new Vector2(x, CallerY), new Vector2(130, 130), color, radius: 30, raycastTarget: true);
    }

    /// <summary>An answer in the upper row, resting grey until its call comes: then it takes its colour and moves.</summary>
    private static Image Answer(Transform canvas, string name, float x, Color color, TweenAnimation move, bool raycastTarget = false)
    {
        var image = Ui.Disc(name, canvas, new Vector2(x, AnswerY), 110, Palette.Mist, raycastTarget);
        image.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, EndColor = color, Duration = 0.3f, AutoPlay = false });
        image.SceneObject.AddComponent(move);
        return image;
    }

    /// <summary>A caller's name under it.</summary>
    private static void Caption(Transform canvas, string name, float x, string caption, string captionChinese) =>
        Say.Text($"{name}Caption", canvas, new Vector2(x, CallerY - 100), new Vector2(240, 40), caption, captionChinese, 26, Palette.Ink);

    /// <summary>A world sprite placed where a canvas element at (x, y) reference pixels would be.</summary>
    private static SpriteRenderer WorldThing(string name, float x, float y, Sprite sprite, Color color) =>
        WorldSprites.Add(name, null, new Vector2(x, y), sprite, color, 0);
}
