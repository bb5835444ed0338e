// Fills the frame's draw list: the screen's clear colour and the world's sprites and lines as the
// main camera sees them (by sorting order, then hierarchy; at equal order sprites first), then the canvases (by sort order, then
// hierarchy; inside a canvas, hierarchy order, later siblings on top). It never scans the scene:
// cameras, sprite renderers and canvases join and leave its lists as they become active and
// enabled or stop being so, and only canvas subtrees are walked. A line under a canvas draws with
// the canvas, in its hierarchy order, not in the world pass. A steady frame allocates nothing.
// A camera with a target texture or image effects draws its image first (ImageEffectChain); the
// canvases over the screen are then drawn on top of the chain's result, untouched by the effects.
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

public sealed class SceneRenderer
{
    private readonly List<Camera> cameras = new();
    private readonly List<SpriteRenderer> spriteRenderers = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<LineRenderer> lineRenderers = new();
    private readonly DrawOrderSorter<SpriteRenderer> spriteOrder;
    private readonly DrawOrderSorter<Canvas> canvasOrder;
    private readonly DrawOrderSorter<LineRenderer> lineOrder;
    private readonly ImageEffectChain effects = new();

    /// <summary>Made by the runtime, whose lifecycle tells it which behaviours are active and enabled; objects of the active scene draw below those kept across loads.</summary>
    internal SceneRenderer(Lifecycle lifecycle, SceneManager scenes)
    {
        spriteOrder = new DrawOrderSorter<SpriteRenderer>(scenes);
        canvasOrder = new DrawOrderSorter<Canvas>(scenes);
        lineOrder = new DrawOrderSorter<LineRenderer>(scenes);
        lifecycle.ActiveAndEnabledChanged += OnActiveAndEnabledChanged;
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    internal Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == Camera.MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    private void OnActiveAndEnabledChanged(Behaviour behaviour, bool isActiveAndEnabled)
    {
        switch (behaviour)
        {
            case Camera camera: Track(cameras, camera, isActiveAndEnabled); break;
            case SpriteRenderer renderer: Track(spriteRenderers, renderer, isActiveAndEnabled); break;
            case Canvas canvas: Track(canvases, canvas, isActiveAndEnabled); break;
            case LineRenderer line: Track(lineRenderers, line, isActiveAndEnabled); break;
        }
    }

    private static void Track<T>(List<T> list, T item, bool add) where T : Behaviour
    {
        if (add)
        {
            if (!list.Contains(item)) list.Add(item);
        }
        else list.Remove(item);
    }

    /// <summary>The draw list effect hooks blit into while a camera's effect chain runs; null at any other time.</summary>
    internal DrawList? EffectList => effects.List;

    /// <summary>The screen's image, the end of the main camera's effect chain: headless, tests read what it shows.</summary>
    public RenderTexture ScreenImage => effects.Screen;

    /// <summary>True when a camera draws into a texture or has image effects, so the frame has an effect chain to run.</summary>
    internal bool HasImageWork
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].TargetTexture is not null || ImageEffectChain.HasEffects(cameras[i])) return true;
            return false;
        }
    }

    /// <summary>Fills <paramref name="list"/> (already cleared and sized by the runtime) with this frame's commands.</summary>
    internal void Render(DrawList list) => Render(list, imageWorkOnly: false);

    /// <summary>
    /// Fills the frame. With <paramref name="imageWorkOnly"/>, only the cameras' targets and effect
    /// hooks run (nothing is drawn): how a backend that shows no frames still runs image effects.
    /// </summary>
    internal void Render(DrawList list, bool imageWorkOnly)
    {
        var camera = MainCamera;
        list.Background = camera?.Background ?? Color.Black;
        effects.Screen.ImageOrigin = null;
        effects.ResizeScreen(list.Width, list.Height);

        // Cameras that draw into textures go first, so the screen's pass can show their images.
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c != camera && c.TargetTexture is { } texture) RenderCameraImage(list, c, texture, imageWorkOnly);
        }

        if (camera is not null && (camera.TargetTexture is not null || ImageEffectChain.HasEffects(camera)))
        {
            RenderCameraImage(list, camera, camera.TargetTexture ?? effects.Screen, imageWorkOnly);
            if (imageWorkOnly) return;
            // Canvases over the screen are not part of the camera's image: effects leave them sharp.
            list.Add(new DrawCommand { Kind = DrawKind.Target, Texture = effects.Screen, Clear = camera.TargetTexture is not null, Color = list.Background });
            if (canvases.Count > 0)
            {
                canvasOrder.Sort(canvases, static c => c.SortOrder);
                for (int i = 0; i < canvases.Count; i++)
                    if (canvases[i].IsScreenSpace) DrawCanvas(list, canvases[i], camera, camera.WorldToScreenMatrix);
            }
            return;
        }
        if (imageWorkOnly) return;
        if (effects.UsedTargets) list.Add(new DrawCommand { Kind = DrawKind.Target, Texture = effects.Screen, Clear = true, Color = list.Background });

        Matrix4x4 worldToScreen = camera is null ? Matrix4x4.Identity : camera.WorldToScreenMatrix;

        if (camera is not null && (spriteRenderers.Count > 0 || lineRenderers.Count > 0)) DrawWorld(list, worldToScreen);

        if (canvases.Count > 0)
        {
            canvasOrder.Sort(canvases, static c => c.SortOrder);
            for (int i = 0; i < canvases.Count; i++) DrawCanvas(list, canvases[i], camera, worldToScreen);
        }
    }

    /// <summary>One camera's image: the world (and its canvases that are not over the screen) drawn, then its effects, ending in <paramref name="final"/>.</summary>
    private void RenderCameraImage(DrawList list, Camera camera, RenderTexture final, bool imageWorkOnly)
    {
        int start = list.Count;
        var image = effects.Begin(list, camera, final);
        list.Add(new DrawCommand { Kind = DrawKind.Target, Texture = image, Clear = true, Color = camera.Background });
        image.ImageOrigin = camera;
        if (!imageWorkOnly)
        {
            var worldToScreen = camera.WorldToScreenMatrix;
            if (spriteRenderers.Count > 0 || lineRenderers.Count > 0) DrawWorld(list, worldToScreen);
            if (canvases.Count > 0)
            {
                canvasOrder.Sort(canvases, static c => c.SortOrder);
                for (int i = 0; i < canvases.Count; i++)
                    if (!canvases[i].IsScreenSpace) DrawCanvas(list, canvases[i], camera, worldToScreen);
            }
        }
        int drawn = list.Count;
        effects.Run(image, final);
        // An effect may show an image of its own instead of the camera's: then the camera's image,
        // a scratch texture of the chain that nothing else sees, is not worth drawing.
        if (image != final && !IsRead(list, drawn, image)) list.RemoveRange(start, drawn - start);
    }

    private static bool IsRead(DrawList list, int from, RenderTexture image)
    {
        var commands = list.Commands;
        for (int i = from; i < commands.Length; i++)
            if (commands[i].Kind is DrawKind.Quad or DrawKind.Blit && commands[i].Texture == image) return true;
        return false;
    }

    /// <summary>Sprites and the lines outside canvases, merged by sorting order (sprites first at equal order).</summary>
    private void DrawWorld(DrawList list, in Matrix4x4 worldToScreen)
    {
        spriteOrder.Sort(spriteRenderers, static r => r.SortingOrder);
        lineOrder.Sort(lineRenderers, static r => r.SortingOrder);
        int s = 0, l = 0;
        while (s < spriteRenderers.Count || l < lineRenderers.Count)
        {
            if (l >= lineRenderers.Count ||
                (s < spriteRenderers.Count && spriteRenderers[s].SortingOrder <= lineRenderers[l].SortingOrder))
            {
                spriteRenderers[s++].Draw(list, worldToScreen);
                continue;
            }
            var line = lineRenderers[l++];
            if (line.IsUnderCanvas) continue;
            line.Draw(list, line.Transform.LocalToWorld * worldToScreen, worldToScreen);
        }
    }

    private static void DrawCanvas(DrawList list, Canvas canvas, Camera? camera, in Matrix4x4 worldToScreen)
    {
        if (!canvas.IsRootCanvas) return; // drawn inside the canvas above it
        canvas.ApplyScreenLayout(list.Width, list.Height);
        var rt = canvas.RectTransform;
        if (rt is null) return; // ApplyScreenLayout has warned once
        Matrix4x4 toScreen;
        if (canvas.IsScreenSpace) toScreen = rt.LocalToWorld;
        else if (camera is not null) toScreen = rt.LocalToWorld * worldToScreen;
        else return;
        Matrix4x4? worldLines = camera is null ? null : worldToScreen;
        DrawSubtree(list, canvas.SceneObject, toScreen, 1f, worldLines);
    }

    private static void DrawSubtree(DrawList list, SceneObject obj, in Matrix4x4 toScreen, float alpha, in Matrix4x4? worldToScreen)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group && !group.IsDestroyed) alpha *= group.AppliedAlpha;
        if (alpha <= 0) return;

        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsGraphic)
            {
                var graphic = Unsafe.As<Graphic>(component);
                if (graphic.Enabled && !graphic.IsDestroyed) graphic.Draw(list, toScreen, alpha);
            }
            else if (component is LineRenderer line && line.Enabled && !line.IsDestroyed) line.Draw(list, toScreen, worldToScreen, alpha);
        }

        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || !child.SceneObject.ActiveSelf) continue;
            DrawSubtree(list, child.SceneObject, child.LocalMatrix * toScreen, alpha, worldToScreen);
        }
    }
}
