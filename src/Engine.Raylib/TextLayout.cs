// Breaks a text into lines for a box: at every '\n', and (when wrapping) at the last space or
// before a CJK character that still fits, or mid-word when a single word is wider than the box.
// It only measures; drawing walks the lines it leaves. The line array is kept and grown, so a
// steady frame lays out without allocating. Trailing spaces of a wrapped line are not counted
// in its width, so centred and right-aligned lines sit where the eye expects.
using Engine.Rendering;

namespace Engine.Raylib;

internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private Line[] lines = new Line[8];

    /// <summary>One laid-out line: chars [Start, End) of the text, Width in pixels.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public int Count { get; private set; }

    public ref readonly Line this[int index] => ref lines[index];

    /// <summary>Lays out <paramref name="text"/>; <paramref name="maxWidthPixels"/> applies only when <paramref name="wrap"/> is set.</summary>
    public void Layout(string text, float sizePixels, bool wrap, float maxWidthPixels, IGlyphMetrics metrics)
    {
        Count = 0;
        int lineStart = 0;
        float width = 0;
        // The best place to end the current line so far: the line keeps chars before breakEnd
        // (breakWidth wide) and the next one starts at breakResume, whose offset in this line is
        // widthAtResume.
        int breakEnd = -1, breakResume = -1;
        float breakWidth = 0, widthAtResume = 0;

        int i = 0;
        while (i < text.Length)
        {
            int cp = ReadCodepoint(text, i, out int length);
            if (cp == '\n')
            {
                Add(lineStart, i, width);
                i += length;
                lineStart = i;
                width = 0;
                breakEnd = -1;
                continue;
            }

            float advance = cp < 32 ? 0 : metrics.AdvanceOf(cp, sizePixels);
            if (wrap && cp == ' ')
            {
                // Spaces never push a line over; they only mark where it may end.
                breakEnd = i;
                breakWidth = width;
                width += advance;
                breakResume = i + length;
                widthAtResume = width;
                i += length;
                continue;
            }

            if (wrap && i > lineStart && IsBreakableBefore(cp))
            {
                breakEnd = i;
                breakWidth = width;
                breakResume = i;
                widthAtResume = width;
            }

            if (wrap && i > lineStart && width + advance > maxWidthPixels)
            {
                if (breakEnd > lineStart)
                {
                    Add(lineStart, breakEnd, breakWidth);
                    lineStart = breakResume;
                    width -= widthAtResume;
                }
                // What was carried over may itself be too wide for one more char: cut mid-word.
                if (i > lineStart && width + advance > maxWidthPixels)
                {
                    Add(lineStart, i, width);
                    lineStart = i;
                    width = 0;
                }
                breakEnd = -1;
            }

            width += advance;
            i += length;
        }
        Add(lineStart, text.Length, width);
    }

    /// <summary>The code point at <paramref name="index"/> and how many chars it takes (2 for a surrogate pair).</summary>
    public static int ReadCodepoint(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return c;
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 upper, 1 middle, 2 lower) of an alignment.</summary>
    public static (int Column, int Row) Split(TextAlign align) => ((int)align % 3, (int)align / 3);

    // Ideographs, kana and hangul may break before themselves; CJK punctuation (U+3000..U+303F,
    // full-width forms) is left out so a comma or full stop never starts a line.
    private static bool IsBreakableBefore(int cp) =>
        cp is (>= 0x3040 and <= 0x30FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0x20000 and <= 0x3FFFF);

    private void Add(int start, int end, float width)
    {
        if (Count == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[Count++] = new Line(start, end, width);
    }
}
