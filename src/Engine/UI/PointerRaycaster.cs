// Finds the canvas element under a screen point, in draw order from the top: canvases by sort
// order then hierarchy, inside a canvas depth first with later siblings (and children over their
// parent) on top. The topmost active object with an enabled graphic that takes the pointer and
// whose rectangle holds the point wins. It does not deliver events. Canvases and cameras are
// tracked as they become active and enabled, never found by scanning the scene.
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

internal sealed class PointerRaycaster
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Camera> cameras = new();
    // Outermost canvases of this frame, topmost first; a canvas inside another is hit-tested as
    // part of the outer one's hierarchy, as it is drawn.
    private readonly List<Canvas> ordered = new();

    public void OnActiveAndEnabledChanged(Behaviour b, bool isOn)
    {
        if (b is Canvas canvas) Track(canvases, canvas, isOn);
        else if (b is Camera camera) Track(cameras, camera, isOn);
    }

    private static void Track<T>(List<T> list, T item, bool isOn) where T : Behaviour
    {
        if (isOn)
        {
            if (!list.Contains(item)) list.Add(item);
        }
        else list.Remove(item);
    }

    /// <summary>Orders this frame's canvases; called once a frame before any raycast.</summary>
    public void PrepareFrame(Scene activeScene)
    {
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.enabledCalled || c.IsDestroyed || HasOuterCanvas(c) || IsBlockedAbove(c.Transform)) continue;
            // Insertion sort, topmost first: few canvases, and no allocation.
            int at = ordered.Count;
            while (at > 0 && DrawsAbove(c, ordered[at - 1], activeScene)) at--;
            ordered.Insert(at, c);
        }
    }

    /// <summary>The topmost element under <paramref name="screen"/>, or null; <paramref name="camera"/> is its canvas's camera.</summary>
    public SceneObject? Raycast(Vector2 screen, out Camera? camera)
    {
        for (int i = 0; i < ordered.Count; i++)
        {
            var canvas = ordered[i];
            if (!canvas.enabledCalled || canvas.IsDestroyed) continue; // switched off earlier this frame
            var cam = CameraOf(canvas);
            var hit = HitInSubtree(canvas.Transform, screen, cam);
            if (hit is not null)
            {
                camera = cam;
                return hit;
            }
        }
        camera = null;
        return null;
    }

    // A canvas over the screen has no camera; the others see through the first active camera
    // (and, with none, fall back to the screen so they still take the pointer).
    private Camera? CameraOf(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay) return null;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].enabledCalled && !cameras[i].IsDestroyed) return cameras[i];
        return null;
    }

    private static SceneObject? HitInSubtree(Transform t, Vector2 screen, Camera? camera)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || BlocksNothing(obj)) return null;
        var children = t.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitInSubtree(children[i], screen, camera);
            if (hit is not null) return hit;
        }
        return TakesPointer(obj, screen, camera) ? obj : null;
    }

    private static bool TakesPointer(SceneObject obj, Vector2 screen, Camera? camera)
    {
        if (obj.Transform is not RectTransform rect) return false;
        var components = obj.components;
        bool planeKnown = false, onPlane = false;
        Vector2 local = default;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.enabledCalled || g.IsDestroyed || !g.RaycastTarget) continue;
            if (!planeKnown)
            {
                planeKnown = true;
                onPlane = CanvasGeometry.TryPlanePoint(rect, screen, camera, out var p);
                local = new Vector2(p.X, p.Y);
            }
            if (!onPlane) return false;
            var r = rect.Rect;
            if (!r.Contains(local)) return false;
            if (g is Image image && !PassesAlpha(image, r, local)) continue;
            return true;
        }
        return false;
    }

    // The sprite is stretched over the element's rectangle, so the local point maps to a pixel by
    // its share of the rectangle's width and height.
    private static bool PassesAlpha(Image image, Engine.Core.Rect r, Vector2 local)
    {
        float threshold = image.AlphaHitThreshold;
        var sprite = image.Sprite;
        if (threshold <= 0 || sprite is null) return true;
        if (r.Width <= 0 || r.Height <= 0) return false;
        int x = (int)MathF.Floor((local.X - r.X) / r.Width * sprite.Width);
        int y = (int)MathF.Floor((local.Y - r.Y) / r.Height * sprite.Height);
        return sprite.AlphaAt(x, y) >= threshold;
    }

    private static bool BlocksNothing(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { BlocksRaycasts: false } group && !group.IsDestroyed) return true;
        return false;
    }

    private static bool IsBlockedAbove(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (BlocksNothing(p.SceneObject)) return true;
        return false;
    }

    private static bool HasOuterCanvas(Canvas canvas)
    {
        for (var p = canvas.Transform.Parent; p is not null; p = p.Parent)
        {
            var components = p.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas { enabledCalled: true, IsDestroyed: false }) return true;
        }
        return false;
    }

    private static bool DrawsAbove(Canvas a, Canvas b, Scene activeScene)
    {
        if (a.SortOrder != b.SortOrder) return a.SortOrder > b.SortOrder;
        return ComesLater(a.Transform, b.Transform, activeScene);
    }

    /// <summary>True when <paramref name="a"/> comes after <paramref name="b"/> in hierarchy order (active scene first, then objects kept across loads).</summary>
    internal static bool ComesLater(Transform a, Transform b, Scene activeScene)
    {
        if (a == b) return false;
        var sceneA = a.SceneObject.Scene;
        var sceneB = b.SceneObject.Scene;
        if (sceneA != sceneB) return sceneB == activeScene;
        int depthA = Depth(a), depthB = Depth(b);
        // Lift the deeper one to the other's depth; an ancestor comes before its descendants.
        while (depthA > depthB) { a = a.Parent!; depthA--; if (a == b) return true; }
        while (depthB > depthA) { b = b.Parent!; depthB--; if (a == b) return false; }
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        var siblings = a.Parent?.children ?? sceneA.roots;
        return siblings.IndexOf(a) > siblings.IndexOf(b);
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
