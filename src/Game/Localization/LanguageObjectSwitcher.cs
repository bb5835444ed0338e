// Shows the scene object its phrase gives the current language and hides the other rows'
// objects, on enabling and on every language change. Rows without a scene object are skipped;
// with no current language, or no row for it, nothing changes.
using Engine.Localization;

namespace Game.Localization;

public sealed class LanguageObjectSwitcher : Behaviour
{
    public Phrase? objectPhrase;

    private readonly Action onChanged;

    public LanguageObjectSwitcher() => onChanged = UpdateObjects;

    protected override void OnEnable()
    {
        Engine.Localization.Localization.Changed += onChanged;
        UpdateObjects();
    }

    protected override void OnDisable() => Engine.Localization.Localization.Changed -= onChanged;

    private void UpdateObjects()
    {
        if (objectPhrase is null)
        {
            Log.WarningOnce(this, "LanguageObjectSwitcher on {0}: no objectPhrase; nothing to switch.", SceneObject.Name);
            return;
        }
        var found = objectPhrase.Find(Engine.Localization.Localization.CurrentLanguage);
        if (found is null) return;
        var entries = objectPhrase.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Object is not SceneObject obj || !EngineObject.IsAlive(obj)) continue;
            obj.SetActive(ReferenceEquals(entries[i], found));
        }
    }
}
