// Blits for camera image effects: copy one render texture over another through a material.
// A blit is only meaningful inside an OnRenderImage hook, where the renderer is filling the
// frame; called anywhere else it throws. Headless nothing is drawn, and a blit is a plain copy of
// what the source image came from, so an effect chain can be followed without a GPU.
using Engine.Core;

namespace Engine.Rendering;

public static class Graphics
{
    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through
    /// <paramref name="material"/>; null copies it unchanged. Source and destination must differ.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called outside a camera's OnRenderImage.</exception>
    public static void Blit(RenderTexture source, RenderTexture destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var list = Runtime.Current.Renderer.EffectList
            ?? throw new InvalidOperationException("Graphics.Blit works only inside a camera's OnRenderImage");
        if (ReferenceEquals(source, destination))
            throw new ArgumentException($"a blit cannot read and write {source} at once", nameof(destination));
        destination.ImageOrigin = source.ImageOrigin ?? source;
        list.Add(new DrawCommand { Kind = DrawKind.Blit, Texture = source, Destination = destination, Material = material });
    }
}
