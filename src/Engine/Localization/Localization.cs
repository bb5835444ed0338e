// The localization package's global state: the language list, the current language and the
// changed event. It does not translate anything itself; phrases carry the per-language entries.
// Rule: the current language is only readable while a live LocalizationRoot exists (none
// otherwise), and it belongs to the running Runtime, so a fresh start begins from the root's
// start language again.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Localization;

public static class Localization
{
    private static readonly string[] languages = ["English", "Chinese"];
    private static Runtime? owner;
    private static string? current;
    private static LocalizationRoot? root;

    /// <summary>The language names the game knows, in menu order: "English", "Chinese".</summary>
    public static IReadOnlyList<string> Languages => languages;

    private static readonly HandlerList<Action> changed = new();

    /// <summary>Raised after the current language changed, before the setter returns. No arguments.</summary>
    public static event Action? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>The current language, or null when no live localization root is in the loaded scenes.</summary>
    public static string? CurrentLanguage => LiveRoot is null ? null : current;

    /// <summary>True when a live localization root is in the loaded scenes.</summary>
    public static bool HasRoot => LiveRoot is not null;

    private static LocalizationRoot? LiveRoot
    {
        get
        {
            if (!OwnedByThisRuntime()) return null;
            return EngineObject.IsAlive(root) ? root : null;
        }
    }

    /// <summary>Whether <paramref name="language"/> is one of <see cref="Languages"/> (whole, case-sensitive).</summary>
    public static bool IsKnown(string? language)
    {
        for (int i = 0; i < languages.Length; i++)
            if (string.Equals(languages[i], language, StringComparison.Ordinal)) return true;
        return false;
    }

    internal static void Register(LocalizationRoot candidate, string startLanguage)
    {
        if (!OwnedByThisRuntime())
        {
            owner = Runtime.CurrentOrNull;
            current = startLanguage;
        }
        current ??= startLanguage;
        root = candidate;
    }

    internal static void Unregister(LocalizationRoot leaving)
    {
        if (ReferenceEquals(root, leaving)) root = null;
    }

    internal static void Set(string language)
    {
        if (string.Equals(current, language, StringComparison.Ordinal)) return;
        current = language;
        foreach (var handler in changed.Snapshot()) handler();
    }

    private static bool OwnedByThisRuntime() => owner is not null && ReferenceEquals(owner, Runtime.CurrentOrNull);
}
