// GPU targets for the engine's render textures, keyed by RenderTexture.Id: made before the
// frame's drawing starts (making a framebuffer rebinds the default one, which must not happen
// mid-frame), remade when a texture's size changes, released once unused for a while and on
// Dispose. The screen's stand-in has no target here: it is the frame itself.
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib;

internal sealed class RenderTargets : IDisposable
{
    private const int IdleFramesBeforeRelease = 120;

    private struct Entry
    {
        public RenderTexture2D Target;
        public long LastUsedFrame;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();

    public int Count => entries.Count;

    /// <summary>Makes sure the texture has a target of its current size; call before drawing starts.</summary>
    public void Prepare(EngineRenderTexture texture, long frame)
    {
        if (texture.IsScreen) return;
        if (entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Target.Texture.Width != texture.Width || entry.Target.Texture.Height != texture.Height)
            {
                UnloadRenderTexture(entry.Target);
                entry.Target = Make(texture);
            }
        }
        else entry.Target = Make(texture);
        entry.LastUsedFrame = frame;
        entries[texture.Id] = entry;
    }

    /// <summary>The prepared target of <paramref name="texture"/>; false for the screen or one not prepared.</summary>
    public bool TryGet(EngineRenderTexture texture, out RenderTexture2D target)
    {
        if (!texture.IsScreen && entries.TryGetValue(texture.Id, out var entry))
        {
            target = entry.Target;
            return true;
        }
        target = default;
        return false;
    }

    public void ReleaseIdle(long frame)
    {
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (id, entry) in entries)
            if (frame - entry.LastUsedFrame > IdleFramesBeforeRelease) stale.Add(id);
        foreach (int id in stale)
        {
            UnloadRenderTexture(entries[id].Target);
            entries.Remove(id);
        }
    }

    private static RenderTexture2D Make(EngineRenderTexture texture)
    {
        var target = LoadRenderTexture(texture.Width, texture.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadRenderTexture(entry.Target);
        entries.Clear();
    }
}
