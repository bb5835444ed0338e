// A sprite: an engine-owned RGBA pixel buffer (row 0 is the top row) with a pivot and a pixels-
// per-unit scale. Because the pixels live here, hit tests by alpha need no GPU; a backend uploads
// the buffer lazily and uploads it again when Version changes.
using System.Numerics;
using Engine.Capture;

namespace Engine.Rendering;

public sealed class Sprite
{
    private static int nextId;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, Width * Height * 4, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Pixels per world unit, for sprites drawn in the world.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Pivot in 0..1 of the sprite's size, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>A number unique to this sprite, for backends' texture caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>The texture whose pixels this sprite shares, or null for a sprite of its own.</summary>
    public Texture2D? Source { get; init; }

    /// <summary>True once the texture it was made from is released: it then draws nothing.</summary>
    public bool IsReleased => Source is { IsReleased: true };

    /// <summary>Bumped when the pixels change, so a backend uploads them again.</summary>
    public int Version { get; private set; }

    public Sprite(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite is at least one pixel");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match", nameof(pixels));
    }

    /// <summary>Alpha (0..1) at a pixel given from the bottom-left, clamped to the sprite.</summary>
    public float AlphaAt(int x, int yFromBottom)
    {
        x = Math.Clamp(x, 0, Width - 1);
        int row = Height - 1 - Math.Clamp(yFromBottom, 0, Height - 1);
        return Pixels[(row * Width + x) * 4 + 3] / 255f;
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void MarkChanged()
    {
        Version++;
        Scenes.SceneChanges.Mark(); // alpha hit tests read the pixels
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
