// The two looks of the main menu, drawn behind everything else: the morning of a game still being
// played (a pale sun rising behind the chapter knob over misty hills) and the golden evening of a
// finished one (a warm wash, a setting sun ringed with light, one star for every chapter and a
// line of thanks). MainMenuImageLoader shows one and hides the other.

namespace Game.Menu;

internal static class MenuArt
{
    /// <summary>The morning: a pale sun behind the knob at <paramref name="sunCentre"/> and three hills.</summary>
    public static SceneObject Normal(Transform canvas, Vector2 sunCentre)
    {
        var art = Ui.Fill("MenuArtNormal", canvas);
        SoftDisc("Sun", art.Transform, sunCentre, 560, Palette.SoftSand.WithAlpha(0.75f));
        SoftDisc("HillLeft", art.Transform, new Vector2(-700, -800), 900, Palette.Mist.WithAlpha(0.3f), shrink: 4);
        SoftDisc("HillMiddle", art.Transform, new Vector2(100, -880), 1000, Palette.Mist.WithAlpha(0.25f), shrink: 4);
        SoftDisc("HillRight", art.Transform, new Vector2(820, -800), 800, Palette.Mist.WithAlpha(0.3f), shrink: 4);
        return art;
    }

    // The big backdrop discs come from a sprite `shrink` times smaller, stretched with the
    // texture's smooth filtering: an edge softer by a reference pixel or two does not show on a pale
    // shape that takes no touch, and the menu's first load no longer fills some ten megabytes of
    // disc pixels. The hills are faint mist whose edges may be as soft as they like: a quarter.
    private static Image SoftDisc(string name, Transform parent, Vector2 center, float diameter, Color color, int shrink = 2) =>
        Ui.Image(name, parent, center, new Vector2(diameter), color, Shapes.Circle((int)(diameter / shrink)));

    /// <summary>The evening: a warm wash, the setting sun behind the knob, seven stars and the thanks.</summary>
    public static SceneObject Cleared(Transform canvas, Vector2 sunCentre, int chapters)
    {
        var art = Ui.Fill("MenuArtCleared", canvas);
        Ui.Image("Evening", art.Transform, Vector2.Zero, Ui.ReferenceResolution, Palette.SoftSand.WithAlpha(0.4f)).RectTransform!.StretchToParent();
        // The halo is soft light: a ring of half its size, stretched, as the discs are.
        Ui.Image("Halo", art.Transform, sunCentre, new Vector2(640), Palette.Accent.WithAlpha(0.6f), Shapes.Ring(320, 5));
        SoftDisc("SettingSun", art.Transform, sunCentre, 560, Palette.SoftRose);
        // One star for every chapter played, on an arc over the knob.
        for (int k = 0; k < chapters; k++)
        {
            float a = MathF.PI * (0.8f - 0.6f * k / (chapters - 1));
            Ui.Disc($"Star{k + 1}", art.Transform, sunCentre + 365 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 26, Palette.Accent);
        }
        Say.Text("Thanks", art.Transform, new Vector2(-420, -470), new Vector2(1040, 50),
            "all seven chapters played — thank you", "七个章节都已走完，谢谢你", 30, Palette.Accent);
        return art;
    }
}
