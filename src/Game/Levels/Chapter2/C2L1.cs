// C2L1, "The Scale": a heavy block of 10 hangs on the left of the beam. The player taps "run",
// and over two seconds the runner puts half of that weight on the right pan, shown as a green
// block beside the pan whose number counts up to 5; then the weights 1, 2 and 3 appear in a tray,
// and the player hangs them on the right pan (pressing a hung one takes it off) until the beam is
// level, which reveals the next-level button: the numbers on the right, 5 + 2 + 3, make the 10.
// The run comes first and is used once: a run rewrites the right weight from its own slider, so
// pieces hung before it would be overwritten, and the beam's last test of a run is lost inside a
// tilt, so the level ends on a piece, whose test always lands on a still beam.
using Engine.Animation;
using Game.Interactions.Balance;

namespace Game.Levels.Chapter2;

public sealed class C2L1 : LevelScene
{
    // The beam's pivot: low enough that a tip at full tilt stays clear of the heading.
    private const float BeamY = 20f;
    private const float LeftWeight = 10f;
    private const float HalfBeam = 420f;

    /// <summary>The run's share of the left weight; the weights are revealed once the slider shows it.</summary>
    private const float RunShare = 0.5f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The scale: a stand, the beam with an anchor at each tip, and a line hanging from each.
        Ui.Panel("Post", canvas, new Vector2(0, BeamY - 100), new Vector2(22, 200), Palette.Mist, radius: 8);
        Ui.Panel("Base", canvas, new Vector2(0, BeamY - 210), new Vector2(220, 28), Palette.Mist, radius: 12);
        var beamImage = Ui.Panel("Beam", canvas, new Vector2(0, BeamY), new Vector2(2 * HalfBeam, 24), Palette.Ink, radius: 12);
        var beam = beamImage.SceneObject.AddComponent(new RotateBalance { leftWeight = LeftWeight });
        var leftTip = Tip("LeftTip", beamImage.Transform, -HalfBeam);
        var rightTip = Tip("RightTip", beamImage.Transform, HalfBeam);
        Ui.Disc("Pivot", canvas, new Vector2(0, BeamY), 44, Palette.Accent);

        var leftLine = Line("LeftLine", canvas, leftTip, stringLength: 65);
        var block = Ui.Panel("LeftWeight", leftLine.Transform, new Vector2(0, -85), new Vector2(190, 130), Palette.SoftBlue, radius: 20);
        Ui.Text("LeftWeightLabel", block.Transform, Vector2.Zero, new Vector2(190, 130), "10", 56, Palette.Background);

        var rightLine = Line("RightLine", canvas, rightTip, stringLength: 45);
        var runnerLabel = RunnerWeight(rightLine);
        // Where the first weight hangs: shown with the weights, gone while a piece hangs there.
        var dropRing = Ui.Ring("DropRing", rightLine.Transform, new Vector2(0, -45), 160, 6, Palette.Accent).SceneObject;
        dropRing.SetActive(false);

        var balanced = Say.Text("Balanced", canvas, new Vector2(0, BeamY + 110), new Vector2(600, 60), "balanced!", "平衡了！", 44, Palette.Accent).Root;
        balanced.SetActive(false);

        // The run button with the slider that shows how much of the left weight the right pan holds.
        var bar = Ui.Panel("RunBar", canvas, new Vector2(-720, -30), new Vector2(300, 28), Palette.Mist, radius: 14);
        var fill = Ui.Fill("RunFill", bar.Transform).AddComponent(new Image { Color = Palette.SoftGreen, RaycastTarget = false });
        var slider = bar.SceneObject.AddComponent(new Slider { Fill = fill });
        var runFace = Ui.Disc("RunButton", canvas, new Vector2(-720, -190), 190, Palette.Accent, raycastTarget: true);
        var face = Ui.Element("Face", runFace.Transform, Vector2.Zero, new Vector2(190, 190));
        Say.Text("RunLabel", face.Transform, Vector2.Zero, new Vector2(190, 100), "run", "跑", 48, Palette.Background);
        runFace.SceneObject.AddComponent(RunnerAnimator());
        var run = runFace.SceneObject.AddComponent(new UIClickScaleRun
        {
            slider = slider,
            rotateBalance = beam,
            addSliderAmount = RunShare,
        });
        var runHint = level.Hint("tap \"run\"", "点一下“跑”", "RunHint").Root;

        // The weights, hidden in their tray until the run is done.
        var tray = Ui.Panel("Tray", canvas, new Vector2(30, -300), new Vector2(560, 150), Palette.SoftSand, radius: 24).SceneObject;
        tray.SetActive(false);
        var hangHint = level.Hint("hang weights on the right", "把砝码挂到右边", "HangHint").Root;
        hangHint.SetActive(false);
        var weights = Ui.Element("Weights", canvas, Vector2.Zero, new Vector2(10, 10));
        Piece(weights.Transform, rightLine, "Weight1", 1f, new Vector2(-165, -300), 100);
        Piece(weights.Transform, rightLine, "Weight2", 2f, new Vector2(5, -300), 130);
        Piece(weights.Transform, rightLine, "Weight3", 3f, new Vector2(195, -300), 160);
        weights.SetActive(false);

        // The runner's block shows from the first step of the run, its number what the run has put on.
        slider.OnValueChanged.Bind(runnerLabel.Transform.Parent!.SceneObject, static (o, v) => { if (v > 0f) o.SetActive(true); });
        slider.OnValueChanged.Bind(runnerLabel, static (l, v) => l.Text = RunnerNumber(v));
        // Once the slider shows the run's share, the run is spent and the weights come out.
        slider.OnValueChanged.Bind(run, static (r, v) => { if (v >= RunShare) r.Enabled = false; });
        slider.OnValueChanged.Bind(runFace, static (i, v) => { if (v >= RunShare) i.Color = Palette.Mist; });
        slider.OnValueChanged.Bind(runHint, static (o, v) => { if (v >= RunShare) o.SetActive(false); });
        slider.OnValueChanged.Bind(tray, static (o, v) => { if (v >= RunShare) o.SetActive(true); });
        slider.OnValueChanged.Bind(hangHint, static (o, v) => { if (v >= RunShare) o.SetActive(true); });
        slider.OnValueChanged.Bind(dropRing, static (o, v) => { if (v >= RunShare) o.SetActive(true); });
        // Once a piece hangs there, the ring that showed where to hang it has done its work.
        dropRing.AddComponent(new RingWhileEmpty { line = rightLine.GetComponent<BalanceLineUI>(), ring = dropRing.GetComponent<Image>() });
        slider.OnValueChanged.Bind(weights, static (o, v) => { if (v >= RunShare) o.SetActive(true); });

        beam.onBalanceAchieved.Bind(balanced, static o => o.SetActive(true));
        beam.onBalanceAchieved.Bind(hangHint, static o => o.SetActive(false));
        level.LeadOn(beam.onBalanceAchieved);
    }

    /// <summary>
    /// The runner's weight, beside the right pan's line on an arm of its own, so it takes no place
    /// in the column the pieces hang in; hidden until the run starts. Returns its number's label.
    /// </summary>
    private static Engine.Text.Label RunnerWeight(SceneObject rightLine)
    {
        var arm = Ui.Panel("RunnerArm", rightLine.Transform, new Vector2(70, 20), new Vector2(140, 6), Palette.Ink, radius: 3).SceneObject;
        var block = Ui.Panel("RunnerWeight", rightLine.Transform, new Vector2(140, -45), new Vector2(100, 90), Palette.SoftGreen, radius: 16);
        Ui.Panel("RunnerHook", block.Transform, new Vector2(0, 55), new Vector2(10, 26), Palette.Ink, radius: 4);
        var label = Ui.Text("RunnerWeightLabel", block.Transform, Vector2.Zero, new Vector2(100, 90), "0", 44, Palette.Background);
        arm.Transform.SetParent(block.Transform, worldPositionStays: true); // shown and hidden with the block
        block.SceneObject.SetActive(false);
        return label;
    }

    /// <summary>The weight the run has put on the right pan, as the runner's block shows it.</summary>
    private static string RunnerNumber(float sliderValue) =>
        ((int)MathF.Round(sliderValue * LeftWeight)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>An anchor at a tip of the beam, with a pin to show it.</summary>
    private static RectTransform Tip(string name, Transform beam, float x)
    {
        var tip = Ui.Element(name, beam, new Vector2(x, 0), new Vector2(10, 10));
        Ui.Disc(name + "Pin", tip.Transform, Vector2.Zero, 26, Palette.Ink);
        return tip.RectTransform!;
    }

    /// <summary>A line that hangs from a tip, with its string drawn up to the tip.</summary>
    private static SceneObject Line(string name, Transform canvas, RectTransform tip, float stringLength)
    {
        var line = Ui.Element(name, canvas, new Vector2(tip.AnchoredPosition.X, BeamY - 45), new Vector2(10, 10));
        line.AddComponent(new BalanceLineUI { targetPoint = tip });
        // The line sits 30 screen pixels (45 reference pixels) under the tip; the string spans the gap and a little more.
        Ui.Image(name + "String", line.Transform, new Vector2(0, 45 - stringLength / 2), new Vector2(6, stringLength), Palette.Ink);
        return line;
    }

    /// <summary>A weight in the tray: wider for heavier, with a hook on top to hang by.</summary>
    private static void Piece(Transform weights, SceneObject rightLine, string name, float weight, Vector2 home, float width)
    {
        var body = Ui.Panel(name, weights, home, new Vector2(width, 110), Palette.Accent, radius: 18, raycastTarget: true);
        Ui.Panel(name + "Hook", body.Transform, new Vector2(0, 64), new Vector2(12, 22), Palette.Ink, radius: 4);
        Ui.Text(name + "Label", body.Transform, Vector2.Zero, new Vector2(width, 110), weight.ToString(System.Globalization.CultureInfo.InvariantCulture), 52, Palette.Background);
        body.SceneObject.AddComponent(new UIDragWeight { weight = weight, dropArea = rightLine.RectTransform });
    }

    /// <summary>Shows the drop ring only while no piece hangs on the line; a taken-off last piece brings it back.</summary>
    private sealed class RingWhileEmpty : Behaviour
    {
        public BalanceLineUI? line;
        public Image? ring;

        protected override void LateUpdate()
        {
            if (line is null || ring is null) return;
            bool empty = true;
            for (int i = 0; i < line.weights.Count; i++)
                if (IsAlive(line.weights[i])) { empty = false; break; }
            ring.Enabled = empty;
        }
    }

    /// <summary>The run button's animator: the face bobs while "isRunning" holds and rests level otherwise.</summary>
    private static Animator RunnerAnimator()
    {
        var rest = new AnimationClip(0.1f, "Rest").AddCurve("Face", AnimatedProperty.AnchoredPositionY, AnimationCurve.Constant(0));
        var bob = new AnimationClip(0.4f, "Running").AddCurve("Face", AnimatedProperty.AnchoredPositionY,
            new AnimationCurve(CurveInterpolation.Smooth).AddKey(0, 0).AddKey(0.2f, 16).AddKey(0.4f, 0));
        var controller = new AnimatorController { Name = "ScaleRun" }.AddBool(UIClickScaleRun.IsRunningParameter);
        controller.AddState("Rest", rest, loop: true);
        controller.AddState("Running", bob, loop: true);
        controller.AddTransition("Rest", "Running").WhenBool(UIClickScaleRun.IsRunningParameter, true);
        controller.AddTransition("Running", "Rest").WhenBool(UIClickScaleRun.IsRunningParameter, false);
        return new Animator { Controller = controller };
    }
}
