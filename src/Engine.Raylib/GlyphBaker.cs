// Rasterises a font file's glyphs for a list of code points and packs them into one texture,
// giving a raylib Font that raylib's own text calls draw and UnloadFont frees. The packing is
// ours rather than raylib's: raylib's atlas estimate can come out too small for some glyph
// counts and then leaves the glyphs that did not fit with garbage rectangles, which draw as
// nothing (or stray dots). Rows of glyphs fill an atlas sized from their total area, so every
// glyph gets a place. Glyphs are white with coverage in alpha, with a transparent border.
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static unsafe class GlyphBaker
{
    public const int Padding = 4;
    private const int MaxAtlasSide = 8192;

    /// <summary>Bakes the glyphs of <paramref name="codepoints"/>; false when the file cannot be read as a font.</summary>
    public static bool TryBake(byte[] fileData, int[] codepoints, int sizePixels, out Font font)
    {
        font = default;
        if (codepoints.Length == 0 || fileData.Length == 0) return false;
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
        {
            glyphs = LoadFontData(data, fileData.Length, sizePixels, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return false;
        int count = codepoints.Length;

        // Glyphs that are not plain coverage bitmaps are dropped to empty ones rather than
        // misread; the default font type always yields grayscale.
        long area = 0;
        int widest = 1;
        for (int i = 0; i < count; i++)
        {
            ref var image = ref glyphs[i].Image;
            if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale || image.Width <= 0 || image.Height <= 0)
            {
                image.Width = 0;
                image.Height = 0;
            }
            int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        int width = 64;
        while (width < MaxAtlasSide && (width < widest || (long)width * width < area * 5 / 4)) width *= 2;

        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = Math.Max(1, y + rowHeight);

        // Gray stays white everywhere, so filtering at glyph edges fades to transparent white
        // instead of darkening the outline.
        var atlas = new byte[width * height * 2];
        for (int p = 0; p < atlas.Length; p += 2) atlas[p] = 255;
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            byte* source = (byte*)image.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int row = 0; row < image.Height; row++)
            for (int col = 0; col < image.Width; col++)
                atlas[((top + row) * width + left + col) * 2 + 1] = source[row * image.Width + col];
        }

        // The smaller levels are made here, not by the GPU: on a software renderer the first GPU
        // mipmap pass compiles a shader first, which costs a tenth of a second at start-up.
        var levels = WithMipmaps(atlas, width, height, out int levelCount);
        Texture2D texture;
        fixed (byte* pixels = levels)
        {
            texture = LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = levelCount,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, count);
            MemFree(recs);
            return false;
        }
        font = new Font
        {
            BaseSize = sizePixels,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>
    /// The gray-alpha atlas followed by each smaller level down to 1x1, every level half the one
    /// before (rounded down, at least 1) as the texture upload expects; each pixel of a level is
    /// the mean of the up to four it covers in the level above.
    /// </summary>
    internal static byte[] WithMipmaps(byte[] atlas, int width, int height, out int levelCount)
    {
        levelCount = 1;
        long total = atlas.Length;
        for (int w = width, h = height; w > 1 || h > 1; levelCount++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 2;
        }
        var levels = new byte[total];
        atlas.CopyTo(levels, 0);
        int source = 0, sw = width, sh = height, target = atlas.Length;
        for (int level = 1; level < levelCount; level++)
        {
            int tw = Math.Max(1, sw / 2), th = Math.Max(1, sh / 2);
            for (int y = 0; y < th; y++)
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (int c = 0; c < 2; c++)
                {
                    int sum = levels[source + (y0 * sw + x0) * 2 + c] + levels[source + (y0 * sw + x1) * 2 + c] +
                              levels[source + (y1 * sw + x0) * 2 + c] + levels[source + (y1 * sw + x1) * 2 + c];
                    levels[target + (y * tw + x) * 2 + c] = (byte)((sum + 2) / 4);
                }
            }
            source = target;
            target += tw * th * 2;
            sw = tw;
            sh = th;
        }
        return levels;
    }
}
