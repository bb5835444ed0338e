// C2L4, "Skipping Rope": the player holds a finger on the skipping pad and moves it down and up;
// each change of the rope's height (up, middle, down) counts, the figure shows the rope where the
// finger is, and a row of seven dots fills one dot per two skips. A drum beside the pad beats a
// steady time to skip to, and when the rope passes under the feet the skipper leaps clear of
// the shadow on the ground. Letting go early (before five skips) starts the count over; once the
// row is full the next-level button appears.
using Game.Interactions.LongPress;

namespace Game.Levels.Chapter2;

public sealed class C2L4 : LevelScene
{
    private static readonly Vector2 PadCentre = new(-280, -90);
    private static readonly Vector2 PadSize = new(520, 500);

    /// <summary>Seconds of one beat: a skip, down and up, every two beats.</summary>
    public const float BeatSeconds = 0.45f;

    /// <summary>How high the skipper leaps when the rope passes under, in reference pixels.</summary>
    public const float Leap = 90f;

    /// <summary>Where the row of dots starts: one per stage picture plus the last, lit by success.</summary>
    private static readonly Vector2 FirstDot = new(160f, 40f);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The pad the finger holds, with the figure in its three rope poses.
        var pad = Ui.Panel("RopePad", canvas, PadCentre, PadSize, Palette.SoftSand, radius: 40, raycastTarget: true);
        var up = Pose("RopeUp", pad.Transform, ropeY: 170, jump: 0);
        var mid = Pose("RopeMid", pad.Transform, ropeY: 10, jump: 0);
        var down = Pose("RopeDown", pad.Transform, ropeY: -190, jump: Leap);
        mid.SetActive(false);
        down.SetActive(false);
        // The beat to skip to: a drum beside the pad.
        var drumAt = PadCentre + new Vector2(-PadSize.X / 2 - 110, 0);
        var drum = Ui.Disc("Beat", canvas, drumAt, 110, Palette.Accent);
        Ui.Disc("BeatSkin", drum.Transform, Vector2.Zero, 70, Palette.Background);
        drum.SceneObject.AddComponent(new BeatPulse { periodSeconds = BeatSeconds });
        // Named, since the foot's hint speaks of the drum; low enough to stay clear of its swell.
        Say.Text("BeatCaption", canvas, drumAt + new Vector2(0, -110), new Vector2(200, 44), "drum", "鼓", 28, Palette.Ink);
        // Arrows down the pad's right side say which way to move.
        Ui.Text("PadArrows", pad.Transform, new Vector2(0, -225), new Vector2(300, 50), "↓   ↑", 44, Palette.Accent);

        // The progress: seven rings; stage picture k lights the first k + 1 of them.
        var pictures = ProgressDots.Stages(canvas, "Skip", UIRopeSkipping.PictureCount, FirstDot, out var full);
        level.Hint("hold the pad and move down and up with the drum's beat", "按住垫子，跟着鼓点上下滑动");
        var done = Say.Text("Skipped", canvas, new Vector2(400, -150), new Vector2(760, 60), "well skipped!", "跳得好！", 44, Palette.Accent).Root;
        done.SetActive(false);

        var rope = pad.SceneObject.AddComponent(new UIRopeSkipping
        {
            upImage = up,
            midImage = mid,
            downImage = down,
            stageImages = pictures,
        });

        rope.onSuccess.Bind(full, static o => o.SetActive(true));
        rope.onSuccess.Bind(done, static o => o.SetActive(true));
        level.LeadOn(rope.onSuccess);
    }

    /// <summary>The skipper with the rope at <paramref name="ropeY"/>, lifted by <paramref name="jump"/> when the rope passes under.</summary>
    private static SceneObject Pose(string name, Transform pad, float ropeY, float jump)
    {
        var pose = Ui.Element(name, pad, Vector2.Zero, new Vector2(10, 10));
        var t = pose.Transform;
        // The shadow stays on the ground, so a lifted skipper reads as a leap.
        var shadow = Ui.Disc(name + "Shadow", t, new Vector2(0, -185), 120, Palette.Ink.WithAlpha(0.18f));
        shadow.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        Ui.Disc(name + "Head", t, new Vector2(0, 110 + jump), 80, Palette.Ink);
        Ui.Panel(name + "Body", t, new Vector2(0, -5 + jump), new Vector2(70, 150), Palette.SoftBlue, radius: 30);
        Ui.Panel(name + "Legs", t, new Vector2(0, -130 + jump), new Vector2(50, 100), Palette.Ink, radius: 20);
        // The rope, with the hands that hold it at either end.
        Ui.Panel(name + "Rope", t, new Vector2(0, ropeY), new Vector2(300, 14), Palette.Accent, radius: 7);
        Ui.Disc(name + "LeftHand", t, new Vector2(-150, ropeY), 34, Palette.Ink);
        Ui.Disc(name + "RightHand", t, new Vector2(150, ropeY), 34, Palette.Ink);
        return pose;
    }
}
