// C7_L6, "Old Frames": three old frames lean against the wall below their pale outlines, a round
// one, a tall one and a wide one, each on its nail. Each frame is a drop-to-target drag: let go
// near its own outline it snaps there, locks and counts one success; let go anywhere else it
// goes back down to the floor. The third frame on the wall reveals the next-level button.
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Levels.Chapter7;

public sealed class C7_L6 : LevelScene
{
    public const int Frames = 3;

    /// <summary>How near its outline a frame must be let go, in screen pixels.</summary>
    public const float DropRadius = 90f;

    /// <summary>The height of the frames leaning on the floor.</summary>
    public const float FloorY = -270;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("hang each frame on its outline", "把每个相框挂到它的轮廓上");

        Ui.Panel("Floor", canvas, new Vector2(0, FloorY - 95), new Vector2(1500, 30), Palette.SoftSand, radius: 12);
        var check = level.Counter(Frames);
        level.SuccessLine(check.afterInteractSuccess, hint, "all hung up again!", "都挂好了！");

        // The outlines first, so that a frame carried across the wall passes over every one of them.
        var round = Outline(canvas, "Round", new Vector2(-450, 80), RoundSize, 90);
        var tall = Outline(canvas, "Tall", new Vector2(0, 70), TallSize, 20);
        var wide = Outline(canvas, "Wide", new Vector2(450, 80), WideSize, 20);
        Frame(canvas, check, "Round", round, new Vector2(-160, FloorY), RoundSize, 90, Palette.SoftBlue);
        Frame(canvas, check, "Tall", tall, new Vector2(380, FloorY + 20), TallSize, 20, Palette.SoftGreen);
        Frame(canvas, check, "Wide", wide, new Vector2(-540, FloorY), WideSize, 20, Palette.SoftRose);
    }

    private static readonly Vector2 RoundSize = new(180, 180);
    private static readonly Vector2 TallSize = new(160, 240);
    private static readonly Vector2 WideSize = new(280, 170);

    /// <summary>A frame's pale outline on the wall, with its nail above it.</summary>
    private static Transform Outline(Transform canvas, string name, Vector2 wall, Vector2 size, float radius)
    {
        var outline = Ui.Panel($"{name}Outline", canvas, wall, size + new Vector2(16, 16), Palette.Mist, radius: radius);
        Ui.Panel("Inside", outline.Transform, Vector2.Zero, size - new Vector2(8, 8), Palette.Background, radius: radius);
        Ui.Disc($"{name}Nail", canvas, wall + new Vector2(0, size.Y / 2 + 26), 20, Palette.Ink);
        return outline.Transform;
    }

    /// <summary>A frame on the floor: a picture in a dark border that snaps onto its outline when let go near it.</summary>
    private static void Frame(Transform canvas, InteractCheck check, string name, Transform outline, Vector2 floor, Vector2 size, float radius, Color picture)
    {
        var frame = Ui.Panel($"{name}Frame", canvas, floor, size, Palette.Ink, radius: radius, raycastTarget: true);
        Ui.Panel("Picture", frame.Transform, Vector2.Zero, size - new Vector2(30, 30), picture, radius: radius);
        Ui.Disc("Sun", frame.Transform, new Vector2(size.X / 5, size.Y / 6), MathF.Min(size.X, size.Y) / 4, Palette.SoftSand);
        var settle = frame.SceneObject.AddComponent(Reactions.Bounce(0.1f));
        var hang = frame.SceneObject.AddComponent(new UIDragToTarget { target = outline, distance = DropRadius, needBack = true });
        hang.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        hang.onSuccessDrag.Bind(settle, static s => s.Restart());
    }
}
