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

internal sealed class BakedFont : IGlyphMetrics, IDisposable
{
    /// <summary>Pixel size glyphs are baked at; drawing scales them (trilinear) to the asked size.</summary>
    public const int BakeSizePixels = 64;

    private readonly FontAsset asset;
    private readonly HashSet<int> seen = new();
    private readonly HashSet<int> fallbackBaked = new();
    private readonly Dictionary<int, float> primaryAdvances = new();
    private readonly Dictionary<int, float> fallbackAdvances = new();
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

    public float AdvanceOf(int codepoint, float sizePixels)
    {
        if (primaryAdvances.TryGetValue(codepoint, out float a)) return a * sizePixels / primary.BaseSize;
        if (fallbackAdvances.TryGetValue(codepoint, out a)) return a * sizePixels / fallback.BaseSize;
        return 0;
    }

    /// <summary>Draws one glyph with its top-left at <paramref name="topLeft"/> (raylib coordinates); glyphs no font has are skipped.</summary>
    public void DrawGlyph(int codepoint, System.Numerics.Vector2 topLeft, float sizePixels, Raylib_cs.Color tint)
    {
        if (primaryAdvances.ContainsKey(codepoint)) DrawTextCodepoint(primary, codepoint, topLeft, sizePixels, tint);
        else if (fallbackAdvances.ContainsKey(codepoint)) DrawTextCodepoint(fallback, codepoint, topLeft, sizePixels, tint);
    }

    private void Rebake()
    {
        hasNewCodepoints = false;
        var codepoints = new int[seen.Count];
        seen.CopyTo(codepoints);
        Array.Sort(codepoints);

        Unload(ref primary, ref hasPrimary);
        hasPrimary = TryLoad(asset.PrimaryPath, codepoints, ref warnedPrimary, out primary);
        if (!hasPrimary) primary = GetFontDefault();
        ReadAdvances(primary, primaryAdvances);

        var missing = new List<int>();
        foreach (int cp in codepoints)
        {
            if (!primaryAdvances.ContainsKey(cp)) missing.Add(cp);
        }
        if (asset.FallbackPath is null || missing.Count == 0 || fallbackBaked.IsSupersetOf(missing)) return;

        Unload(ref fallback, ref hasFallback);
        fallbackAdvances.Clear();
        fallbackBaked.UnionWith(missing);
        if (!TryLoad(asset.FallbackPath, missing.ToArray(), ref warnedFallback, out fallback)) return;
        hasFallback = true;
        ReadAdvances(fallback, fallbackAdvances);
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
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    // Only glyphs the file really has count: raylib keeps an empty, zero-advance entry for a code
    // point the file lacks, which is how the fallback font learns what to bake.
    private static unsafe void ReadAdvances(Font font, Dictionary<int, float> into)
    {
        into.Clear();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0) into[glyph.Value] = advance;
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
        primaryAdvances.Clear();
        fallbackAdvances.Clear();
        fileData.Clear();
    }
}
