// C6L6, "Follow the Dancer": a dancer waits in the wings and the spotlight rests on her. Three
// orange rings mark the stage floor (the hint names them, as the floor itself takes no tap); a tap
// on a ring sends her leaping to it, and the light follows her
// every step of the way (it keeps itself on her late in each frame, after she has moved). When
// she has danced on all three spots, the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L6 : LevelScene
{
    public static readonly Vector2 DancerStart = new(-640, -150);
    public static readonly Vector2[] Stars = [new(-250, -240), new(130, -60), new(520, -240)];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("StageFloor", canvas, new Vector2(0, -150), new Vector2(1600, 420), Palette.SoftSand.WithAlpha(0.5f), radius: 30);
        var light = Ui.Disc("Spotlight", canvas, DancerStart, 300, Palette.Background);
        Ui.Ring("SpotlightEdge", light.Transform, Vector2.Zero, 300, 6, Palette.SoftSand);

        var dots = ProgressDots.Row(canvas, 3, 640, 180);
        var hub = level.Hub(3, dots);
        var dancer = Ui.Element("Dancer", canvas, DancerStart, new Vector2(10, 10));
        for (int i = 0; i < Stars.Length; i++) Star(canvas, i, dancer, hub);
        // Drawn above the stars, so she stands on them.
        dancer.Transform.SetAsLastSibling();
        Ui.Panel("DancerDress", dancer.Transform, new Vector2(0, -20), new Vector2(120, 130), Palette.SoftRose, radius: 50);
        Ui.Disc("DancerHead", dancer.Transform, new Vector2(0, 80), 64, Palette.Ink);
        Ui.Panel("DancerArms", dancer.Transform, new Vector2(0, 30), new Vector2(190, 16), Palette.SoftRose, radius: 8);

        light.SceneObject.AddComponent(new C6L6PanController { target = dancer.Transform });

        var hint = level.Hint("tap an orange ring and the dancer leaps onto it", "点一下橙色的圆圈，舞者就跳上去");
        var bow = level.SuccessLine("Danced", "what a dance!", "跳得真美！").Root;
        hub.onSuccess.Swap(hint.Root, bow);
    }

    /// <summary>A spot on the floor: its one tap sends the dancer there with a leap and steps the hub.</summary>
    private static void Star(Transform canvas, int index, SceneObject dancer, InteractionManagerNew hub)
    {
        var star = Ui.Disc($"Star{index}", canvas, Stars[index], 120, Palette.Accent, raycastTarget: true);
        Ui.Disc($"Star{index}Mark", star.Transform, Vector2.Zero, 46, Palette.Background);
        var leap = star.SceneObject;
        leap.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.AnchoredMove,
            Target = dancer.Transform,
            EndValue = new Vector3(Stars[index] + new Vector2(0, 60), 0),
            Duration = 0.8f,
            Ease = Easing.SineInOut,
            AutoPlay = false,
        });
        leap.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = star, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        var tap = leap.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        tap.triggerEvent.Bind(hub, static h => h.NextInteraction());
    }
}
