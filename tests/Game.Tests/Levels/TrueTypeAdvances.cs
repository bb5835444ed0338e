// Glyph advances read straight from the game's font files, the way the raylib backend gets them
// (glyphs baked at 64 pixels, advances truncated there, the fallback file for what the primary
// lacks), so text can be measured headless without a window or the native library.
using System.Buffers.Binary;
using Engine.Raylib;
using Engine.Text;

namespace Game.Tests.Levels;

internal sealed class TrueTypeAdvances : IGlyphMetrics
{
    private const int BakeSize = 64;

    private readonly Face primary;
    private readonly Face? fallback;

    private TrueTypeAdvances(Face primary, Face? fallback)
    {
        this.primary = primary;
        this.fallback = fallback;
    }

    /// <summary>The game's default font, read once per test run.</summary>
    public static TrueTypeAdvances Default { get; } = For(Fonts.Default);

    /// <summary>
    /// Paths are resolved against the test output folder, so the font files have to be copied
    /// there; a missing one throws here, and for Default that surfaces as a type initialization
    /// failure.
    /// </summary>
    public static TrueTypeAdvances For(FontAsset font) => new(
        new Face(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, font.PrimaryPath))),
        font.FallbackPath is null ? null : new Face(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, font.FallbackPath))));

    public float AdvanceOf(int codepoint, float sizePixels)
    {
        // Control characters take no width and are answered before either font is asked.
        if (codepoint < 32) return 0;
        // The baked advance is a whole number but the scaling is not rounded again: 37 at the bake
        // size gives 37 * 32 / 64 = 18.5 at size 32.
        if (primary.Advance(codepoint) is { } a) return a * sizePixels / BakeSize;
        if (fallback?.Advance(codepoint) is { } b) return b * sizePixels / BakeSize;
        return 0;
    }

    /// <summary>One font file: its character map and horizontal metrics.</summary>
    private sealed class Face
    {
        private readonly byte[] data;
        private readonly int hmtx, metricsCount, cmap;
        private readonly float scale;
        /// <summary>
        /// Misses are stored as null too, so a character the file lacks is searched for only once.
        /// </summary>
        private readonly Dictionary<int, int?> cache = new();

        public Face(byte[] data)
        {
            // Must come first: Table, I16, U16 and Subtable all read this field.
            this.data = data;
            int hhea = Table("hhea");
            hmtx = Table("hmtx");
            // Descent is signed and normally negative, so subtracting it adds the two heights:
            // 1900 and -500 give 2400 units and a scale of 64 / 2400.
            int ascent = I16(hhea + 4), descent = I16(hhea + 6);
            metricsCount = U16(hhea + 34);
            scale = (float)BakeSize / (ascent - descent);
            cmap = Subtable();
        }

        /// <summary>The advance at the bake size, truncated as the baker does; null when the file has no glyph.</summary>
        public int? Advance(int codepoint)
        {
            if (cache.TryGetValue(codepoint, out var known)) return known;
            int glyph = GlyphOf(codepoint);
            int? advance = null;
            if (glyph != 0)
            {
                // Only the first metricsCount glyphs have a full four-byte entry; later ones share
                // the last advance. With 3 entries, glyph 7 reads entry 2.
                int metric = Math.Min(glyph, metricsCount - 1);
                // The cast drops the fraction: 1250 units at 64 / 2400 is 33.33, kept as 33.
                advance = (int)(U16(hmtx + 4 * metric) * scale);
            }
            cache[codepoint] = advance;
            return advance;
        }

        /// <summary>
        /// Returns 0 for an unmapped character, which Advance turns into null so that the fallback
        /// file gets its turn.
        /// </summary>
        private int GlyphOf(int cp)
        {
            if (U16(cmap) == 12)
            {
                long groups = U32(cmap + 12);
                for (int g = 0; g < groups; g++)
                {
                    int at = cmap + 16 + 12 * g;
                    long start = U32(at), end = U32(at + 4);
                    // Glyphs run in step with the codes: a group starting at 0x4E00 with glyph 500
                    // maps 0x4E02 to 502.
                    if (cp >= start && cp <= end) return (int)(U32(at + 8) + (cp - start));
                }
                return 0;
            }
            if (cp > 0xFFFF) return 0;
            int segments = U16(cmap + 6) / 2;
            // Four parallel arrays of two-byte values, with one padding word after the ends. With
            // 3 segments they begin at cmap + 14, 22, 28 and 34.
            int ends = cmap + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                // Segments are sorted by end code, so the first one reaching cp is the only
                // candidate; if it starts after cp, the character lies in a gap.
                if (cp > U16(ends + 2 * s)) continue;
                int start = U16(starts + 2 * s);
                if (cp < start) return 0;
                int delta = I16(deltas + 2 * s), range = U16(ranges + 2 * s);
                if (range == 0) return (cp + delta) & 0xFFFF;
                // A nonzero range is a byte offset counted from its own place in the ranges array,
                // hence the repeated ranges + 2 * s.
                int glyph = U16(ranges + 2 * s + range + 2 * (cp - start));
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }

        // The Unicode map: the full-range one where the file has it, else the basic-plane one.
        private int Subtable()
        {
            int table = Table("cmap");
            int count = U16(table + 2), basic = -1;
            for (int i = 0; i < count; i++)
            {
                int record = table + 4 + 8 * i;
                int platform = U16(record), encoding = U16(record + 2);
                int at = table + (int)U32(record + 4);
                if (platform == 3 && encoding == 10 && U16(at) == 12) return at;
                // Only remembered, not returned, because a full-range record may still follow.
                if ((platform == 3 && encoding == 1 || platform == 0) && U16(at) == 4) basic = at;
            }
            return basic >= 0 ? basic : throw new InvalidDataException("the font has no Unicode character map");
        }

        /// <summary>
        /// Scans the 16-byte records after the 12-byte file header; the returned offset counts from
        /// the start of the file.
        /// </summary>
        private int Table(string tag)
        {
            int count = U16(4);
            for (int i = 0; i < count; i++)
            {
                int record = 12 + 16 * i;
                if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
                    return (int)U32(record + 8);
            }
            throw new InvalidDataException($"the font has no '{tag}' table");
        }

        private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
        private long U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
    }
}
