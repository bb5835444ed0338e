// C3L6, "The Old Photo": an old photo with two dashed lines across it, each ending in a dot at
// both edges. Holding down and sweeping across a line from dot to dot cuts it: the strip beyond
// falls away. The scissors follow the finger and face the way it moves. With both strips gone,
// only the middle of the photo (the two of us) stays, and the next-level button appears.
using Engine.Physics2D;
using Engine.Tweening;
using Game.Interactions.Follow;
using Game.Levels.Cues;
using Game.Prototypes.Cutting;

namespace Game.Levels.Chapter3;

public sealed class C3L6() : LevelScene(drawsWorld: true)
{
    public static readonly Vector2 PhotoCentre = new(0, -60);
    private const int PhotoWidth = 760, StripHeight = 130, MiddleHeight = 200;

    /// <summary>The cut lines, above and below the middle, in reference pixels from the photo's centre.</summary>
    public const float CutOffset = MiddleHeight / 2f;

    protected override void Build(Level level)
    {
        // The photo: a top strip, the middle we keep, a bottom strip.
        var top = Strip("TopStrip", PhotoCentre + new Vector2(0, CutOffset + StripHeight / 2f), StripHeight, Palette.SoftBlue);
        WorldSprites.AddLocal("Sun", top.Transform, new Vector2(250, 10), Shapes.Circle(70), Palette.SoftSand, 2);
        var middle = Strip("Middle", PhotoCentre, MiddleHeight, Palette.SoftSand);
        WorldSprites.AddLocal("One", middle.Transform, new Vector2(-70, -10), Shapes.RoundedRectangle(70, 130, 35), Palette.SoftRose, 2);
        WorldSprites.AddLocal("Two", middle.Transform, new Vector2(70, -20), Shapes.RoundedRectangle(60, 110, 30), Palette.SoftBlue, 2);
        var bottom = Strip("BottomStrip", PhotoCentre - new Vector2(0, CutOffset + StripHeight / 2f), StripHeight, Palette.SoftGreen);

        // The dots at both ends of each cut line, and the dashed lines between them.
        var topLine = CutLine("TopLine", CutOffset, out var topLeft, out var topRight);
        var bottomLine = CutLine("BottomLine", -CutOffset, out var bottomLeft, out var bottomRight);

        var scissors = WorldSprites.Add("Scissors", null, PhotoCentre + new Vector2(-520, 0), Shapes.RoundedRectangle(26, 90, 13), Palette.Ink, 8);
        WorldSprites.AddLocal("ScissorsRing", scissors.Transform, new Vector2(0, -50), Shapes.Ring(44, 8), Palette.Ink, 8);
        scissors.SceneObject.AddComponent(new FollowCursor());
        var cut = scissors.SceneObject.AddComponent(new CutManager
        {
            TopLeft = topLeft,
            TopRight = topRight,
            BottomLeft = bottomLeft,
            BottomRight = bottomRight,
        });

        var hint = level.Hint("hold down and sweep along a dashed line, from dot to dot", "按住，沿着虚线从一个点划到另一个点").Root;
        var kept = level.SuccessLine("Kept", "just the two of us!", "只留下我们俩！").Root;

        // The pair events come every frame while a line is cut: each passes through a one-time cue.
        var topCut = new SceneObject("TopCut").AddComponent(new OnceCue());
        cut.CutTop.Bind(topCut, static c => c.Pass());
        topCut.passed.Bind(top, static s => FallAway(s));
        topCut.passed.Bind(topLine, static l => l.SetActive(false));
        var bottomCut = new SceneObject("BottomCut").AddComponent(new OnceCue());
        cut.CutBottom.Bind(bottomCut, static c => c.Pass());
        bottomCut.passed.Bind(bottom, static s => FallAway(s));
        bottomCut.passed.Bind(bottomLine, static l => l.SetActive(false));

        var gone = new SceneObject("PhotoCut").AddComponent(new OnceCue());
        cut.Disappear.Bind(gone, static c => c.Pass());
        gone.passed.Swap(hint, kept);
        level.LeadOn(gone.passed);
    }

    private static SpriteRenderer Strip(string name, Vector2 centre, int height, Color color) =>
        WorldSprites.Add(name, null, centre, Shapes.Rectangle(PhotoWidth, height), color, 1);

    /// <summary>A cut line at <paramref name="offset"/> from the photo's centre: its dashes and its two dots, each dot a Cut marker.</summary>
    private static SceneObject CutLine(string name, float offset, out SceneObject left, out SceneObject right)
    {
        var line = new SceneObject(name);
        var y = PhotoCentre.Y + offset;
        for (float x = -PhotoWidth / 2f + 60; x <= PhotoWidth / 2f - 60; x += 48)
            WorldSprites.Add("Dash", line.Transform, new Vector2(x, y), Shapes.RoundedRectangle(26, 8, 4), Palette.Ink.WithAlpha(0.6f), 3);
        left = Dot(name + "Left", line.Transform, new Vector2(-PhotoWidth / 2f, y));
        right = Dot(name + "Right", line.Transform, new Vector2(PhotoWidth / 2f, y));
        return line;
    }

    private static SceneObject Dot(string name, Transform parent, Vector2 at)
    {
        var dot = WorldSprites.Add(name, parent, at, Shapes.Circle(44), Palette.Accent, 4);
        WorldSprites.Circle(dot, 45f, isTrigger: true);
        dot.SceneObject.AddComponent(new Cut());
        return dot.SceneObject;
    }

    /// <summary>A cut strip drifts away from the middle and fades.</summary>
    private static void FallAway(SpriteRenderer strip)
    {
        var t = strip.Transform;
        float away = t.Position.Y > WorldSprites.ToWorld(PhotoCentre).Y ? 1f : -1f;
        Tweens.Move(t, t.Position + new Vector3(0, away, 0), 0.8f).Eased(Easing.QuadIn);
        Tweens.Fade(strip, 0f, 0.8f);
        foreach (var child in strip.GetComponentsInChildren<SpriteRenderer>())
            if (child != strip) Tweens.Fade(child, 0f, 0.8f);
    }
}
