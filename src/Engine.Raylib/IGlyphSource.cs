// What laying out a text for drawing needs of a font beyond widths: where each glyph's picture
// lies in which atlas texture. Generation changes whenever the atlases are baked again, which
// moves every glyph, so a layout made under an older generation must be made again.
namespace Engine.Raylib;

internal interface IGlyphSource : IGlyphMetrics
{
    /// <summary>Bumped every time the glyphs are baked again.</summary>
    int Generation { get; }

    /// <summary>The glyph's quad, in units of the font size; false for a code point no font has.</summary>
    bool TryGetGlyph(int codepoint, out GlyphQuad quad);
}

/// <summary>
/// One glyph's picture: its offset from the pen's top-left and its size, both in units of the
/// font size (multiply by the size in pixels), and where it lies in its atlas texture (pixels).
/// </summary>
internal readonly record struct GlyphQuad(float OffsetX, float OffsetY, float Width, float Height, Raylib_cs.Rectangle Source, Raylib_cs.Texture2D Atlas);
