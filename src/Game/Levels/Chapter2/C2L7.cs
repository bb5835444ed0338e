// C2L7, "Morning Run": the runner stands on a belt that keeps carrying them back. Each tap on the
// run button moves them forward and adds to the distance bar; both slip back by themselves. Near
// the back of the belt, in the red, the runner stumbles. A full distance bar ends the run and
// reveals the next-level button.
using Engine.Animation;
using Game.Interactions.Click;

namespace Game.Levels.Chapter2;

public sealed class C2L7 : LevelScene
{
    private const float BeltX = -380f;
    private const float BeltTop = 200f;
    private const float BeltBottom = -370f;
    private const float AlertY = -210f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The belt, running toward the player, with its red back end where the alert starts.
        float beltHeight = BeltTop - BeltBottom;
        Ui.Panel("Belt", canvas, new Vector2(BeltX, (BeltTop + BeltBottom) / 2), new Vector2(300, beltHeight), Palette.Mist, radius: 30);
        Ui.Panel("BackZone", canvas, new Vector2(BeltX, (AlertY + BeltBottom) / 2), new Vector2(300, AlertY - BeltBottom), Palette.SoftRose, radius: 30);
        Say.Text("BackZoneLabel", canvas, new Vector2(BeltX - 270, (AlertY + BeltBottom) / 2), new Vector2(220, 50), "too slow", "太慢了", 26, Palette.Accent);
        for (int i = 0; i < 5; i++)
            Ui.Panel($"BeltLine{i}", canvas, new Vector2(BeltX, BeltTop - 60 - i * 100), new Vector2(260, 6), Palette.Background, radius: 3);

        // The markers: the front, where the belt would leave the runner, and the alert line.
        var front = Marker("UpPosition", canvas, BeltTop - 90);
        var back = Marker("DownPosition", canvas, BeltBottom + 70);
        var alert = Marker("AlertPosition", canvas, AlertY);

        // The runner, who starts in the middle; the alert animator makes the figure stumble.
        var runner = Ui.Element("Runner", canvas, new Vector2(BeltX, -20), new Vector2(120, 180));
        var figure = Ui.Element("Figure", runner.Transform, Vector2.Zero, new Vector2(120, 180));
        Ui.Disc("RunnerHead", figure.Transform, new Vector2(0, 60), 60, Palette.Ink);
        Ui.Panel("RunnerBody", figure.Transform, new Vector2(0, -20), new Vector2(60, 100), Palette.SoftBlue, radius: 24);
        var stumble = runner.AddComponent(new Animator { Controller = StumbleController("Figure") });

        // The distance bar and the run button.
        Say.Text("DistanceLabel", canvas, new Vector2(330, 150), new Vector2(600, 50), "distance", "距离", 32, Palette.Ink);
        var bar = Ui.Panel("DistanceBar", canvas, new Vector2(330, 90), new Vector2(600, 40), Palette.Mist, radius: 20);
        var fill = Ui.Fill("DistanceFill", bar.Transform).AddComponent(new Image { Color = Palette.SoftGreen, RaycastTarget = false });
        var progress = bar.SceneObject.AddComponent(new Slider { Fill = fill });
        var button = Ui.Disc("RunButton", canvas, new Vector2(330, -150), 260, Palette.Accent, raycastTarget: true);
        Say.Text("RunLabel", button.Transform, Vector2.Zero, new Vector2(260, 100), "run", "跑", 56, Palette.Background);
        var hint = level.Hint("tap \"run\" fast to keep up", "快点“跑”，跟上！").Root;
        var done = level.SuccessLine("Finished", "you kept up!", "跟上了！", 44).Root;

        var run = button.SceneObject.AddComponent(new UIClickRun
        {
            treadmill = runner.RectTransform,
            upPosition = front,
            downPosition = back,
            alertPosition = alert,
            alertAnimator = stumble,
            progressSlider = progress,
        });

        run.onSuccess.Bind(done, static o => o.SetActive(true));
        run.onSuccess.Bind(button, static b => b.Color = Palette.Mist);
        run.onSuccess.Bind(hint, static o => o.SetActive(false));
        level.LeadOn(run.onSuccess);
    }

    /// <summary>An invisible marker on the belt, read for its height only.</summary>
    private static RectTransform Marker(string name, Transform canvas, float y) =>
        Ui.Element(name, canvas, new Vector2(BeltX, y), new Vector2(10, 10)).RectTransform!;

    /// <summary>The alert: while the animator runs, the figure rocks from side to side.</summary>
    private static AnimatorController StumbleController(string figurePath)
    {
        var rock = new AnimationClip(0.4f, "Stumble").AddCurve(figurePath, AnimatedProperty.RotationZ,
            new AnimationCurve(CurveInterpolation.Smooth).AddKey(0, 0).AddKey(0.1f, 8).AddKey(0.3f, -8).AddKey(0.4f, 0));
        var controller = new AnimatorController { Name = "TreadmillAlert" };
        controller.AddState("Stumble", rock, loop: true);
        return controller;
    }
}
