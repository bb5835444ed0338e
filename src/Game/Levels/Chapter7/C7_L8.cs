// C7_L8, "Evening": grey clouds hang in front of the low sun. The player rubs them away with a
// finger (a scratch card); once most of them are gone the rest clear at once, one success is
// counted, the room's light turns gold, the window of the house lights up and the next-level
// button appears.
using Engine.Tweening;
using Game.Interactions.Erase;

namespace Game.Levels.Chapter7;

public sealed class C7_L8 : LevelScene
{
    /// <summary>The clouds over the sun, in reference pixels from the canvas centre.</summary>
    public static readonly Vector2 CloudCentre = new(-180, 20);
    public static readonly Vector2 CloudSize = new(640, 360);

    /// <summary>The gold the evening paper turns to.</summary>
    public static readonly Color Gold = Color.Lerp(Palette.Background, Palette.SoftSand, 0.8f);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("rub the clouds away from the sun", "把太阳前的云擦掉");

        // The sun peeks out under the clouds, so the player sees what they hide.
        Ui.Disc("Sun", canvas, CloudCentre + new Vector2(60, -120), 300, Palette.Accent);
        Ui.Panel("Hills", canvas, new Vector2(0, -330), new Vector2(1800, 120), Palette.SoftGreen, radius: 60);
        Ui.Panel("House", canvas, new Vector2(520, -200), new Vector2(240, 200), Palette.SoftBlue, radius: 16);
        Ui.Panel("Roof", canvas, new Vector2(520, -80), new Vector2(280, 50), Palette.Ink, radius: 20);
        var window = Ui.Panel("Window", canvas, new Vector2(520, -190), new Vector2(80, 80), Palette.Ink, radius: 10);

        var clouds = RubAway.Cover("Clouds", canvas, CloudCentre, CloudSize, 60, 0.96f);

        level.Counter(1);
        var cleared = clouds.AddComponent(new EraseCheckSingle { needClear = true });

        // The evening light: the paper turns gold and the window glows.
        var paper = level.Backdrop.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = level.Backdrop, EndColor = Gold, Duration = 1.5f, AutoPlay = false });
        cleared.afterErased.Bind(paper, static p => p.Restart());
        var glow = window.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = window, EndColor = Palette.SoftSand, Duration = 1f, AutoPlay = false });
        cleared.afterErased.Bind(glow, static g => g.Restart());
        level.SuccessLine(cleared.afterErased, hint, "a golden evening!", "金色的傍晚！");
    }
}
