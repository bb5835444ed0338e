// Reads pixels of the last drawn frame back from the GPU into a new Sprite, in memory only
// (nothing is written to disk). Regions are in screen pixels with the origin at the bottom-left,
// like every engine rectangle, and are clipped to the frame. The frame is opaque, so captured
// alpha is always 1 whatever blending left in the target. A read-back stalls the GPU: it is
// for occasional captures and render checks, not for every frame.
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static class FrameCapture
{
    public static unsafe Sprite Read(RenderTexture2D target, Rect region, string name)
    {
        int frameWidth = target.Texture.Width, frameHeight = target.Texture.Height;
        int x0 = Math.Max(0, (int)MathF.Floor(region.X));
        int y0 = Math.Max(0, (int)MathF.Floor(region.Y));
        int x1 = Math.Min(frameWidth, (int)MathF.Ceiling(region.X + region.Width));
        int y1 = Math.Min(frameHeight, (int)MathF.Ceiling(region.Y + region.Height));
        if (x1 <= x0 || y1 <= y0)
            throw new ArgumentOutOfRangeException(nameof(region), $"region {region} holds no pixel of the {frameWidth}x{frameHeight} frame");

        int width = x1 - x0, height = y1 - y0;
        var pixels = new byte[width * height * 4];
        Image image = LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            byte* source = (byte*)image.Data;
            // The target's rows come bottom row first, so image row r is screen row r from the
            // bottom; a sprite wants its top row first.
            for (int row = 0; row < height; row++)
            {
                int sourceRow = y1 - 1 - row;
                var from = new ReadOnlySpan<byte>(source + ((long)sourceRow * frameWidth + x0) * 4, width * 4);
                from.CopyTo(pixels.AsSpan(row * width * 4, width * 4));
            }
        }
        finally
        {
            UnloadImage(image);
        }
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new Sprite(name, width, height, pixels);
    }

    /// <summary>
    /// Copies a whole-pixel region (origin bottom-left, inside the target) into <paramref name="rgba"/>,
    /// top row first, alpha 255. The region is first drawn into a target of its own size, so only
    /// its pixels come back from the GPU. Call outside a drawing pass.
    /// </summary>
    public static unsafe void ReadRegion(RenderTexture2D target, int x, int y, int width, int height, Span<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("the buffer is too small for the region", nameof(rgba));
        var region = LoadRenderTexture(width, height);
        try
        {
            BeginTextureMode(region);
            ClearBackground(Raylib_cs.Color.Black);
            // Target rows are stored bottom row first, so row r is screen row r from the bottom; a
            // negative source height keeps that order in the small target (its row k = screen row y + k).
            // Colours are copied as they are, without letting the target's alpha darken them.
            BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawTextureRec(target.Texture, new Rectangle(x, y, width, -height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
            EndBlendMode();
            EndTextureMode();

            Image image = LoadImageFromTexture(region.Texture);
            try
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                byte* source = (byte*)image.Data;
                for (int row = 0; row < height; row++)
                {
                    // A sprite wants its top row first: its row 0 is the region's row height - 1.
                    var from = new ReadOnlySpan<byte>(source + (long)(height - 1 - row) * width * 4, width * 4);
                    from.CopyTo(rgba.Slice(row * width * 4, width * 4));
                }
            }
            finally
            {
                UnloadImage(image);
            }
        }
        finally
        {
            UnloadRenderTexture(region);
        }
        for (int i = 3; i < width * height * 4; i += 4) rgba[i] = 255;
    }
}
