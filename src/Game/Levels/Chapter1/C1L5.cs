// C1L5, "Six O'Clock": the alarm clock on the left still says twelve; the knob on the right
// sets it. One full turn of the knob brings the hand round to six, the hour to get up, while the
// window between them fills with morning. The clock counts as set as soon as the hand is inside
// the six's ring (a turn made of several drags easily ends a little short of a whole one); the
// hand then settles exactly on six, the knob locks and the next-level button appears.
using Engine.Tweening;
using Game.Interactions.Rotate;

namespace Game.Levels.Chapter1;

public sealed class C1L5 : LevelScene
{
    /// <summary>Hand degrees per knob degree: one turn of the knob moves the hand half round, twelve to six.</summary>
    private const float HandPerKnobDegree = 0.5f;

    /// <summary>Hand degrees short of six that still lie inside the six's ring.</summary>
    public const float SixTolerance = 10f;

    /// <summary>Knob degrees (either way round) that set the clock: the hand inside the six's ring.</summary>
    public const float TurnToSet = (180f - SixTolerance) / HandPerKnobDegree;

    private const float SettleSeconds = 0.25f;

    private static readonly Vector2 ClockCentre = new(-480, -130);
    private static readonly Vector2 WindowCentre = new(0, -110);
    private static readonly Vector2 KnobCentre = new(480, -130);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var (face, hand) = Clock(canvas);
        var morning = Window(canvas);
        var knob = Knobs.Canvas(canvas, "Knob", KnobCentre, 300, Palette.SoftBlue, new RotateAlpha
        {
            targetDegree = TurnToSet,
            isFadeIn = true,
            target = morning,
        });
        level.Hint("↻  turn the knob clockwise", "↻  顺时针转动旋钮", "KnobHint");

        var follow = face.AddComponent(new ClockFollowRotate
        {
            targetObj = face,
            rotateObj = hand,
            targetRotate = knob,
            rotateSpeed = HandPerKnobDegree,
        });

        // The knob raises its event on every frame once set; the first one reveals the button and
        // switches the knob off, so the button is revealed once and the clock stays at six.
        level.LeadOn(knob.onRotateToTarget, 0.6f);
        knob.onRotateToTarget.Bind(knob, static k => k.Enabled = false);
        // The hand lets go of the knob and settles on six, whichever way round it came.
        knob.onRotateToTarget.Bind(follow, static f => f.Enabled = false);
        knob.onRotateToTarget.Bind(hand, static h => Tweens.Rotate(h.Transform, new Vector3(0, 0, 180), SettleSeconds));
    }

    /// <summary>The clock face with its hour marks, the six to reach, and the hand (pivot at the centre).</summary>
    private static (SceneObject face, SceneObject hand) Clock(Transform canvas)
    {
        var face = Ui.Disc("ClockFace", canvas, ClockCentre, 420, Palette.SoftSand).SceneObject;
        Ui.Ring("ClockRim", canvas, ClockCentre, 440, 14, Palette.Ink);
        for (int hour = 0; hour < 12; hour++)
        {
            float a = MathF.PI / 2 - hour * MathF.PI / 6;
            var at = ClockCentre + 170 * new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The six's place holds its number instead of a dot.
            if (hour != 6) Ui.Disc($"Hour{hour}", canvas, at, hour % 3 == 0 ? 22 : 12, Palette.Ink);
        }
        // The hour to set: six, ringed in the accent colour. The number sits inside the ring, past
        // the hand's tip, so the hand that comes to rest on six never covers it.
        Ui.Ring("SixMark", canvas, ClockCentre + new Vector2(0, -170), 70, 6, Palette.Accent);
        Ui.Text("Six", canvas, ClockCentre + new Vector2(0, -172), new Vector2(44, 44), "6", 30, Palette.Accent);

        var hand = Ui.Panel("Hand", canvas, ClockCentre, new Vector2(20, 150), Palette.Ink, radius: 10).SceneObject;
        hand.RectTransform!.Pivot = new Vector2(0.5f, 0.1f);
        Ui.Disc("HandCap", canvas, ClockCentre, 40, Palette.Accent);
        return (face, hand);
    }

    /// <summary>The window: a night sky, with the morning (sky and sun, under one canvas group) faded in by the knob.</summary>
    private static SceneObject Window(Transform canvas)
    {
        Ui.Panel("WindowFrame", canvas, WindowCentre, new Vector2(300, 320), Palette.Mist, radius: 18);
        Ui.Panel("Night", canvas, WindowCentre, new Vector2(260, 280), Palette.Ink, radius: 10);
        var morning = Ui.Element("Morning", canvas, WindowCentre, new Vector2(260, 280));
        morning.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        Ui.Panel("MorningSky", morning.Transform, Vector2.Zero, new Vector2(260, 280), Palette.SoftSand, radius: 10);
        Ui.Disc("Sun", morning.Transform, new Vector2(0, -40), 110, Palette.Accent);
        Ui.Panel("WindowBar", canvas, WindowCentre, new Vector2(12, 280), Palette.Mist, radius: 4);
        Ui.Panel("WindowSill", canvas, WindowCentre + new Vector2(0, -175), new Vector2(340, 24), Palette.Ink, radius: 8);
        return morning;
    }
}
