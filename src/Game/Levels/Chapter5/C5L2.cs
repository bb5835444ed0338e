// C5L2, "Dinner Is Served": a knob beside the table and three empty places. Turning the knob
// clockwise serves the dinner course by course: every whole turn, from the first, brings the next
// dish out onto the table (soup, fish, rice). A moment after the last dish the table is laid and
// the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.Interactions.Rotate;

namespace Game.Levels.Chapter5;

public sealed class C5L2 : LevelScene
{
    /// <summary>Whole turns per course.</summary>
    public const int TurnsPerCourse = 1;

    /// <summary>
    /// The turning the knob starts with. The food controller serves a course only once the turns
    /// go past its count, so a knob starting at nought would answer the first whole turn with
    /// nothing and a new player might stop there; one course's worth counted already makes the
    /// first whole turn bring the soup. The few degrees more forgive the rounding of many small
    /// turning steps, which can leave a turn the player sees as whole a hair short of it.
    /// </summary>
    public const float StartDegree = 360f * TurnsPerCourse + 10f;

    private static readonly Vector2 KnobCentre = new(600, -60);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Table", canvas, new Vector2(-220, -140), new Vector2(1040, 240), Palette.SoftSand, radius: 30);
        var foods = new List<TweenAnimation?>
        {
            Course(canvas, "Soup", new Vector2(-560, -130), "soup", "汤", Palette.SoftRose, 130),
            Course(canvas, "Fish", new Vector2(-220, -130), "fish", "鱼", Palette.SoftBlue, 160),
            Course(canvas, "Rice", new Vector2(120, -130), "rice", "米饭", Palette.Background, 120),
        };

        var knob = Knobs.Canvas(canvas, "Knob", KnobCentre, 280, Palette.SoftGreen, new Rotate
        {
            rotatedDegree = StartDegree,
            rotateCircles = TurnsPerCourse,
        });
        Say.Text("KnobCaption", canvas, KnobCentre + new Vector2(0, -210), new Vector2(360, 44), "turn clockwise", "顺时针转", 30, Palette.Ink);

        var laid = ShownSignal.Marker("TableLaid", canvas);
        new SceneObject("FoodAnimationController").AddComponent(new FoodAnimationController
        {
            targetRotate = knob,
            circleRequireNum = TurnsPerCourse,
            foods = foods,
            nextButton = laid.SceneObject,
            nextButtonWaitingTime = 1f,
        });

        var hint = level.Hint("turn the knob to bring the dinner out, dish by dish", "转动旋钮，一道一道把菜端上桌");
        var served = level.SuccessLine("DinnerServed", "dinner is served!", "开饭了！").Root;
        laid.onShown.Bind(knob, static k => k.canRotate = false);
        laid.onShown.Swap(hint.Root, served);
        level.LeadOn(laid.onShown);
    }

    /// <summary>A place on the table and the dish that comes out onto it: the returned tween grows the dish from nothing.</summary>
    private static TweenAnimation Course(Transform canvas, string name, Vector2 at, string caption, string captionChinese, Color color, float size)
    {
        Ui.Ring($"{name}Place", canvas, at, 200, 8, Palette.Background);
        var dish = Ui.Disc(name, canvas, at, size, color);
        Ui.Ring($"{name}Rim", dish.Transform, Vector2.Zero, size, 8, Palette.Ink.WithAlpha(0.25f));
        dish.Transform.LocalScale = Vector3.Zero;
        Say.Text($"{name}Caption", canvas, at + new Vector2(0, -175), new Vector2(260, 44), caption, captionChinese, 30, Palette.Ink);
        return dish.SceneObject.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.Scale,
            EndValue = Vector3.One,
            Duration = 0.5f,
            Ease = Easing.BackOut,
            AutoPlay = false,
        });
    }
}
