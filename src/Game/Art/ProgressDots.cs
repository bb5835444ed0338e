// The row of dots a level lights as the player gets on: each dot is an accent disc, hidden at the
// start, over a mist ring that shows where it will appear. Building the row only creates the
// objects; a level's hub (or whatever counts the steps) shows them one by one.
using System.Numerics;
using Engine.Scenes;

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
}
