// Shows the menu objects of the saved language and hides those of the other. It reads the saved
// "Language" value, not the package's language, so an unknown saved value leaves both lists alone.
// The English list is always applied first and the Chinese one last, so an object in both lists
// ends shown for Chinese and hidden for English.

namespace Game.Localization;

public sealed class MainMenuLocalizationSet : Behaviour
{
    public List<SceneObject> EnglishObjects = [];
    public List<SceneObject> ChineseObjects = [];

    protected override void Start() => SetObjects();

    /// <summary>Switches both lists by the saved "Language" value; nothing when it is absent or unknown.</summary>
    public void SetObjects()
    {
        var save = Runtime.Current.Save;
        if (!save.HasKey(LocalizationSet.LanguageKey)) return;
        switch (save.LoadString(LocalizationSet.LanguageKey))
        {
            case "English":
                SetAll(EnglishObjects, true, nameof(EnglishObjects));
                SetAll(ChineseObjects, false, nameof(ChineseObjects));
                break;
            case "Chinese":
                SetAll(EnglishObjects, false, nameof(EnglishObjects));
                SetAll(ChineseObjects, true, nameof(ChineseObjects));
                break;
        }
    }

    private void SetAll(List<SceneObject> list, bool active, string listName)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var obj = list[i];
            if (!EngineObject.IsAlive(obj))
            {
                Log.Warning("MainMenuLocalizationSet on {0}: entry {1} of {2} is empty; skipped.", SceneObject.Name, i, listName);
                continue;
            }
            obj.SetActive(active);
        }
    }
}
