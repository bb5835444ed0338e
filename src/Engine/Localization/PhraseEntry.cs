// One row of a phrase: a language name with its text and an object reference of any kind (a
// scene object, a sprite, a sound...). It holds data only.
namespace Engine.Localization;

public sealed class PhraseEntry
{
    /// <summary>The language name this row is for ("English", "Chinese").</summary>
    public string Language { get; init; } = "";

    /// <summary>The phrase's text in this language; empty when the row only carries an object.</summary>
    public string Text { get; init; } = "";

    /// <summary>An object for this language, of any kind; null when none.</summary>
    public object? Object { get; init; }
}
