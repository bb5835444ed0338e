// C2L6, "Deep Breaths": the light bar fills as the player breathes in and empties as they breathe
// out. A tap while the bar's end is inside the bright band, at the top of each breath, lets the
// breath out, and the next breath goes deeper and slower, shown by a larger light. After three
// breaths held in time the last one fills the bar all the way, and the next-level button appears.
using Game.Interactions.LongPress;

namespace Game.Levels.Chapter2;

public sealed class C2L6 : LevelScene
{
    private static readonly Vector2 BarCentre = new(0, -310);

    // The light grows on the left; the words that lead the breath stand clear of it on the right.
    private static readonly Vector2 LightCentre = new(-420, -20);
    private static readonly Vector2 WordsCentre = new(380, 40);
    private static readonly Vector2 BarSize = new(900, 56);

    /// <summary>Per stage, where the breath turns; the last fills the bar.</summary>
    private static readonly float[] Tops = [0.45f, 0.6f, 0.75f, 1f];

    /// <summary>The window sits just under each top, where the bar slows to turn.</summary>
    private const float WindowBelowTop = 0.04f;

    /// <summary>The last breath is not tapped: its window lies off the bar.</summary>
    private const float NoWindow = 2f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // One background per breath: a light that grows, the bright band to tap in, and a count.
        var stages = new List<SceneObject?>();
        var clicks = new List<float>();
        for (int i = 0; i < Tops.Length; i++)
        {
            bool last = i == Tops.Length - 1;
            float click = last ? NoWindow : Tops[i] - WindowBelowTop;
            stages.Add(Stage(canvas, i, last ? -1 : click));
            clicks.Add(click);
        }
        for (int i = 1; i < stages.Count; i++) stages[i]!.SetActive(false);

        // The bar itself, over the bands.
        Ui.Panel("BarRim", canvas, BarCentre, BarSize + new Vector2(16, 16), Palette.Ink, radius: 36);
        var bar = Ui.Panel("Bar", canvas, BarCentre, BarSize, Palette.Background, radius: 28);
        var fill = Ui.Fill("BarFill", bar.Transform);
        var fillImage = fill.AddComponent(new Image { Color = Palette.SoftBlue, RaycastTarget = false });
        var slider = bar.SceneObject.AddComponent(new Slider { Fill = fillImage });

        var breatheIn = Say.Text("BreatheInText", canvas, WordsCentre, new Vector2(600, 56), "breathe in", "吸气", 40, Palette.Ink).Root;
        var breatheOut = Say.Text("BreatheOutText", canvas, WordsCentre, new Vector2(600, 56), "breathe out", "呼气", 40, Palette.SoftBlue).Root;
        breatheOut.SetActive(false);
        var hint = level.Hint("tap when the light reaches the bright band", "光到亮区时点一下").Root;
        var done = Say.Text("Breathed", canvas, WordsCentre + new Vector2(0, 110), new Vector2(600, 60), "calm again", "平静下来了", 44, Palette.Accent).Root;
        done.SetActive(false);

        var breathe = new SceneObject("Breathe").AddComponent(new Breathe
        {
            breatheInImage = breatheIn,
            breatheOutImage = breatheOut,
            slider = slider,
            sliderFill = fill,
            speed = 0.4f,
            stageMax = new List<float>(Tops),
            stageClick = clicks,
            stagesBg = stages,
            successColor = Palette.SoftGreen,
        });

        // A tap the bar does not take is answered in the foot: when to tap.
        var early = Say.Text("TapLine", canvas, LevelLayout.HintCentre, LevelLayout.HintBox,
            "not yet: tap while the end of the light is inside the bright band", "还没到：等光的末端进了亮区再点一下", 30, Palette.Accent).Root;
        var why = new SceneObject("TapLineTeller").AddComponent(new WhyLine { line = early, hint = hint, seconds = 2.5f });
        var teller = new SceneObject("BreathTeller").AddComponent(new BreathTeller { breathe = breathe, why = why });

        breathe.finalEvent.Bind(teller, static t => t.Enabled = false);
        breathe.finalEvent.Bind(done, static o => o.SetActive(true));
        level.LeadOn(breathe.finalEvent);
    }

    /// <summary>Breath <paramref name="index"/>'s background; <paramref name="click"/> below 0 draws no band.</summary>
    private static SceneObject Stage(Transform canvas, int index, float click)
    {
        var stage = Ui.Element($"Stage{index}", canvas, Vector2.Zero, new Vector2(10, 10));
        var t = stage.Transform;
        float light = 180 + 60 * index;
        Ui.Disc($"Stage{index}Glow", t, LightCentre, light + 50, Palette.SoftSand);
        Ui.Disc($"Stage{index}Light", t, LightCentre, light, Palette.Background);
        Say.Text($"Stage{index}Count", t, WordsCentre + new Vector2(0, -90), new Vector2(600, 50),
            $"breath {index + 1} of 4", $"第{index + 1}次呼吸，共4次", 30, Palette.Ink);
        if (click >= 0)
        {
            // The band spans the tap window and stands out above and below the bar.
            float left = BarCentre.X - BarSize.X / 2;
            var centre = new Vector2(left + click * BarSize.X, BarCentre.Y);
            Ui.Panel($"Stage{index}Band", t, centre, new Vector2(2 * Breathe.Threshold * BarSize.X, BarSize.Y + 60), Palette.Accent, radius: 12);
        }
        return stage;
    }
}
