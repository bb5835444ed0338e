// C6L1, "Rising": three paper lanterns at the foot of a night sky. Each one is dragged up and let
// go into the sky; its light fades as it rises (alpha follows its height), so a lantern let go
// near the top drifts on and is gone. One let go too low sinks back to its place, bright again.
// When all three are up, the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Levels.Chapter6;

public sealed class C6L1 : LevelScene
{
    public const float StartY = -270, SkyY = 110;
    public static readonly float[] LanternX = [-420, 0, 420];
    private static readonly Color Night = Color.FromHex("#3F4A66");

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("NightSky", canvas, new Vector2(0, -65), new Vector2(1560, 630), Night, radius: 30);
        Ui.Disc("Moon", canvas, new Vector2(620, 170), 90, Palette.Background.WithAlpha(0.85f));
        float[] starX = [-640, -260, 180, 420, -520, 40];
        float[] starY = [180, 210, 150, 60, 20, 90];
        for (int i = 0; i < starX.Length; i++) Ui.Disc($"Star{i}", canvas, new Vector2(starX[i], starY[i]), 10, Palette.SoftSand.WithAlpha(0.7f));

        var upInTheSky = level.Counter(LanternX.Length);
        for (int i = 0; i < LanternX.Length; i++) Lantern(canvas, i, upInTheSky);

        var hint = level.Hint("drag each lantern up and let it go into the sky", "把每盏灯笼拖上夜空，放开手");
        var gone = level.SuccessLine("LanternsGone", "all three are on their way!", "三盏灯笼都飞走了！").Root;
        upInTheSky.afterInteractSuccess.Swap(hint.Root, gone);
    }

    /// <summary>A lantern that fades with its height, its spot in the sky, and its drift away once let go there.</summary>
    private static void Lantern(Transform canvas, int index, InteractCheck upInTheSky)
    {
        float x = LanternX[index];
        var spot = Ui.Element($"SkySpot{index}", canvas, new Vector2(x, SkyY), new Vector2(10, 10));
        // One image, so the whole lantern fades with it.
        var lantern = Ui.Panel($"Lantern{index}", canvas, new Vector2(x, StartY), new Vector2(110, 140), Palette.SoftSand, radius: 40, raycastTarget: true);
        lantern.SceneObject.AddComponent(new C6L1UIAlphaByYPosition { startY = StartY, targetY = SkyY + 60 });
        // Let go in the sky, it drifts on up out of sight.
        lantern.SceneObject.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.AnchoredMove,
            EndValue = new Vector3(x + 30, SkyY + 60, 0),
            Duration = 1.5f,
            Ease = Easing.SineOut,
            AutoPlay = false,
        });
        var drag = lantern.SceneObject.AddComponent(new UIDragToTarget { target = spot.Transform, distance = 160, needBack = true });
        drag.onSuccessDrag.Bind(lantern.SceneObject, static o => TweenAnimation.PlayAll(o));
        drag.onSuccessDrag.Bind(upInTheSky, static c => c.InteractSuccess());
    }
}
