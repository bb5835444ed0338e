// The fonts the game ships: a Latin font backed by a CJK font for the glyphs it lacks. Paths are
// absolute, under the application folder, so they do not depend on the working directory.
namespace Engine.Text;

public static class Fonts
{
    /// <summary>The folder the font files are copied to, under the application folder.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The font a label uses when it names none.</summary>
    public static FontAsset Default { get; } = new(
        "Default",
        Path.Combine(Folder, "DejaVuSans.ttf"),
        Path.Combine(Folder, "DroidSansFallbackFull.ttf"));
}
