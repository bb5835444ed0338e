// Finds the canvas element under a screen point, in draw order from the top: canvases by sort
// order then hierarchy (the renderer's own ordering), inside a canvas depth first with later
// siblings (and children over their parent) on top. The topmost active object with an enabled
// graphic that takes the pointer and that holds the point (Graphic.ContainsScreenPoint, so the hit
// matches what is drawn) wins. It does not deliver events. Canvases are tracked as they become
// active and enabled, never found by scanning the scene; a canvas inside another is tested as part
// of the outer one, as it is drawn. A test is repeated only when the point or the scene changed.
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

internal sealed class PointerRaycaster
{
    // Kept sorted bottom to top each frame; raycasts walk it from the end.
    private readonly List<Canvas> canvases = new();
    private readonly DrawOrderSorter<Canvas> sorter;
    private readonly SceneRenderer renderer;
    private bool hasLast;
    private (Vector2 Point, int Version, int Width, int Height) lastKey;
    private SceneObject? lastHit;
    private Camera? lastCamera;

    /// <summary>Canvases ordered as <paramref name="scenes"/> rank them; world canvases seen by <paramref name="renderer"/>'s main camera.</summary>
    public PointerRaycaster(SceneManager scenes, SceneRenderer renderer)
    {
        sorter = new DrawOrderSorter<Canvas>(scenes);
        this.renderer = renderer;
    }

    public void OnActiveAndEnabledChanged(Behaviour b, bool isOn)
    {
        if (b is not Canvas canvas) return;
        if (isOn)
        {
            if (!canvases.Contains(canvas)) canvases.Add(canvas);
        }
        else canvases.Remove(canvas);
    }

    /// <summary>Orders the canvases for this frame; called once a frame before the raycasts.</summary>
    public void PrepareFrame()
    {
        if (canvases.Count > 1) sorter.Sort(canvases, static c => c.SortOrder);
    }

    /// <summary>
    /// The topmost element under <paramref name="screen"/>, or null; <paramref name="camera"/> is its
    /// canvas's camera (null over the screen). The last answer is kept while the point, the screen
    /// size and the scene (SceneChanges) stay the same, so a resting pointer costs nothing.
    /// </summary>
    public SceneObject? Raycast(Vector2 screen, out Camera? camera)
    {
        var runtime = Core.Runtime.Current;
        var key = (screen, SceneChanges.Version, runtime.ScreenWidth, runtime.ScreenHeight);
        if (hasLast && key == lastKey)
        {
            camera = lastCamera;
            return lastHit;
        }
        lastHit = Test(screen, out lastCamera);
        lastKey = key;
        hasLast = true;
        camera = lastCamera;
        return lastHit;
    }

    private SceneObject? Test(Vector2 screen, out Camera? camera)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            // Checked here: a handler earlier this frame may have switched the canvas off.
            if (!canvas.enabledCalled || canvas.IsDestroyed || !canvas.IsRootCanvas || IsBlockedAbove(canvas.Transform)) continue;
            Camera? cam = null;
            if (!canvas.IsScreenSpace && (cam = renderer.MainCamera) is null) continue; // not drawn without a camera
            // The point in the canvas's world: screen pixels over the screen, else through the camera,
            // as each graphic's own test takes it.
            var world = cam is null ? new Vector3(screen, 0f) : cam.ScreenToWorldPoint(new Vector3(screen, 0f));
            var hit = HitInSubtree(canvas.Transform, canvas.Transform.LocalToWorld, world, screen);
            if (hit is not null)
            {
                camera = cam;
                return hit;
            }
        }
        camera = null;
        return null;
    }

    // The walk carries each object's local-to-world matrix down, built in the same order as the
    // transform's own, so the quick bounds test below needs no walk up the parents per element.
    private static SceneObject? HitInSubtree(Transform t, in Matrix4x4 localToWorld, Vector3 world, Vector2 screen)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || BlocksNothing(obj)) return null;
        var children = t.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf) continue;
            // A leaf with no graphic that takes the pointer cannot be hit, whatever its place, so
            // its matrix is not worth building (most of a busy canvas is such decoration).
            if (child.children.Count == 0 && !HasTarget(child.SceneObject)) continue;
            var hit = HitInSubtree(child, child.LocalMatrix * localToWorld, world, screen);
            if (hit is not null) return hit;
        }
        return TakesPointer(obj, localToWorld, world, screen) ? obj : null;
    }

    private static bool HasTarget(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabledCalled: true, IsDestroyed: false, RaycastTarget: true }) return true;
        return false;
    }

    private static bool TakesPointer(SceneObject obj, in Matrix4x4 localToWorld, Vector3 world, Vector2 screen)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabledCalled: true, IsDestroyed: false, RaycastTarget: true } g &&
                MayContain(g, localToWorld, world) && g.ContainsScreenPoint(screen))
                return true;
        return false;
    }

    // A quick, conservative test before the exact one: false only when the point lies clearly
    // outside the bounds of the graphic's rectangle as placed in the world (with a margin far
    // above rounding), so the exact test decides every point it could accept. Elements tilted
    // out of the screen's plane are left to the exact test.
    private static bool MayContain(Graphic g, in Matrix4x4 m, Vector3 world)
    {
        if (g.RectTransform is not { } rt) return true;
        if (m.M13 != 0 || m.M23 != 0 || m.M31 != 0 || m.M32 != 0) return true;
        var r = g.HitRect(rt);
        float x0 = r.X * m.M11 + r.Y * m.M21, x1 = (r.X + r.Width) * m.M11 + r.Y * m.M21;
        float x2 = r.X * m.M11 + (r.Y + r.Height) * m.M21, x3 = (r.X + r.Width) * m.M11 + (r.Y + r.Height) * m.M21;
        float y0 = r.X * m.M12 + r.Y * m.M22, y1 = (r.X + r.Width) * m.M12 + r.Y * m.M22;
        float y2 = r.X * m.M12 + (r.Y + r.Height) * m.M22, y3 = (r.X + r.Width) * m.M12 + (r.Y + r.Height) * m.M22;
        float minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)) + m.M41, maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3)) + m.M41;
        float minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)) + m.M42, maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3)) + m.M42;
        float margin = (maxX - minX + maxY - minY + MathF.Abs(minX) + MathF.Abs(minY)) * 1e-4f + 1e-5f;
        // Written so that NaN anywhere leaves the decision to the exact test.
        return !(world.X < minX - margin || world.X > maxX + margin || world.Y < minY - margin || world.Y > maxY + margin);
    }

    private static bool BlocksNothing(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { BlocksRaycasts: false, IsDestroyed: false }) return true;
        return false;
    }

    private static bool IsBlockedAbove(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (BlocksNothing(p.SceneObject)) return true;
        return false;
    }
}
