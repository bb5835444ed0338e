// A font as the game names it: a file for Latin text and a fallback file for the glyphs the
// first one lacks (CJK). The backend loads the files and bakes glyphs on demand.
namespace Engine.Text;

public sealed class FontAsset(string name, string primaryPath, string? fallbackPath = null)
{
    public string Name { get; } = name;

    /// <summary>Path of the main font file, relative to the application folder or absolute.</summary>
    public string PrimaryPath { get; } = primaryPath;

    /// <summary>Path of the font that backs up missing glyphs, or null.</summary>
    public string? FallbackPath { get; } = fallbackPath;

    public override string ToString() => Name;
}
