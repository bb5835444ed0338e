// C7_L4, "Step by Step": a long wall of framed photographs, one in view at a time. Each tap on
// the arrow moves the view one step along the wall (a half-second glide of the camera, one step
// at a time: a tap during a glide is ignored), a dot lighting as each photo comes into view.
// When the last photo is reached the arrow rests and the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Presenters;

namespace Game.Levels.Chapter7;

public sealed class C7_L4() : LevelScene(drawsWorld: true)
{
    /// <summary>Reference pixels from one photo to the next, and the view's step.</summary>
    public const float PhotoSpacing = 1200f;
    public const int Steps = 3;
    // No picture in the frames' own sand, or the last photo reads as an empty frame.
    private static readonly Color[] Pictures = [Palette.SoftBlue, Palette.SoftGreen, Palette.SoftRose, Palette.Accent];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The wall, drawn in the world so that the moving view carries it past.
        WorldSprites.Add("Skirting", null, new Vector2(PhotoSpacing * Steps / 2, -292), Shapes.Rectangle((int)(PhotoSpacing * (Steps + 2)), 24), Palette.SoftSand, 0);
        for (int i = 0; i <= Steps; i++) Photo(i);

        var dots = ProgressDots.Row(canvas, Steps, -80, -345);
        var hub = level.Hub(Steps, dots);

        var view = EngineObject.FindWithTag(Engine.Rendering.Camera.MainCameraTag)!;
        var walk = view.AddComponent(new C7_L4_CameraClickMove { steps = [Step(hub), Step(hub), Step(hub)] });

        var arrow = Ui.Image("WalkOn", canvas, new Vector2(800, -60), new Vector2(150, 150), Color.White,
            Shapes.ArrowOnDisc(150, Palette.SoftBlue, Palette.Background), raycastTarget: true);
        arrow.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.12f, 0.12f, 0), Duration = 0.3f, Vibrato = 6, AutoPlay = false });
        var tap = arrow.SceneObject.AddComponent(new Button());
        tap.OnClick.Bind(arrow.SceneObject, static o => TweenAnimation.PlayAll(o));
        tap.OnClick.Bind(walk, static w => w.NextStep());
        Say.Text("WalkOnCaption", canvas, new Vector2(800, -175), new Vector2(240, 44), "walk on", "往前走", 30, Palette.Ink);

        var hint = level.Hint("tap the arrow to move along the wall", "点一下箭头，沿着墙往前看");
        var end = level.SuccessLine("WallEnd", "every photo, one by one!", "一张一张，都看过了！").Root;
        hub.onSuccess.Bind(tap, static t => t.Interactable = false);
        hub.onSuccess.Bind(arrow, static a => a.Color = Palette.Mist);
        hub.onSuccess.Swap(hint.Root, end);
    }

    /// <summary>One step of the view to the next photo; arriving lights a dot.</summary>
    private static MoveStep Step(Game.SceneFlow.InteractionManagerNew hub)
    {
        var step = new MoveStep { distance = WorldSprites.ToWorld(PhotoSpacing), direction = MoveDirection.Right, duration = 0.5f };
        step.onStepComplete.Bind(hub, static h => h.NextInteraction());
        return step;
    }

    /// <summary>Photo <paramref name="index"/> on the wall: a frame, a picture and a simple scene in it.</summary>
    private static void Photo(int index)
    {
        var at = new Vector2(index * PhotoSpacing, -40);
        var frame = WorldSprites.Add($"Frame{index}", null, at, Shapes.RoundedRectangle(520, 440, 18), Palette.SoftSand, 1);
        WorldSprites.AddLocal($"Picture{index}", frame.Transform, Vector2.Zero, Shapes.Rectangle(440, 360), Pictures[index], 2);
        WorldSprites.AddLocal($"Sun{index}", frame.Transform, new Vector2(-120 + index * 60, 90), Shapes.Circle(70), Palette.Background, 3);
        WorldSprites.AddLocal($"Hill{index}", frame.Transform, new Vector2(0, -120), Shapes.RoundedRectangle(440, 120, 50), Palette.Ink.WithAlpha(0.25f), 3);
        for (int p = 0; p <= index; p++)
            WorldSprites.AddLocal($"Person{index}_{p}", frame.Transform, new Vector2(-100 + p * 70, -40), Shapes.RoundedRectangle(44, 110, 20), Palette.Ink, 4);
    }
}
