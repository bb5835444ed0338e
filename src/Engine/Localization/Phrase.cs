// A phrase asset: per-language rows, kept in the order they were given. Lookups compare language
// names as whole, case-sensitive strings and take the first matching row.
namespace Engine.Localization;

public sealed class Phrase
{
    private readonly List<PhraseEntry> entries = [];

    /// <summary>The rows in their stored order.</summary>
    public IReadOnlyList<PhraseEntry> Entries => entries;

    /// <summary>Appends a row; returns this phrase so rows can be chained.</summary>
    public Phrase Add(string language, string text = "", object? obj = null)
    {
        entries.Add(new PhraseEntry { Language = language, Text = text, Object = obj });
        return this;
    }

    /// <summary>The first row for <paramref name="language"/>, or null.</summary>
    public PhraseEntry? Find(string? language)
    {
        if (language is null) return null;
        for (int i = 0; i < entries.Count; i++)
            if (string.Equals(entries[i].Language, language, StringComparison.Ordinal)) return entries[i];
        return null;
    }
}
