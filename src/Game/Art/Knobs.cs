// How a knob looks: a disc with a grip mark that turns with it, on a thin track ring that does
// not, so a player sees at once that it is something to turn. The canvas knob carries the
// behaviour that turns it (any Rotate); the world knob is a sprite pair for a collider knob.
using Game.Interactions.Rotate;

namespace Game.Art;

public static class Knobs
{
    /// <summary>
    /// A canvas knob of <paramref name="diameter"/> reference pixels centred at <paramref name="center"/>,
    /// turned by <paramref name="knob"/>; the disc takes the pointer, the grip and hub are its children.
    /// </summary>
    public static T Canvas<T>(Transform parent, string name, Vector2 center, float diameter, Color color, T knob) where T : Rotate
    {
        Ui.Ring($"{name}Track", parent, center, diameter + 44, 6, Palette.Mist);
        var disc = Ui.Disc(name, parent, center, diameter, color, raycastTarget: true);
        Ui.Ring($"{name}Rim", disc.Transform, Vector2.Zero, diameter, Math.Max(6, diameter * 0.04f), Palette.Ink.WithAlpha(0.35f));
        Ui.Panel($"{name}Grip", disc.Transform, new Vector2(0, diameter * 0.29f), new Vector2(diameter * 0.1f, diameter * 0.3f), Palette.Ink,
            radius: diameter * 0.05f);
        Ui.Disc($"{name}Hub", disc.Transform, Vector2.Zero, diameter * 0.16f, Palette.Background);
        return disc.SceneObject.AddComponent(knob);
    }

    /// <summary>
    /// A world knob of <paramref name="diameter"/> world units at <paramref name="position"/>: a disc
    /// sprite and a grip sprite drawn above it (sorting order <paramref name="sortingOrder"/> and one more).
    /// </summary>
    public static SceneObject World(string name, Vector3 position, float diameter, Color color, int sortingOrder)
    {
        const float pixelsPerUnit = 100f;
        int px = (int)(diameter * pixelsPerUnit);
        var track = new SceneObject($"{name}Track");
        track.Transform.Position = position;
        track.AddComponent(new SpriteRenderer { Sprite = Shapes.Ring(px + 40, 6), Color = Palette.Mist, SortingOrder = sortingOrder });

        var knob = new SceneObject(name);
        knob.Transform.Position = position;
        knob.AddComponent(new SpriteRenderer { Sprite = Shapes.Circle(px), Color = color, SortingOrder = sortingOrder });
        var grip = new SceneObject($"{name}Grip", knob.Transform);
        grip.Transform.LocalPosition = new Vector3(0, diameter * 0.29f, 0);
        grip.AddComponent(new SpriteRenderer
        {
            Sprite = Shapes.RoundedRectangle((int)(px * 0.1f), (int)(px * 0.3f), px * 0.05f), Color = Palette.Ink, SortingOrder = sortingOrder + 1,
        });
        var hub = new SceneObject($"{name}Hub", knob.Transform);
        hub.AddComponent(new SpriteRenderer { Sprite = Shapes.Circle((int)(px * 0.16f)), Color = Palette.Background, SortingOrder = sortingOrder + 1 });
        return knob;
    }
}
