// An in-memory texture: RGB, 8 bits a channel, no mipmaps, kept on the CPU (the backend uploads
// the sprites made from it lazily, like any sprite). Screen captures are made as these. Its owner
// releases it explicitly; a released texture keeps its size but its sprites stop drawing and its
// pixels can no longer be read or changed. Nothing here is ever written to storage.
// Rule: the pixels are stored four bytes a pixel (alpha fixed at 255), top row first, so a sprite
// of the whole texture shares them instead of copying.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Capture;

public sealed class Texture2D
{
    private byte[]? pixels;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Always false: captured textures have a single level.</summary>
    public bool HasMipmaps => false;

    /// <summary>True once <see cref="Release"/> ran.</summary>
    public bool IsReleased => pixels is null;

    /// <summary>A black texture of <paramref name="width"/> x <paramref name="height"/> pixels (each at least 1).</summary>
    public Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture is at least one pixel; {width}x{height} was asked");
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
    }

    /// <summary>Four bytes a pixel (RGB plus an alpha fixed at 255), top row first, for filling the texture.</summary>
    /// <exception cref="ObjectDisposedException">The texture was released.</exception>
    internal Span<byte> PixelBuffer => pixels ?? throw new ObjectDisposedException(Name, "the texture was released");

    /// <summary>The colour of a pixel given from the bottom-left, as bytes (alpha always 255).</summary>
    /// <exception cref="ObjectDisposedException">The texture was released.</exception>
    public (byte R, byte G, byte B) GetPixel(int x, int yFromBottom)
    {
        var p = PixelBuffer;
        if ((uint)x >= (uint)Width || (uint)yFromBottom >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {yFromBottom}) lies outside the {Width}x{Height} texture");
        int i = ((Height - 1 - yFromBottom) * Width + x) * 4;
        return (p[i], p[i + 1], p[i + 2]);
    }

    /// <summary>
    /// A sprite of the whole texture (0, 0, Width, Height) with its pivot at the centre. It shares the
    /// texture's pixels and stops drawing once the texture is released.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The texture was released.</exception>
    public Sprite CreateSprite(float pixelsPerUnit = 100f)
    {
        var buffer = pixels ?? throw new ObjectDisposedException(Name, "the texture was released");
        return new Sprite(Name, Width, Height, buffer)
        {
            Pivot = new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit,
            Source = this,
        };
    }

    /// <summary>Lets the pixels go; a second call does nothing.</summary>
    public void Release() => pixels = null;

    public override string ToString() => $"{Name} {Width}x{Height}{(IsReleased ? " (released)" : "")}";
}
