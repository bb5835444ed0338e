// C4L2, "World Knob": a little world in a picture on the left, and two knobs on the right. The
// big world knob turns the day into night (sky, sun, moon and the lit windows follow it, and
// the weathervane on the roof swings round after it); a turn and a half on, it runs on by
// itself to the full night and stops. The small star dial makes a star rise in the sky and set
// again; the star can be tapped only while it shines (it twinkles, and the tap brings the
// next-level button); tapped while too faint, the foot says to turn the dial until it shines.
using Engine.Physics2D;
using Game.Interactions.Rotate;
using Interactions.Click;

namespace Game.Levels.Chapter4;

// The world is drawn by the camera under the canvas, so the canvas shows no paper of its own.
public sealed class C4L2() : LevelScene(drawsWorld: true)
{
    /// <summary>World knob degrees after which it runs on by itself.</summary>
    public const float RunOutFrom = 540f;

    /// <summary>World knob degrees at which the night is full and the knob stops.</summary>
    public const float FullNight = 720f;

    /// <summary>Star dial degrees over which the star rises and sets once.</summary>
    public const float StarCycle = 360f;

    // Reference pixels about the canvas centre (world sprites are placed in the same pixels).
    private static readonly Vector2 PictureCentre = new(-390, -65);
    private static readonly Vector2 WorldKnobCentre = new(330, -45);
    private static readonly Vector2 StarDialCentre = new(730, 15);

    // A pale gold, so the star reads as a star against the night and the day alike.
    private static readonly Color StarColor = Color.Lerp(Palette.SoftSand, Palette.Background, 0.35f);

    // A range the knob never reaches, for readers that only fade one way.
    private static readonly Vector2 Never = new(-100000, -99999);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The world: a day sky with the night over it (the sun sets behind it, the moon rises in
        // front), the ground and a house with a weathervane.
        Sprite("DaySky", PictureCentre, Shapes.RoundedRectangle(1000, 560, 30), Palette.SoftBlue, 0);
        Fading("Sun", new Vector2(-720, 135), Shapes.Circle(130), Palette.Accent, 1, fadeIn: Never, fadeOut: new Vector2(0, 360));
        Fading("NightSky", PictureCentre, Shapes.RoundedRectangle(1000, 560, 30), Palette.Ink, 2, fadeIn: new Vector2(0, FullNight), fadeOut: Never);
        Fading("Moon", new Vector2(-80, 135), Shapes.Circle(100), Palette.SoftSand, 3, fadeIn: new Vector2(360, FullNight), fadeOut: Never);
        Sprite("Ground", PictureCentre + new Vector2(0, -220), Shapes.RoundedRectangle(1000, 120, 30), Palette.SoftGreen, 4);
        Sprite("Roof", new Vector2(-390, -70), Shapes.RoundedRectangle(170, 170, 10), Palette.Accent, 4).Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Sprite("House", new Vector2(-390, -155), Shapes.RoundedRectangle(220, 170, 12), Palette.SoftRose, 5);
        Fading("LitWindow", new Vector2(-390, -145), Shapes.RoundedRectangle(70, 60, 8), Palette.SoftSand, 6,
            fadeIn: new Vector2(450, FullNight), fadeOut: Never);
        Sprite("VanePost", new Vector2(-390, 65), Shapes.Rectangle(8, 70), Palette.Mist, 5);
        var vane = Sprite("Weathervane", new Vector2(-390, 100), Shapes.RoundedRectangle(110, 14, 7), Palette.Mist, 6);
        Sprite("VaneTip", new Vector2(-335, 100), Shapes.Circle(30), Palette.Accent, 7).Transform.SetParent(vane.Transform);

        // The world knob: a collider knob, turned clockwise.
        var worldKnob = Knobs.World("WorldKnob", WorldSprites.ToWorld(WorldKnobCentre), 3f, Palette.SoftBlue, 10);
        worldKnob.AddComponent(new CircleCollider2D { Radius = 1.5f });
        worldKnob.AddComponent(new KnobController
        {
            rotateSpeed = 1f,
            autoRotateDegree = RunOutFrom,
            maxDegree = FullNight,
            autoRotateSpeed = 90f,
        });
        vane.AddComponent(new RotateTest { target = worldKnob.Transform, maxRotationSpeed = 120f });
        Say.Text("WorldKnobHint", canvas, WorldKnobCentre + new Vector2(0, -210), new Vector2(460, 50), "↻  turn the world", "↻  转动世界", 30, Palette.Ink);

        // The star in the sky and the dial that raises it; the star takes a tap only while it shines.
        var star = Ui.Image("Star", canvas, new Vector2(-240, 165), new Vector2(96, 96), StarColor.WithAlpha(0f), Shapes.Star(96), raycastTarget: true);
        star.SceneObject.AddComponent(Reactions.Bounce(0.35f, 0.45f));
        var tap = star.SceneObject.AddComponent(new UIClick { triggerAll = true });
        var dial = Knobs.Canvas(canvas, "StarDial", StarDialCentre, 170, Palette.SoftSand, new Rotate());
        star.SceneObject.AddComponent(new ImageAlphaControl
        {
            knobScript = dial,
            minDegree = 0,
            maxDegree = StarCycle,
            cycleLength = StarCycle,
            targetImage = true,
        });
        Say.Text("StarDialHint", canvas, StarDialCentre + new Vector2(0, -155), new Vector2(360, 50), "turn, then tap the star", "转一转，再点一下星星", 26, Palette.Ink);

        var faint = Say.Text("StarTooFaint", canvas, LevelLayout.HintCentre, LevelLayout.HintBox,
            "the star is still too faint to catch: turn the small dial until it shines", "星星还太暗，点不到：转动小旋钮，等它亮起来", 30, Palette.Ink).Root;
        var why = new SceneObject("StarTeller").AddComponent(new WhyLine { line = faint });
        var notYet = star.SceneObject.AddComponent(new NotYetTeller { ready = tap, why = why });

        // The first tap that lands ends the gating and the tap itself, so the star stays lit and
        // the button is revealed once.
        var gate = star.SceneObject.GetComponent<ImageAlphaControl>()!;
        tap.oneTimeOnly = true;
        tap.triggerEvent.Bind(gate, static g => g.Enabled = false);
        tap.triggerEvent.Bind(notYet, static n => n.Enabled = false);
        level.LeadOn(tap.triggerEvent);
    }

    private static SceneObject Sprite(string name, Vector2 center, Sprite sprite, Color color, int order) =>
        WorldSprites.Add(name, null, center, sprite, color, order).SceneObject;

    /// <summary>A sprite that the world knob fades: it starts clear when it only fades in.</summary>
    private static void Fading(string name, Vector2 center, Sprite sprite, Color color, int order, Vector2 fadeIn, Vector2 fadeOut)
    {
        var start = fadeIn == Never ? color : color.WithAlpha(0f);
        Sprite(name, center, sprite, start, order).AddComponent(new RotateImageAlpha { fadeInRange = fadeIn, fadeOutRange = fadeOut });
    }
}
