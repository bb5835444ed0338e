// C2L5, "The Hoop": the player holds a finger on the hoop pad and swings it left and right; each
// swing past the middle counts, the hoop is drawn on the side the finger is, and a row of five
// dots fills one dot per four swings. Letting go before the row is full starts the count over,
// and the foot says so in place of the hint for a moment; once the row is full the next-level
// button appears.
using Game.Interactions.LongPress;

namespace Game.Levels.Chapter2;

public sealed class C2L5 : LevelScene
{
    private static readonly Vector2 PadCentre = new(0, -150);
    private static readonly Vector2 PadSize = new(760, 400);

    /// <summary>Where the row of dots starts, centred on the screen: one per stage picture plus the last, lit by success.</summary>
    private static readonly Vector2 FirstDot = new(-UIHulaHoop.PictureCount / 2f * ProgressDots.Spacing, 130f);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The pad the finger holds, with the figure and the hoop in its three swing poses.
        var pad = Ui.Panel("HoopPad", canvas, PadCentre, PadSize, Palette.SoftSand, radius: 40, raycastTarget: true);
        Figure(pad.Transform);
        var mid = Hoop("HoopMid", pad.Transform, 0);
        var left = Hoop("HoopLeft", pad.Transform, -90);
        var right = Hoop("HoopRight", pad.Transform, 90);
        left.SetActive(false);
        right.SetActive(false);
        Ui.Text("PadArrows", pad.Transform, new Vector2(0, -165), new Vector2(600, 50), "←   →", 44, Palette.Accent);

        // The progress: five rings; stage picture k lights the first k + 1 of them.
        var pictures = ProgressDots.Stages(canvas, "Hoop", UIHulaHoop.PictureCount, FirstDot, out var full);
        var hint = level.Hint("hold the pad, swing left and right", "按住垫子，左右摆动").Root;
        var done = level.SuccessLine("Swung", "round and round!", "转起来了！").Root;

        var hoop = pad.SceneObject.AddComponent(new UIHulaHoop
        {
            leftImage = left,
            rightImage = right,
            midImage = mid,
            stageImages = pictures,
        });

        // A hold let go too early drops the lit dots: say why, where the hint is.
        var dropped = Say.Text("HoopDropped", canvas, LevelLayout.HintCentre, LevelLayout.HintBox,
            "you let go, so the hoop fell: the count starts over. Keep holding while you swing",
            "一松手呼啦圈就掉了，要重新数：摆动时别松手", 30, Palette.Accent).Root;
        var why = new SceneObject("HoopDroppedTeller").AddComponent(new WhyLine { line = dropped, hint = hint });
        pad.SceneObject.AddComponent(new HoopTeller { hoop = hoop, why = why });

        // The hoop raises its success in every frame once the row is full: the last listener
        // switches it off, so the button is revealed once and its fade-in is not restarted.
        hoop.onSuccess.Bind(full, static o => o.SetActive(true));
        hoop.onSuccess.Bind(done, static o => o.SetActive(true));
        hoop.onSuccess.Bind(hint, static o => o.SetActive(false));
        hoop.onSuccess.Bind(why, static w => w.Enabled = false);
        hoop.onSuccess.Bind(dropped, static o => o.SetActive(false));
        level.LeadOn(hoop.onSuccess);
        hoop.onSuccess.Bind(hoop, static h => h.Enabled = false);
    }

    private static void Figure(Transform pad)
    {
        Ui.Disc("Head", pad, new Vector2(0, 120), 80, Palette.Ink);
        Ui.Panel("Body", pad, new Vector2(0, 5), new Vector2(80, 150), Palette.SoftBlue, radius: 30);
        Ui.Panel("Legs", pad, new Vector2(0, -110), new Vector2(56, 90), Palette.Ink, radius: 20);
    }

    /// <summary>The hoop round the waist, flattened into an ellipse and swung <paramref name="shift"/> to a side.</summary>
    private static SceneObject Hoop(string name, Transform pad, float shift)
    {
        var ring = Ui.Ring(name, pad, new Vector2(shift, 0), 260, 22, Palette.Accent);
        ring.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
        return ring.SceneObject;
    }
}
