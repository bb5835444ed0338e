// The row of dots a level lights as the player gets on: each dot is an accent disc, hidden at the
// start, over a mist ring that shows where it will appear. Building the row only creates the
// objects; a level's hub (or whatever counts the steps) shows them one by one.

namespace Game.Art;

internal static class ProgressDots
{
    /// <summary>Centre-to-centre distance of two dots, in reference pixels.</summary>
    public const float Spacing = 80f;

    /// <summary>Dot diameter, in reference pixels.</summary>
    public const float Diameter = 44f;

    /// <summary>
    /// <paramref name="count"/> dots named "Dot0".. over rings named "DotSlot0".., the first centred at
    /// (<paramref name="firstX"/>, <paramref name="y"/>) reference pixels and the rest to its right;
    /// returns the hidden dots in order, ready for a hub's interaction objects.
    /// </summary>
    public static List<SceneObject?> Row(Transform canvas, int count, float firstX, float y)
    {
        var dots = new List<SceneObject?>();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(firstX + i * Spacing, y);
            Ui.Ring($"DotSlot{i}", canvas, at, Diameter, 4, Palette.Mist);
            var dot = Ui.Disc($"Dot{i}", canvas, at, Diameter, Palette.Accent).SceneObject;
            dot.SetActive(false);
            dots.Add(dot);
        }
        return dots;
    }

    /// <summary>
    /// A row of <paramref name="stages"/> + 1 mist rings named "{prefix}Slot0".., the first centred
    /// at <paramref name="first"/> reference pixels and the rest to its right, and over them hidden
    /// groups: "{prefix}Stage{k}" lights the first k + 1 dots (returned in order, for a counter's
    /// stage pictures) and <paramref name="full"/>, "{prefix}Full", lights them all.
    /// </summary>
    public static List<SceneObject?> Stages(Transform canvas, string prefix, int stages, Vector2 first, out SceneObject full)
    {
        for (int i = 0; i <= stages; i++)
            Ui.Ring($"{prefix}Slot{i}", canvas, first + new Vector2(i * Spacing, 0), Diameter, 4, Palette.Mist);
        var pictures = new List<SceneObject?>();
        for (int k = 0; k < stages; k++)
            pictures.Add(Lit($"{prefix}Stage{k}", canvas, k + 1, first));
        full = Lit($"{prefix}Full", canvas, stages + 1, first);
        return pictures;
    }

    /// <summary>A hidden group that lights the first <paramref name="lit"/> dots of a row starting at <paramref name="first"/>.</summary>
    private static SceneObject Lit(string name, Transform canvas, int lit, Vector2 first)
    {
        var group = Ui.Element(name, canvas, Vector2.Zero, new Vector2(10, 10));
        for (int i = 0; i < lit; i++)
            Ui.Disc($"{name}Dot{i}", group.Transform, first + new Vector2(i * Spacing, 0), Diameter, Palette.Accent);
        group.SetActive(false);
        return group;
    }
}
