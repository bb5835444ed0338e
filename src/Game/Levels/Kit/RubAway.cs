// A cover the finger rubs away (mist on a glass, clouds before the sun), with the progress that
// the erase checks read. Its mask is half the cover's size: the rubbed edge stays soft enough and
// each stamp of the brush is cheap.
using Engine.Effects;

namespace Game.Levels.Kit;

public static class RubAway
{
    /// <summary>The finger's brush, in reference pixels: about a fingertip and a half.</summary>
    public const float BrushRadius = 60;

    /// <summary>
    /// A mist-coloured cover of <paramref name="size"/> at <paramref name="center"/>, with rounded
    /// corners of <paramref name="cornerRadius"/> mask pixels. <paramref name="opacity"/> below 1 lets
    /// what it hides show faintly through, so the player knows there is something to find.
    /// </summary>
    public static SceneObject Cover(string name, Transform parent, Vector2 center, Vector2 size, int cornerRadius, float opacity)
    {
        var cover = Ui.Element(name, parent, center, size);
        cover.AddComponent(new ScratchCard
        {
            Cover = Shapes.RoundedRectangle((int)size.X / 2, (int)size.Y / 2, cornerRadius),
            Color = Palette.Mist with { A = opacity },
            BrushRadius = BrushRadius,
        });
        cover.AddComponent(new ScratchCardProgress());
        return cover;
    }
}
