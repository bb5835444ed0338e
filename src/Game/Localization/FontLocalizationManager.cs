// The scene's per-language font table: each language gets a font and a size scale, and every
// language change is passed on to the texts as OnFontChanged (also once, one frame after start,
// for texts enabled before the manager woke). Rows are searched in order; names compare whole and
// case-sensitive. Fonts set in older scene data under former names are migrated into empty
// fields, never over a set one, and the old fields are never cleared.
using System.Collections;
using Engine.Routines;
using Engine.Text;

namespace Game.Localization;

public sealed class FontLocalizationManager : Behaviour
{
    /// <summary>One row of the font table.</summary>
    public sealed class LanguageFontPair
    {
        public string languageName = "";
        public FontAsset? font;
        /// <summary>Factor on each text's base size; 0 or less counts as 1.</summary>
        public float sizeScale = 1f;
        private FontAsset? legacyTitleFont;
        private FontAsset? legacyContentFont;

        /// <summary>Older scene data: the former title font, second source for an empty <see cref="font"/>.</summary>
        public FontAsset? titleFont { init => legacyTitleFont = value; }

        /// <summary>Older scene data: the former content font, first source for an empty <see cref="font"/>.</summary>
        public FontAsset? contentFont { init => legacyContentFont = value; }

        /// <summary>Fills an empty <see cref="font"/> from the older content font, else the older title font.</summary>
        public void MigrateLegacyFontIfNeeded()
        {
            if (font is not null) return;
            font = legacyContentFont ?? legacyTitleFont;
        }
    }

    /// <summary>The manager that won when its object woke; null when none is live.</summary>
    public static FontLocalizationManager? Instance { get; private set; }

    /// <summary>Raised after each language change and once one frame after the manager starts.</summary>
    public static event FontChangedHandler? OnFontChanged
    {
        add => fontChanged.Add(value);
        remove => fontChanged.Remove(value);
    }

    // Texts join when shown and leave when hidden, often in a steady frame: a list that does not
    // allocate for that (see HandlerList).
    private static readonly HandlerList<FontChangedHandler> fontChanged = new();

    public List<LanguageFontPair> languageFonts = [];
    public FontAsset? defaultFont;
    public float defaultSizeScale = 1f;
    private FontAsset? legacyDefaultTitleFont;
    private FontAsset? legacyDefaultContentFont;

    private readonly Action onLanguageChanged;

    // Which run woke this manager: one left behind by an earlier run (a restarted game, another
    // test) counts as none, as does one whose scene was unloaded.
    private Runtime? owner;

    public FontLocalizationManager() => onLanguageChanged = OnLanguageChanged;

    /// <summary>Older scene data: the former default title font, second source for an empty <see cref="defaultFont"/>.</summary>
    public FontAsset? defaultTitleFont { init => legacyDefaultTitleFont = value; }

    /// <summary>Older scene data: the former default content font, first source for an empty <see cref="defaultFont"/>.</summary>
    public FontAsset? defaultContentFont { init => legacyDefaultContentFont = value; }

    /// <summary>True when <see cref="Instance"/> is a manager that is still alive.</summary>
    internal static bool HasLiveInstance => IsAlive(Instance) && ReferenceEquals(Instance!.owner, Runtime.Current);

    protected override void Awake()
    {
        if (HasLiveInstance && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        owner = Runtime.Current;
        Instance = this;
    }

    protected override void OnEnable() => Engine.Localization.Localization.Changed += onLanguageChanged;

    protected override void OnDisable() => Engine.Localization.Localization.Changed -= onLanguageChanged;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartRoutine(AnnounceAfterOneFrame());

    /// <summary>The font of the first row of the current language that has one, else <see cref="defaultFont"/> (may be null).</summary>
    public FontAsset? GetCurrentFont()
    {
        string? language = Engine.Localization.Localization.CurrentLanguage;
        if (language is not null)
            for (int i = 0; i < languageFonts.Count; i++)
            {
                var pair = languageFonts[i];
                if (pair is not null && pair.font is not null && string.Equals(pair.languageName, language, StringComparison.Ordinal))
                    return pair.font;
            }
        return defaultFont;
    }

    /// <summary>The scale of the first row of the current language, else <see cref="defaultSizeScale"/>; always greater than 0.</summary>
    public float GetCurrentFontSizeScale()
    {
        string? language = Engine.Localization.Localization.CurrentLanguage;
        if (language is not null)
            for (int i = 0; i < languageFonts.Count; i++)
            {
                var pair = languageFonts[i];
                if (pair is not null && string.Equals(pair.languageName, language, StringComparison.Ordinal))
                    return pair.sizeScale > 0f ? pair.sizeScale : 1f;
            }
        return defaultSizeScale > 0f ? defaultSizeScale : 1f;
    }

    private IEnumerator AnnounceAfterOneFrame()
    {
        yield return Wait.NextFrame;
        OnLanguageChanged();
    }

    private void OnLanguageChanged()
    {
        MigrateLegacyFontsIfNeeded();
        foreach (var handler in fontChanged.Snapshot()) handler();
    }

    private void MigrateLegacyFontsIfNeeded()
    {
        for (int i = 0; i < languageFonts.Count; i++) languageFonts[i]?.MigrateLegacyFontIfNeeded();
        defaultFont ??= legacyDefaultContentFont ?? legacyDefaultTitleFont;
    }
}
