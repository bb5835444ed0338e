// Runs a camera's image effects: the behaviours on the camera's object that override
// OnRenderImage, in component order, each reading the image the one before wrote. The camera
// draws into a scratch texture; each effect writes the next scratch texture, and the last one
// writes the camera's final target (its target texture, or the screen). Two scratch textures are
// reused frame after frame. A camera without effects draws straight into its final target. A
// hook that throws is logged and the chain goes on; per-frame code never throws.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

internal sealed class ImageEffectChain
{
    private readonly List<Behaviour> hooks = new(4);
    private readonly RenderTexture?[] scratch = new RenderTexture?[2];

    /// <summary>The screen's stand-in, the last destination of the main camera's chain.</summary>
    public RenderTexture Screen { get; } = new("Screen", 1, 1, isScreen: true);

    /// <summary>The frame's draw list while hooks run; null otherwise.</summary>
    public DrawList? List { get; private set; }

    /// <summary>True once a camera of this frame drew into a texture, so the screen must be targeted again.</summary>
    public bool UsedTargets { get; private set; }

    public void ResizeScreen(int width, int height)
    {
        UsedTargets = false;
        if (width > 0 && height > 0 && (Screen.Width != width || Screen.Height != height)) Screen.Resize(width, height);
    }

    public static bool HasEffects(Camera camera)
    {
        var components = camera.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { typeInfo.HasRenderImage: true } b && b.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Collects the camera's effects and returns the texture it draws its image into.</summary>
    public RenderTexture Begin(DrawList list, Camera camera, RenderTexture final)
    {
        UsedTargets = true;
        hooks.Clear();
        var components = camera.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { typeInfo.HasRenderImage: true } b && b.IsActiveAndEnabled) hooks.Add(b);
        if (hooks.Count == 0) return final;
        List = list;
        return Scratch(0, final);
    }

    /// <summary>Passes <paramref name="image"/> through the collected effects into <paramref name="final"/>.</summary>
    public void Run(RenderTexture image, RenderTexture final)
    {
        if (hooks.Count == 0) return;
        var source = image;
        int next = 1;
        for (int i = 0; i < hooks.Count; i++)
        {
            var destination = i == hooks.Count - 1 ? final : Scratch(next, final);
            next ^= 1;
            var hook = hooks[i];
            try
            {
                if (!hook.IsDestroyed) hook.OnRenderImage(source, destination);
            }
            catch (Exception e)
            {
                Log.Error("{0}: OnRenderImage threw {1}: {2}", hook, e.GetType().Name, e.Message);
            }
            source = destination;
        }
        hooks.Clear();
        List = null;
    }

    private RenderTexture Scratch(int index, RenderTexture sizeOf)
    {
        var texture = scratch[index] ??= new RenderTexture($"CameraImage{index}", sizeOf.Width, sizeOf.Height);
        if (texture.Width != sizeOf.Width || texture.Height != sizeOf.Height) texture.Resize(sizeOf.Width, sizeOf.Height);
        return texture;
    }
}
