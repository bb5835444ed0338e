// C3L4, "Steady Breath": a breath bar fills and empties by itself. Each breath has a window at its
// top; a tap while the bar is in the window takes the breath deeper: the next window sits higher,
// the bar slows, and a green breath out drains it first. After the fourth window the last long
// breath out empties the bar, the calm picture shows and the next-level button appears.
using Game.Levels.Cues;
using Game.Prototypes.Breath;

namespace Game.Levels.Chapter3;

public sealed class C3L4 : LevelScene
{
    public const float BarWidth = 1200;
    public static readonly Vector2 BarCentre = new(0, -60);

    /// <summary>
    /// Each breath turns just short of its window's far edge (the bar turns a tenth above these),
    /// so it crosses the whole window and lingers there as long as it can: a tap at the top of
    /// the breath counts.
    /// </summary>
    public static readonly float[] Peaks = [0.127f, 0.337f, 0.557f, 0.777f, 0.4f];

    private static readonly (float Low, float High)[] Windows = [(0.2f, 0.23f), (0.4f, 0.44f), (0.6f, 0.66f), (0.8f, 0.88f)];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var bar = Ui.Panel("BreathBar", canvas, BarCentre, new Vector2(BarWidth, 70), Palette.Mist, radius: 20);
        var fill = Ui.Fill("BreathFill", bar.Transform).AddComponent(new Image { Color = Palette.SoftBlue, RaycastTarget = false });
        var slider = bar.SceneObject.AddComponent(new Slider { Fill = fill });

        // One window per breath, shown while it is the breath to catch; the fifth stage is the calm.
        var stages = new List<SceneObject?>();
        for (int k = 0; k < Windows.Length; k++)
        {
            var (low, high) = Windows[k];
            float x = -BarWidth / 2 + (low + high) / 2 * BarWidth;
            var window = Ui.Element("Window" + k, canvas, new Vector2(x, BarCentre.Y), new Vector2(10, 10));
            Ui.Panel("WindowBand", window.Transform, Vector2.Zero, new Vector2((high - low) * BarWidth + 8, 110), Palette.Accent.WithAlpha(0.45f), radius: 6);
            Say.Text("WindowLabel", window.Transform, new Vector2(0, -95), new Vector2(300, 44), "tap here", "在这里点一下", 26, Palette.Accent);
            window.SetActive(k == 0);
            stages.Add(window);
        }
        var calm = Ui.Element("Calm", canvas, new Vector2(0, 130), new Vector2(10, 10));
        Ui.Disc("CalmSun", calm.Transform, Vector2.Zero, 120, Palette.SoftSand);
        calm.SetActive(false);
        stages.Add(calm);

        // Both words stay; a mark under the one that is happening now moves between them.
        var breatheIn = BreathWord(canvas, "BreatheIn", new Vector2(-160, 70), "breathe in", "吸气");
        var breatheOut = BreathWord(canvas, "BreatheOut", new Vector2(160, 70), "breathe out", "呼气");
        breatheOut.SetActive(false);

        var steady = level.SuccessLine("Steady", "steady and calm!", "平稳又安静！").Root;
        var hint = level.Hint("tap when the bar reaches the window", "蓝条到达窗口时点一下").Root;

        // The hub's last events show the calm line and put the hint away.
        new SceneObject("BreathHub").AddComponent(new HubObjects());
        new SceneObject("TapAnswer").AddComponent(new TapPulse { target = bar.Transform, strength = 0.03f });
        bar.SceneObject.AddComponent(new AutoSlider
        {
            bar = bar.SceneObject,
            speed = 0.35f,
            stagesBg = stages,
            stageMax = [.. Peaks],
            barFill = fill.SceneObject,
            breatheInImage = breatheIn,
            breatheOutImage = breatheOut,
            finalActiveObj = [steady],
            finalInActiveObj = [hint],
        });
        slider.Value = 0f;

        var cue = steady.AddComponent(new ShownCue());
        level.LeadOn(cue.shown);
    }

    /// <summary>A breathing word that always shows, and the mark under it that the breath bar shows and hides.</summary>
    internal static SceneObject BreathWord(Transform canvas, string name, Vector2 at, string english, string chinese)
    {
        Say.Text(name + "Word", canvas, at, new Vector2(280, 50), english, chinese, 32, Palette.Ink);
        return Ui.Panel(name, canvas, at + new Vector2(0, -34), new Vector2(150, 8), Palette.Accent, radius: 4).SceneObject;
    }
}
