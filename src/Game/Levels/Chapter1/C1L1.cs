// C1L1, "Wake Up": the alarm rings and the player taps the four things on the table (clock,
// curtain, cup, bag). Each tap is a click trigger that plays its thing's tween components (a
// small punch, a tint to rest, its halo fading out), lights one of the four dots of the morning
// on the level-step hub and takes no more taps; the fourth reveals the next-level button. The
// clock's tap also silences the ringing bells and chains its tweens one after another.
using Engine.Tweening;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter1;

public sealed class C1L1 : LevelScene
{
    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Table", canvas, new Vector2(0, -340), new Vector2(1300, 60), Palette.SoftSand, radius: 20);

        // The dots of the morning: the hub shows one more for every thing tapped.
        var dots = ProgressDots.Row(canvas, 4, -120, 70);
        var hub = level.Hub(4, dots);

        var clock = Thing(canvas, "Clock", new Vector2(-525, -120), Palette.Accent, "clock", "闹钟",
            new TweenAnimation { Kind = TweenAnimationKind.PunchRotation, EndValue = new Vector3(0, 0, 16), Duration = 0.45f, Vibrato = 8, AutoPlay = false });
        Ui.Ring("Dial", clock.Transform, Vector2.Zero, 130, 10, Palette.Background);
        Hand(clock.Transform, 44, 0f);
        Hand(clock.Transform, 34, -120f);
        var bells = Bells(clock.Transform);
        // The alarm: one tap silences it, and its reactions play one after another.
        var alarm = clock.SceneObject.AddComponent(new UIClickNeedCoolDown { triggerAll = true, triggerAllInSequence = true, oneTimeOnly = true });
        alarm.triggerEvent.Bind(hub, static h => h.NextInteraction());
        alarm.triggerEvent.Bind(bells, static b => b.Kill());
        alarm.triggerEvent.Bind(bells.SceneObject, static b => b.SetActive(false));

        var curtain = Thing(canvas, "Curtain", new Vector2(-175, -120), Palette.SoftBlue, "curtain", "窗帘", Reactions.Bounce(0.18f));
        Ui.Panel("LeftDrape", curtain.Transform, new Vector2(-38, -6), new Vector2(56, 140), Palette.Background, radius: 14);
        Ui.Panel("RightDrape", curtain.Transform, new Vector2(38, -6), new Vector2(56, 140), Palette.Background, radius: 14);
        Ui.Panel("Rod", curtain.Transform, new Vector2(0, 72), new Vector2(150, 12), Palette.Background, radius: 6);
        Tap(curtain, hub);

        var cup = Thing(canvas, "Cup", new Vector2(175, -120), Palette.SoftGreen, "cup", "杯子", Reactions.Bounce(0.18f));
        Ui.Ring("Handle", cup.Transform, new Vector2(40, 0), 70, 12, Palette.Background);
        Ui.Panel("Mug", cup.Transform, new Vector2(-14, -6), new Vector2(96, 110), Palette.Background, radius: 18);
        Tap(cup, hub);

        var bag = Thing(canvas, "Bag", new Vector2(525, -120), Palette.SoftRose, "bag", "书包", Reactions.Bounce(0.18f));
        Ui.Ring("Strap", bag.Transform, new Vector2(0, 36), 80, 12, Palette.Background);
        Ui.Panel("Pack", bag.Transform, new Vector2(0, -20), new Vector2(120, 100), Palette.Background, radius: 22);
        Tap(bag, hub);
    }

    /// <summary>A thing's tap: its reactions all play at once, the hub steps, and it takes no more taps.</summary>
    private static void Tap(Image body, InteractionManagerNew hub)
    {
        var click = body.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        click.triggerEvent.Bind(hub, static h => h.NextInteraction());
    }

    /// <summary>Two bells on top of the clock, swinging while the alarm rings; returns their endless swing.</summary>
    private static TweenAnimation Bells(Transform clock)
    {
        var bells = Ui.Element("Bells", clock, Vector2.Zero, new Vector2(10, 10));
        Ui.Disc("LeftBell", bells.Transform, new Vector2(-66, 88), 48, Palette.SoftSand);
        Ui.Disc("RightBell", bells.Transform, new Vector2(66, 88), 48, Palette.SoftSand);
        return bells.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.PunchRotation,
            EndValue = new Vector3(0, 0, 10),
            Duration = 0.6f,
            Vibrato = 6,
            Loops = -1,
        });
    }

    /// <summary>A clock hand from the dial's centre, turned counter-clockwise by degrees from twelve.</summary>
    private static void Hand(Transform clock, float length, float degrees)
    {
        var pivot = Ui.Element("HandPivot", clock, Vector2.Zero, new Vector2(10, 10));
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        Ui.Panel("Hand", pivot.Transform, new Vector2(0, length / 2), new Vector2(10, length), Palette.Background, radius: 5);
    }

    /// <summary>
    /// A thing on the table with its halo and caption. Its tween components, played by its tap in
    /// this order: <paramref name="first"/>, a tint of the body to rest, the halo fading out.
    /// </summary>
    private static Image Thing(Transform canvas, string name, Vector2 center, Color color, string caption, string captionChinese, TweenAnimation first)
    {
        var halo = Ui.Ring($"{name}Halo", canvas, center, 250, 8, color);
        var body = Ui.Panel(name, canvas, center, new Vector2(190, 190), color, radius: 40, raycastTarget: true);
        Say.Text($"{name}Caption", canvas, center + new Vector2(0, -160), new Vector2(300, 44), caption, captionChinese, 28, Palette.Ink);
        var thing = body.SceneObject;
        thing.AddComponent(first);
        thing.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = body, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        thing.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade, Target = halo, EndAlpha = 0f, Duration = 0.3f, AutoPlay = false });
        return body;
    }
}
