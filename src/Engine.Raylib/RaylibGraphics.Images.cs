// Camera images in the raylib window: Target commands move the drawing between the screen (the
// view in the back buffer, or the off-screen target when the frame is kept) and the GPU targets
// of render textures; Blit commands copy one image over another through a material's shader,
// replacing what was there. Leaving the screen drops its clip to the view and coming back
// restores it, since a clip in window pixels would cut a texture's drawing. A frame always ends
// back on the screen. The window also turns with the screen orientation here.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IOrientationFollower
{
    private bool inImage; // drawing into a render texture's target, not the screen

    public void FollowOrientation(ScreenOrientation orientation)
    {
        WindowOrientation.Follow(orientation);
        if (orientation != ScreenOrientation.AutoRotation) view.FollowOrientation(ScreenSettings.IsPortrait(orientation));
    }

    private void PrepareImageResources(in DrawCommand command)
    {
        if (command.Texture is { } texture) renderTargets.Prepare(texture, frame);
        if (command.Destination is { } destination) renderTargets.Prepare(destination, frame);
        if (command.Material is { } material) shaders.Prepare(material);
    }

    /// <summary>Where the frame's screen lies; the frame's commands start on it.</summary>
    private void BeginScreen(Vector2 viewTopLeft, int width, int height, bool inTarget, bool scissored)
    {
        screenOrigin = viewTopLeft;
        screenWidth = width;
        screenHeight = height;
        screenIsTarget = inTarget;
        screenScissored = scissored;
        inImage = false;
    }

    /// <summary>Comes back to the screen if the last commands drew into a texture.</summary>
    private void EndScreen()
    {
        if (inImage) ReturnToScreen();
    }

    private Texture2D TextureOf(EngineRenderTexture image) =>
        renderTargets.TryGet(image, out var rt) ? rt.Texture : target.Texture;

    private void SwitchTarget(in DrawCommand command)
    {
        if (command.Texture is not { } texture) return;
        DrawInto(texture);
        if (command.Clear) ClearBackground(RaylibColors.ToRaylib(command.Color.WithAlpha(1f)));
    }

    private void DrawInto(EngineRenderTexture texture)
    {
        if (!renderTargets.TryGet(texture, out var rt))
        {
            if (inImage) ReturnToScreen();
            return;
        }
        if (!inImage && screenScissored) EndScissorMode();
        EndTextureMode();
        BeginTextureMode(rt);
        Rlgl.DisableBackfaceCulling();
        inImage = true;
        origin = Vector2.Zero;
        viewHeight = rt.Texture.Height;
    }

    private void ReturnToScreen()
    {
        EndTextureMode();
        if (screenIsTarget) BeginTextureMode(target);
        else if (screenScissored) BeginScissorMode((int)screenOrigin.X, (int)screenOrigin.Y, screenWidth, screenHeight);
        Rlgl.DisableBackfaceCulling();
        inImage = false;
        origin = screenOrigin;
        viewHeight = screenHeight;
    }

    /// <summary>Copies the source over the whole destination through the material, replacing what was there.</summary>
    private void DrawBlit(in DrawCommand command)
    {
        if (command.Texture is not { } source || command.Destination is not { } destination) return;
        var from = TextureOf(source);
        DrawInto(destination);
        var area = inImage
            ? new Rectangle(0, 0, TextureOf(destination).Width, TextureOf(destination).Height)
            : new Rectangle(screenOrigin.X, screenOrigin.Y, screenWidth, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool shaded = command.Material is { } material && shaders.Begin(material);
        // Targets are stored bottom row first: a negative source height keeps the image upright.
        DrawTexturePro(from, new Rectangle(0, 0, from.Width, -from.Height), area, Vector2.Zero, 0, Raylib_cs.Color.White);
        if (shaded) EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
