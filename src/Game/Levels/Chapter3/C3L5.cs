// C3L5, "Breathing Together": a circle breathes, shrinking as it breathes in and growing as it
// breathes out. Around it a ring waits; a tap while the circle is as big as the ring draws the
// ring in a step and slows the breath. Follow the circle in, tap by tap, until the ring is half
// its size and calm; then the next-level button appears. A friend's circle breathes beside it,
// slower and shallower, and the same taps take the friend's breath deeper.
using Game.Levels.Cues;
using Game.Prototypes.Breath;
using Game.SceneFlow;

namespace Game.Levels.Chapter3;

public sealed class C3L5 : LevelScene
{
    /// <summary>The ring is calm once drawn in to this size (from 1, a tenth a tap).</summary>
    public const float CalmRing = 0.55f;

    /// <summary>When the breathing starts: just after the transition.</summary>
    public const float StartSeconds = 1.2f;

    public static readonly Vector2 Centre = new(0, -60);
    private const float Diameter = 560;
    private static readonly Vector2 FriendCentre = new(650, -60);
    private const float FriendDiameter = 260;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // A soft halo behind the breath swells a little at every tap, in time or not.
        var halo = Ui.Disc("Halo", canvas, Centre, Diameter + 80, Palette.SoftBlue.WithAlpha(0.15f));
        new SceneObject("TapAnswer").AddComponent(new TapPulse { target = halo.Transform });
        var circle = Ui.Disc("BreathCircle", canvas, Centre, Diameter, Palette.SoftBlue.WithAlpha(0.75f));
        var ring = Ui.Ring("BreathRing", canvas, Centre, Diameter, 12, Palette.Accent);
        var breatheIn = C3L4.BreathWord(canvas, "BreatheIn", new Vector2(-700, 50), "breathe in", "吸气");
        var breatheOut = C3L4.BreathWord(canvas, "BreatheOut", new Vector2(-700, -50), "breathe out", "呼气");
        breatheOut.SetActive(false);

        // The breathing starts once the transition has uncovered the scene, so its first meeting
        // with the ring (at the very start of the breath) is seen.
        var breathing = new SceneObject("Breathing");
        new SceneObject("BreathStart").AddComponent(new ShowButtonByTime { objectToShow = breathing, delayInSeconds = StartSeconds });
        var pulse = breathing.AddComponent(new BreathControl
        {
            BreathIn = breatheIn,
            BreathOut = breatheOut,
            currentCircle = circle.SceneObject,
            targetCircle = ring.SceneObject,
        });

        // A friend breathes beside you, slower and shallower; the same taps take their breath deeper too.
        var friendCircle = Ui.Disc("FriendCircle", canvas, FriendCentre, FriendDiameter, Palette.SoftGreen.WithAlpha(0.75f));
        var friendRing = Ui.Ring("FriendRing", canvas, FriendCentre, FriendDiameter, 8, Palette.SoftGreen);
        friendRing.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        breathing.AddComponent(new BreathControl_2 { currentCircle = friendCircle.SceneObject, targetCircle = friendRing.SceneObject });

        var hint = level.Hint("tap each time the circle meets the ring", "圆圈碰到圆环时，轻轻点一下").Root;
        var together = level.SuccessLine("Together", "breathing together!", "一起呼吸了！").Root;

        var calm = new SceneObject("CalmWatch").AddComponent(new ConditionCue { condition = () => pulse.TargetScale <= CalmRing });
        calm.met.Swap(hint, together);
        level.LeadOn(calm.met);
    }
}
