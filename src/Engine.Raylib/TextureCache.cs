// GPU textures for sprites, keyed by Sprite.Id: uploaded the first time a sprite is drawn, sent
// again when its Version changes, and released once it has not been drawn for a while (the
// cache holds no reference to the sprite, so a sprite the game drops is collected and its
// texture follows it out after the grace period). Upload must run before the frame's drawing
// starts; during drawing Get only reads.
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released (about ten seconds at 60 Hz).</summary>
    public const int IdleFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 120;

    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();

    /// <summary>Textures held now.</summary>
    public int Count => entries.Count;

    /// <summary>Makes sure the sprite's current pixels are on the GPU and marks it used in <paramref name="frame"/>.</summary>
    public unsafe void Upload(Sprite sprite, long frame)
    {
        if (entries.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                fixed (byte* pixels = sprite.Pixels) UpdateTexture(entry.Texture, pixels);
                entry.Version = sprite.Version;
            }
        }
        else
        {
            fixed (byte* pixels = sprite.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = sprite.Width,
                    Height = sprite.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = LoadTextureFromImage(image);
            }
            SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            entry.Version = sprite.Version;
        }
        entry.LastUsedFrame = frame;
        entries[sprite.Id] = entry;
    }

    /// <summary>The sprite's texture id, or 0 when it was not uploaded this frame.</summary>
    public uint Get(Sprite sprite) => entries.TryGetValue(sprite.Id, out var entry) ? entry.Texture.Id : 0;

    /// <summary>Releases textures idle for longer than the grace period; cheap on most frames.</summary>
    public void ReleaseIdle(long frame)
    {
        if (frame % SweepEveryFrames != 0) return;
        stale.Clear();
        foreach (var (id, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > IdleFramesBeforeRelease) stale.Add(id);
        }
        foreach (int id in stale)
        {
            UnloadTexture(entries[id].Texture);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
