// C2L2, "The Letter and the Sack": two scales, one after the other. First a small letter scale: hold its
// pan and the needle climbs round the dial (a dot lights for every stretch it reaches); let go
// and it falls back. Once it is full the big scale appears. Its needle climbs slower, and every
// stretch of the dial reached for the first time strains the scale: the red bar fills while the
// pan is held, drains when it is let go, and if it fills up the level starts again. The dial
// remembers: a stretch already lit strains nothing, so the needle climbs back through it freely.
// Whatever drains or starts over is said in the foot: a let-go needle sinking back (its lit dots
// stay), and, once the level has opened again, that the strain filled up. A full big dial shows
// the next-level button.
using Engine.Physics2D;
using Game.Interactions.LongPress;

namespace Game.Levels.Chapter2;

// The scales are world sprites under the canvas, so the canvas paper gives way to the camera's
// background, which is the same colour.
public sealed class C2L2() : LevelScene(drawsWorld: true)
{
    /// <summary>The needle rests pointing down and to the right and climbs counter-clockwise.</summary>
    private const float NeedleStart = -45f;

    /// <summary>Band speeds of the letter scale and of the big scale, degrees per second.</summary>
    public static readonly float[] LetterSpeeds = [90f, 80f, 70f, 60f];
    public static readonly float[] SackSpeeds = [40f, 30f, 24f, 18f];

    /// <summary>Pressure per second on the big scale: two seconds of straining fill it.</summary>
    public const float StrainPerSecond = 0.5f;

    private static readonly Vector2 LetterDial = new(-560, 60), LetterPan = new(-560, -200);
    private static readonly Vector2 SackDial = new(120, 70), SackPan = new(120, -200);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The letter scale: no strain, a first taste of holding.
        var letterNeedle = Dial("Letter", LetterDial, 240, null, out var letterDots);
        var letterPan = Pan("LetterPan", LetterPan, 220, null);
        var letter = letterPan.SceneObject.AddComponent(new FirstWeigh
        {
            canRotate = true,
            activeSprite = PressedPan(220),
            rotateSpeed = LetterSpeeds[0],
            gradientSpeed = LetterSpeeds,
            changeSpeed = true,
            rotateObject = letterNeedle,
            backObjects = letterDots,
        });
        var letterLabel = Say.Text("LetterPanLabel", canvas, LetterPan, new Vector2(220, 50), "hold", "按住", 30, Palette.Background).Root;
        var letterHint = level.Hint("hold the pan until the dial is full", "按住秤盘，直到表盘走满一圈", "LetterHint").Root;

        // The big scale, hidden until the letter is weighed.
        var sack = new SceneObject("SackScale");
        var sackUi = Ui.Element("SackScaleUi", canvas, Vector2.Zero, new Vector2(10, 10));
        var sackNeedle = Dial("Sack", SackDial, 300, sack.Transform, out var sackDots);
        var sackPan = Pan("SackPan", SackPan, 300, sack.Transform);
        Say.Text("SackPanLabel", sackUi.Transform, SackPan, new Vector2(300, 50), "hold", "按住", 32, Palette.Background);
        var weight = Bar(sackUi.Transform, "Weight", new Vector2(640, 60), "weight", "重量", Palette.SoftGreen);
        var strain = Bar(sackUi.Transform, "Strain", new Vector2(640, -100), "strain", "压力", Palette.Accent);
        var weigh = sackPan.SceneObject.AddComponent(new FirstWeighAutoback
        {
            canRotate = true,
            pressureSlider = strain,
            weightSlider = weight,
            sliderSpeed = StrainPerSecond,
            activeSprite = PressedPan(300),
            rotateSpeed = SackSpeeds[0],
            gradientSpeed = SackSpeeds,
            changeSpeed = true,
            rotateObject = sackNeedle,
            backObjects = sackDots,
        });
        var sackHint = Say.Hint(sackUi.Transform, "hold, and let go before the red bar fills", "按住，红条满之前松手", "SackHint").Root;
        var sinking = WhyLine(sackUi.Transform, "SinkingLine", sackHint,
            "let go, the needle sinks back; the lit dots stay lit. Hold again to climb on",
            "松手后指针会落回去，亮起的点还在：再按住继续往上");
        var restarted = WhyLine(canvas, "StrainLine", letterHint,
            "the red bar filled, so the scale started over: let go before it fills, then hold again",
            "红条满了，秤只好重来：红条满之前松手，再接着按");
        new SceneObject("WeighTeller").AddComponent(new WeighTeller { dial = weigh, sinking = sinking, restarted = restarted });
        var weighed = level.SuccessLine("Weighed", "weighed!", "称好了！").Root;
        sack.SetActive(false);
        sackUi.SetActive(false);

        // The letter weighed, its scale rests and the big one comes out. The dial raises its event in
        // every frame it stays full, so the first listener switches it off.
        letter.finalEvent.Bind(letter, static w => Rest(w.GetComponent<SpriteRenderer>(), w, w.defaultSprite));
        letter.finalEvent.Bind(letterHint, static o => o.SetActive(false));
        letter.finalEvent.Swap(letterLabel, sack);
        letter.finalEvent.Bind(sackUi, static o => o.SetActive(true));

        // The success path: the big dial full shows the next-level button.
        weigh.finalEvent.Bind(weigh, static w => Rest(w.GetComponent<SpriteRenderer>(), w, w.defaultSprite));
        weigh.finalEvent.Bind(sackHint, static o => o.SetActive(false));
        weigh.finalEvent.Bind(sinking, static w => w.Enabled = false);
        weigh.finalEvent.Swap(sinking.line!, weighed);
        level.LeadOn(weigh.finalEvent);
    }

    /// <summary>A why-line in the foot that stands in for <paramref name="hint"/> while it tells.</summary>
    private static WhyLine WhyLine(Transform parent, string name, SceneObject hint, string english, string chinese)
    {
        var line = Say.Text(name, parent, LevelLayout.HintCentre, LevelLayout.HintBox, english, chinese, 30, Palette.Accent).Root;
        return new SceneObject(name + "Teller").AddComponent(new WhyLine { line = line, hint = hint, seconds = 4f });
    }

    /// <summary>A full scale stops: its pan greys and shows its resting sprite, and the dial takes no more presses.</summary>
    private static void Rest(SpriteRenderer? pan, Behaviour dial, Sprite? resting)
    {
        dial.Enabled = false;
        if (pan is null) return;
        pan.Sprite = resting;
        pan.Color = Palette.Mist;
    }

    /// <summary>
    /// A dial face with a start mark, a goal mark and one hidden dot per band of its needle (the
    /// needle's memory); returns the needle, which the scale turns.
    /// </summary>
    private static Transform Dial(string name, Vector2 center, int diameter, Transform? parent, out List<SceneObject?> dots)
    {
        var face = WorldSprites.Add($"{name}Dial", parent, center, Shapes.Circle(diameter), Palette.SoftSand, 1);
        WorldSprites.Add($"{name}Rim", face.Transform, center, Shapes.Ring(diameter, 8), Palette.Ink.WithAlpha(0.35f), 2);
        float rim = diameter * 0.4f;
        Mark($"{name}StartMark", face.Transform, center, rim, NeedleStart, 18, Palette.Ink);
        Mark($"{name}FullMark", face.Transform, center, rim, NeedleStart + 270f, 26, Palette.Accent);

        // Band k's dot sits at the middle of its stretch of the dial; the last stretch is half as long.
        dots = new List<SceneObject?>();
        float[] middles = [30f, 90f, 150f, 210f, 255f];
        for (int k = 0; k < middles.Length; k++)
        {
            var dot = Mark($"{name}Band{k}", face.Transform, center, rim, NeedleStart + middles[k], 24, k < 4 ? Palette.SoftGreen : Palette.Accent);
            dot.SetActive(false);
            dots.Add(dot);
        }

        var needle = new SceneObject($"{name}Needle", face.Transform);
        needle.Transform.Position = WorldSprites.ToWorld(center);
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, NeedleStart);
        int length = (int)(diameter * 0.42f);
        var arm = new SceneObject($"{name}NeedleArm", needle.Transform);
        arm.Transform.LocalPosition = WorldSprites.ToWorld(new Vector2(length / 2f, 0));
        arm.AddComponent(new SpriteRenderer { Sprite = Shapes.RoundedRectangle(length, 12, 6), Color = Palette.Ink, SortingOrder = 4 });
        WorldSprites.Add($"{name}Hub", face.Transform, center, Shapes.Circle(diameter / 8), Palette.Accent, 5);
        return needle.Transform;
    }

    /// <summary>A pan the player holds: a sprite with a box collider for the mouse messages.</summary>
    private static SpriteRenderer Pan(string name, Vector2 center, int width, Transform? parent)
    {
        var pan = WorldSprites.Add(name, parent, center, Shapes.RoundedRectangle(width, 90, 30), Palette.SoftBlue, 1);
        WorldSprites.Box(pan, new Vector2(width, 110));
        return pan;
    }

    /// <summary>The pan pressed down: a little flatter.</summary>
    private static Sprite PressedPan(int width) => Shapes.RoundedRectangle(width, 70, 30);

    /// <summary>A canvas bar with its caption; the slider's fill shows the value.</summary>
    private static Slider Bar(Transform parent, string name, Vector2 center, string caption, string captionChinese, Color fillColor)
    {
        Say.Text($"{name}Caption", parent, center + new Vector2(0, 45), new Vector2(320, 40), caption, captionChinese, 28, Palette.Ink);
        var bar = Ui.Panel($"{name}Bar", parent, center, new Vector2(300, 28), Palette.Mist, radius: 14);
        var fill = Ui.Fill($"{name}Fill", bar.Transform).AddComponent(new Image { Color = fillColor, RaycastTarget = false });
        return bar.SceneObject.AddComponent(new Slider { Fill = fill });
    }

    private static SceneObject Mark(string name, Transform parent, Vector2 center, float radius, float degrees, int diameter, Color color)
    {
        float a = degrees * MathF.PI / 180f;
        var at = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        return WorldSprites.Add(name, parent, at, Shapes.Circle(diameter), color, 3).SceneObject;
    }
}
