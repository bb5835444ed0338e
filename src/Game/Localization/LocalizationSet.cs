// The language buttons' target: saves the chosen name under "Language", makes it the package's
// current language and switches the menu's per-language objects. Every start re-applies the
// saved name. Any other string is saved as given and otherwise ignored, never corrected.
using Engine.Localization;

namespace Game.Localization;

public sealed class LocalizationSet : Behaviour
{
    public const string LanguageKey = "Language";

    protected override void Start()
    {
        var save = Runtime.Current.Save;
        if (!save.HasKey(LanguageKey))
        {
            SetLanguage("English");
            return;
        }
        string saved = save.LoadString(LanguageKey);
        if (IsLanguageName(saved)) ApplyToRoot(saved);
    }

    /// <summary>Scene operation for the language buttons: saves <paramref name="language"/>, then applies it when it is "English" or "Chinese".</summary>
    public void SetLanguage(string language)
    {
        Runtime.Current.Save.SaveString(LanguageKey, language);
        if (!IsLanguageName(language)) return;
        if (!ApplyToRoot(language)) return;
        var objects = GetComponent<MainMenuLocalizationSet>();
        if (objects is null)
        {
            Log.Warning("LocalizationSet on {0}: no MainMenuLocalizationSet on the same object; menu objects not switched.", SceneObject.Name);
            return;
        }
        objects.SetObjects();
    }

    internal static bool IsLanguageName(string? value) => value is "English" or "Chinese";

    private bool ApplyToRoot(string language)
    {
        var root = GetComponent<LocalizationRoot>();
        if (root is null)
        {
            Log.Warning("LocalizationSet on {0}: no LocalizationRoot on the same object; language not applied.", SceneObject.Name);
            return false;
        }
        root.SetCurrentLanguage(language);
        return true;
    }
}
