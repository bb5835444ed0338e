// Gives its own label the text its phrase holds for the current language, on enabling and on
// every language change. For a text that other behaviours animate as one label (the menu's
// carousel fades its items' labels), where a pair of per-language objects would split the fade.
// With no current language, or no row for it, the text stays as it is.
using Engine.Localization;
using Engine.Text;

namespace Game.Localization;

public sealed class LocalizedLabel : Behaviour
{
    public Phrase? phrase;

    private Label? label;
    private readonly Action onChanged;

    public LocalizedLabel() => onChanged = UpdateText;

    protected override void OnEnable()
    {
        Engine.Localization.Localization.Changed += onChanged;
        UpdateText();
    }

    protected override void OnDisable() => Engine.Localization.Localization.Changed -= onChanged;

    private void UpdateText()
    {
        label ??= GetComponent<Label>();
        var row = phrase?.Find(Engine.Localization.Localization.CurrentLanguage);
        if (label is null || row is null) return;
        label.Text = row.Text;
    }
}
