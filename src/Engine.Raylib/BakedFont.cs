// One FontAsset as raylib fonts: the primary file baked for every code point seen so far, and
// the fallback file baked for the ones the primary lacks (CJK). Glyphs are baked on demand:
// Prepare collects a text's code points and, when new ones appear, loads both files again on
// the union (see GlyphBaker). Prepare must run before the frame's drawing starts, because a reload replaces
// textures the current batch may still point at. A missing or unreadable file writes one
// warning and falls back to raylib's built-in font.
using Engine.Core;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class BakedFont : IGlyphSource, IDisposable
{
    /// <summary>Pixel size glyphs are baked at; drawing scales them (trilinear) to the asked size.</summary>
    public const int BakeSizePixels = 64;

    private readonly FontAsset asset;
    private readonly HashSet<int> seen = new();
    private readonly HashSet<int> fallbackBaked = new();
    // Code point -> glyph index in its raylib font, and the advance at the bake size; only for
    // glyphs the file really has.
    private readonly Dictionary<int, (int Index, float Advance)> primaryGlyphs = new();
    private readonly Dictionary<int, (int Index, float Advance)> fallbackGlyphs = new();
    private readonly Dictionary<string, byte[]> fileData = new();
    private bool hasNewCodepoints;
    private bool warnedPrimary, warnedFallback;
    private Font primary, fallback;
    private bool hasPrimary, hasFallback;

    public BakedFont(FontAsset asset)
    {
        this.asset = asset;
        // Printable ASCII up front, so English text never triggers a reload.
        for (int cp = 32; cp < 127; cp++) seen.Add(cp);
        hasNewCodepoints = true;
    }

    /// <summary>Notes the code points of <paramref name="text"/> and bakes again if any is new.</summary>
    public void Prepare(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int cp = TextLayout.ReadCodepoint(text, i, out int length);
            i += length;
            if (cp >= 32 && seen.Add(cp)) hasNewCodepoints = true;
        }
        if (hasNewCodepoints) Rebake();
    }

    public int Generation { get; private set; }

    public float AdvanceOf(int codepoint, float sizePixels)
    {
        if (primaryGlyphs.TryGetValue(codepoint, out var g)) return g.Advance * sizePixels / primary.BaseSize;
        if (fallbackGlyphs.TryGetValue(codepoint, out g)) return g.Advance * sizePixels / fallback.BaseSize;
        return 0;
    }

    public bool TryGetGlyph(int codepoint, out GlyphQuad quad)
    {
        if (primaryGlyphs.TryGetValue(codepoint, out var g)) return QuadOf(primary, g.Index, out quad);
        if (fallbackGlyphs.TryGetValue(codepoint, out g)) return QuadOf(fallback, g.Index, out quad);
        quad = default;
        return false;
    }

    // The same quad raylib's own glyph drawing makes: the glyph's box grown by the atlas padding,
    // placed by the glyph's offsets, all scaled from the bake size.
    private static unsafe bool QuadOf(Font font, int index, out GlyphQuad quad)
    {
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        float pad = font.GlyphPadding, scale = 1f / font.BaseSize;
        float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
        quad = new GlyphQuad((glyph.OffsetX - pad) * scale, (glyph.OffsetY - pad) * scale, w * scale, h * scale,
            new Rectangle(rec.X - pad, rec.Y - pad, w, h), font.Texture);
        return true;
    }

    private void Rebake()
    {
        hasNewCodepoints = false;
        Generation++;
        var codepoints = new int[seen.Count];
        seen.CopyTo(codepoints);
        Array.Sort(codepoints);

        Unload(ref primary, ref hasPrimary);
        hasPrimary = TryLoad(asset.PrimaryPath, codepoints, ref warnedPrimary, out primary);
        if (!hasPrimary) primary = GetFontDefault();
        ReadGlyphs(primary, primaryGlyphs);

        var missing = new List<int>();
        foreach (int cp in codepoints)
        {
            if (!primaryGlyphs.ContainsKey(cp)) missing.Add(cp);
        }
        if (asset.FallbackPath is null || missing.Count == 0 || fallbackBaked.IsSupersetOf(missing)) return;

        Unload(ref fallback, ref hasFallback);
        fallbackGlyphs.Clear();
        fallbackBaked.UnionWith(missing);
        if (!TryLoad(asset.FallbackPath, missing.ToArray(), ref warnedFallback, out fallback)) return;
        hasFallback = true;
        ReadGlyphs(fallback, fallbackGlyphs);
    }

    private bool TryLoad(string path, int[] codepoints, ref bool warned, out Font font)
    {
        font = default;
        string full = Path.Combine(AppContext.BaseDirectory, path);
        if (!fileData.TryGetValue(full, out var bytes))
        {
            // Read once: every new glyph bakes the whole set again from these bytes.
            try { bytes = File.ReadAllBytes(full); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { bytes = []; }
            fileData[full] = bytes;
        }
        if (bytes.Length == 0)
        {
            if (!warned) Log.Warning($"Font '{asset.Name}': file '{full}' not found or unreadable; its text draws with the built-in font.");
            warned = true;
            return false;
        }
        if (!GlyphBaker.TryBake(bytes, codepoints, BakeSizePixels, out font))
        {
            if (!warned) Log.Warning($"Font '{asset.Name}': '{full}' is not a font raylib can read; its text draws with the built-in font.");
            warned = true;
            return false;
        }
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    // Only glyphs the file really has count: raylib keeps an empty, zero-advance entry for a code
    // point the file lacks, which is how the fallback font learns what to bake.
    private static unsafe void ReadGlyphs(Font font, Dictionary<int, (int Index, float Advance)> into)
    {
        into.Clear();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0) into[glyph.Value] = (i, advance);
        }
    }

    private static void Unload(ref Font font, ref bool loaded)
    {
        if (loaded) UnloadFont(font);
        font = default;
        loaded = false;
    }

    public void Dispose()
    {
        Unload(ref primary, ref hasPrimary);
        Unload(ref fallback, ref hasFallback);
        primaryGlyphs.Clear();
        fallbackGlyphs.Clear();
        fileData.Clear();
    }
}
