// The player's language as a scene is built, and the language furniture every scene carries: a
// localization root, so the package has a current language in this scene too, and the font
// table that gives Chinese its own size. A scene opened on its own (a test, a debug key) starts
// in the saved language, exactly as one reached through the menu.
using Engine.Localization;
using Engine.Text;
using Game.Localization;

namespace Game.Levels.Kit;

public static class GameLanguage
{
    public const string English = "English";
    public const string Chinese = "Chinese";

    /// <summary>
    /// How much larger Chinese is set than English at the same font size: the CJK glyphs of the
    /// fallback font sit about as tall as Latin lowercase, so at 1 Chinese reads a size smaller.
    /// </summary>
    public const float ChineseSizeScale = 1.25f;

    /// <summary>
    /// The language a scene shows: the saved choice (the language buttons save it as they set
    /// it), else the package's while one is live (a saved name the game does not know changes
    /// nothing), else English. Read when texts are built, so they start right before the first frame.
    /// </summary>
    public static string Current
    {
        get
        {
            var save = Runtime.Current.Save;
            if (save.HasKey(LocalizationSet.LanguageKey))
            {
                string saved = save.LoadString(LocalizationSet.LanguageKey);
                if (LocalizationSet.IsLanguageName(saved)) return saved;
            }
            string? live = Engine.Localization.Localization.CurrentLanguage;
            return LocalizationSet.IsLanguageName(live) ? live! : English;
        }
    }

    /// <summary>True when the scene being built shows Chinese.</summary>
    public static bool IsChinese => Current == Chinese;

    /// <summary>
    /// The scene's language furniture: the font table (built first, so texts find it as they
    /// wake) and a localization root on <paramref name="rootObject"/> (a new object when null).
    /// </summary>
    public static FontLocalizationManager Furnish(SceneObject? rootObject = null)
    {
        var fonts = new SceneObject("FontLocalization").AddComponent(new FontLocalizationManager
        {
            languageFonts =
            [
                new FontLocalizationManager.LanguageFontPair { languageName = English, font = Fonts.Default, sizeScale = 1f },
                new FontLocalizationManager.LanguageFontPair { languageName = Chinese, font = Fonts.Default, sizeScale = ChineseSizeScale },
            ],
            defaultFont = Fonts.Default,
        });
        string language = Current;
        var root = (rootObject ?? new SceneObject("Localization")).AddComponent(new LocalizationRoot { StartLanguage = language });
        // The package keeps its language from scene to scene; make it the one the texts are built
        // in, so no switcher turns them back to another when it wakes.
        root.SetCurrentLanguage(language);
        return fonts;
    }
}
