// How wide a code point is at a given size; the text layout asks this and nothing else of a font,
// so layout runs (and is tested) without a window.
namespace Engine.Raylib;

internal interface IGlyphMetrics
{
    /// <summary>Horizontal advance in pixels of <paramref name="codepoint"/> at <paramref name="sizePixels"/>; 0 for a glyph no font has.</summary>
    float AdvanceOf(int codepoint, float sizePixels);
}
