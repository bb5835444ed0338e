// Builds the texts of a scene, one language at a time: every player-visible text is given in
// English and in Chinese, and the player sees only their own. A text that is the same in both
// (a number, a symbol) uses Ui.Text instead.
using Engine.Localization;
using Engine.Text;
using Game.Localization;

namespace Game.Levels.Kit;

public static class Say
{
    /// <summary>
    /// A text box at <paramref name="center"/> (reference pixels about the parent's centre) with
    /// an English and a Chinese label; <paramref name="fontSize"/> is the English size, Chinese is
    /// set larger by the scene's font table so both read the same size.
    /// </summary>
    public static TextPair Text(string name, Transform parent, Vector2 center, Vector2 box, string english, string chinese,
        float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var root = Ui.Element(name, parent, center, box);
        var en = MakeLabel(name + "English", root.Transform, Vector2.Zero, box, english, fontSize, color, align);
        var zh = MakeLabel(name + "Chinese", root.Transform, Vector2.Zero, box, chinese, fontSize, color, align);
        bool chineseShown = GameLanguage.IsChinese;
        en.SceneObject.SetActive(!chineseShown);
        zh.SceneObject.SetActive(chineseShown);
        root.AddComponent(new LanguageObjectSwitcher
        {
            objectPhrase = new Phrase()
                .Add(GameLanguage.English, english, en.SceneObject)
                .Add(GameLanguage.Chinese, chinese, zh.SceneObject),
        });
        return new TextPair(root, en, zh);
    }

    /// <summary>
    /// A hint line in the foot band of a level, in soft ink; a level with hints that take turns
    /// names each and shows one at a time.
    /// </summary>
    public static TextPair Hint(Transform canvas, string english, string chinese, string name = "Hint") =>
        Text(name, canvas, LevelLayout.HintCentre, LevelLayout.HintBox, english, chinese, 30, Palette.Ink.WithAlpha(0.75f));

    /// <summary>
    /// One label whose text follows the language, for a text that a behaviour animates as one
    /// label (a fade of its colour); everywhere else use <see cref="Text"/>.
    /// </summary>
    public static Label Label(string name, Transform parent, Vector2 center, Vector2 box, string english, string chinese,
        float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = MakeLabel(name, parent, center, box, GameLanguage.IsChinese ? chinese : english, fontSize, color, align);
        label.SceneObject.AddComponent(new LocalizedLabel
        {
            phrase = new Phrase().Add(GameLanguage.English, english).Add(GameLanguage.Chinese, chinese),
        });
        return label;
    }

    private static Label MakeLabel(string name, Transform parent, Vector2 center, Vector2 box, string text, float fontSize, Color color, TextAlign align)
    {
        var label = Ui.Text(name, parent, center, box, text, fontSize, color, align);
        label.SceneObject.AddComponent(new LocalizedFontSwitcher());
        return label;
    }
}
