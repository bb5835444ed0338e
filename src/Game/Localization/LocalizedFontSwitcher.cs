// Gives its own text the font and scaled size of the current language from the scene's
// FontLocalizationManager, on enabling and on every OnFontChanged. The base size is taken once,
// so switching back and forth never compounds the scaling. Without a text or a manager it does
// nothing.
// Reaches: FontLocalizationManager.Instance and its static OnFontChanged event.
using Engine.Text;

namespace Game.Localization;

public sealed class LocalizedFontSwitcher : Behaviour
{
    private Label? text;

    /// <summary>The text's size at scale 1, in reference pixels; 0 or less: taken from the text when first enabled.</summary>
    public float baseFontSize;

    private readonly FontChangedHandler onFontChanged;

    public LocalizedFontSwitcher() => onFontChanged = UpdateFont;

    protected override void OnEnable()
    {
        text ??= GetComponent<Label>();
        if (text is not null && baseFontSize <= 0f) baseFontSize = text.FontSize;
        FontLocalizationManager.OnFontChanged += onFontChanged;
        UpdateFont();
    }

    protected override void OnDisable() => FontLocalizationManager.OnFontChanged -= onFontChanged;

    private void UpdateFont()
    {
        text ??= GetComponent<Label>();
        var manager = FontLocalizationManager.Instance;
        if (text is null || !FontLocalizationManager.HasLiveInstance) return;
        var font = manager!.GetCurrentFont();
        float scale = manager.GetCurrentFontSizeScale();
        float target = baseFontSize > 0f ? baseFontSize * scale : text.FontSize;
        if (font is not null && !ReferenceEquals(font, text.Font)) text.Font = font;
        if (!Approximately(target, text.FontSize)) text.FontSize = target;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
