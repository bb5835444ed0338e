// The scene's access point to the localization package: while one is alive, the package has a
// current language, and setting it here changes it for every listener. It keeps no phrases.
// Rule: the most recently woken root is the one the package uses; the language itself is shared
// by all roots of one run, so a scene load keeps the player's choice.
using Engine.Scenes;

namespace Engine.Localization;

public sealed class LocalizationRoot : Behaviour
{
    /// <summary>The language the package starts a run in, before anything sets one. Default "English".</summary>
    public string StartLanguage { get; init; } = "English";

    /// <summary>The package's current language (this root is live, so never null once awake).</summary>
    public string? CurrentLanguage => Localization.CurrentLanguage;

    /// <summary>
    /// Makes <paramref name="language"/> current; when it differs from the present one, the
    /// package's <see cref="Localization.Changed"/> is raised before this returns.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="Localization.Languages"/>.</exception>
    public void SetCurrentLanguage(string language)
    {
        if (!Localization.IsKnown(language))
            throw new ArgumentException($"'{language}' is not a language of the localization package", nameof(language));
        Localization.Register(this, StartLanguage);
        Localization.Set(language);
    }

    protected internal override void Awake() => Localization.Register(this, StartLanguage);

    protected internal override void OnDestroy() => Localization.Unregister(this);
}
