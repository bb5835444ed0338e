// One text laid out for drawing: the quad of every glyph, placed relative to its box's top-left
// corner (y down), made once from the text, font, size, box size, wrap and alignment and drawn
// again from there while they stay the same. Moving the box only moves where it is drawn. The
// font's generation is part of the key, because baking new glyphs moves every glyph in the
// atlas. Each glyph keeps where its code point ends in the text, so a prefix of the text (a
// sentence being typed) draws as the first glyphs, at the places the whole text gives them.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

internal sealed class LaidOutText
{
    /// <summary>A glyph's quad in pixels from the box's top-left (y down), and its picture in the atlas.</summary>
    public struct Glyph
    {
        public int End; // the text index just past this glyph's code point
        public float X, Y, Width, Height;
        public Rectangle Source;
        public Texture2D Atlas;
    }

    private Glyph[] glyphs = new Glyph[16];
    private string? text;
    private IGlyphSource? font;
    private int generation;
    private float size, boxWidth, boxHeight;
    private bool wrap;
    private TextAlign align;

    public int Count { get; private set; }

    public ref readonly Glyph this[int index] => ref glyphs[index];

    /// <summary>
    /// True when this layout was made from the same text and font, so every code point of the
    /// text has been seen by that font already. An equal string in a new instance counts as the
    /// same and is adopted, so a text set anew each frame to the same words is not laid out again.
    /// </summary>
    public bool HasTextOf(string? commandText, IGlyphSource commandFont)
    {
        if (!ReferenceEquals(font, commandFont) || text is null || commandText is null) return false;
        if (ReferenceEquals(text, commandText)) return true;
        if (!string.Equals(text, commandText, StringComparison.Ordinal)) return false;
        text = commandText;
        return true;
    }

    /// <summary>True when the layout can draw <paramref name="command"/> as it stands.</summary>
    public bool IsCurrentFor(in DrawCommand command, IGlyphSource commandFont) =>
        HasTextOf(command.Text, commandFont) && generation == commandFont.Generation && size == command.FontSize &&
        wrap == command.Wrap && align == command.Align && boxWidth == command.Box.Width && boxHeight == command.Box.Height;

    /// <summary>Lays the command's text out again (the font must already have its code points baked).</summary>
    public void Build(in DrawCommand command, IGlyphSource commandFont, TextLayout lines)
    {
        text = command.Text ?? "";
        font = commandFont;
        generation = commandFont.Generation;
        size = command.FontSize;
        wrap = command.Wrap;
        align = command.Align;
        boxWidth = command.Box.Width;
        boxHeight = command.Box.Height;
        Count = 0;
        lines.Layout(text, size, wrap, boxWidth, commandFont);

        var (column, row) = TextLayout.Split(align);
        float lineHeight = size * TextLayout.LineSpacing;
        float blockHeight = lines.Count * lineHeight;
        float blockTop = row switch { 0 => 0, 1 => (boxHeight - blockHeight) * 0.5f, _ => boxHeight - blockHeight };
        float glyphInset = (lineHeight - size) * 0.5f;
        for (int l = 0; l < lines.Count; l++)
        {
            ref readonly var line = ref lines[l];
            float x = column switch { 0 => 0, 1 => (boxWidth - line.Width) * 0.5f, _ => boxWidth - line.Width };
            float y = blockTop + l * lineHeight + glyphInset;
            for (int i = line.Start; i < line.End;)
            {
                int cp = TextLayout.ReadCodepoint(text, i, out int length);
                i += length;
                if (cp < 32) continue;
                if (cp != ' ' && commandFont.TryGetGlyph(cp, out var quad)) Add(quad, i, x, y);
                x += commandFont.AdvanceOf(cp, size);
            }
        }
    }

    private void Add(in GlyphQuad quad, int end, float x, float y)
    {
        if (Count == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[Count++] = new Glyph
        {
            End = end,
            X = x + quad.OffsetX * size,
            Y = y + quad.OffsetY * size,
            Width = quad.Width * size,
            Height = quad.Height * size,
            Source = quad.Source,
            Atlas = quad.Atlas,
        };
    }

    /// <summary>
    /// Draws the glyphs of the first <paramref name="visibleEnd"/> chars with the box's top-left at
    /// <paramref name="boxTopLeft"/> (surface pixels, y down). One native call a glyph: raylib
    /// batches quads of one atlas together by itself.
    /// </summary>
    public void Draw(Vector2 boxTopLeft, int visibleEnd, Color tint)
    {
        for (int i = 0; i < Count; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.End > visibleEnd) break;
            var target = new Rectangle(boxTopLeft.X + g.X, boxTopLeft.Y + g.Y, g.Width, g.Height);
            Raylib_cs.Raylib.DrawTexturePro(g.Atlas, g.Source, target, Vector2.Zero, 0f, tint);
        }
    }
}
