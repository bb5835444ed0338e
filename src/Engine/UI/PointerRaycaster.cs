// Finds the canvas element under a screen point, in draw order from the top: canvases by sort
// order then hierarchy (the renderer's own ordering), inside a canvas depth first with later
// siblings (and children over their parent) on top. The topmost active object with an enabled
// graphic that takes the pointer and that holds the point (Graphic.ContainsScreenPoint, so the hit
// matches what is drawn) wins. It does not deliver events. Canvases are tracked as they become
// active and enabled, never found by scanning the scene; a canvas inside another is tested as part
// of the outer one, as it is drawn. A test is repeated only when the point or the scene changed.
using System.Numerics;
using System.Runtime.CompilerServices;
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
        // Most of a busy canvas is plain leaves (neither turned nor scaled, nothing below) side by
        // side under one parent. For those the point is taken into the parent's plane once, and
        // each leaf is rejected from its own position and rectangle, with no matrix of its own.
        Vector2 inParent = default;
        bool inPlane = children.Count > 0 && TryPointInPlane(localToWorld, world, out inParent);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf) continue;
            // A leaf with no graphic that takes the pointer cannot be hit, whatever its place, so
            // its matrix is not worth building (most of a busy canvas is such decoration); a plain
            // leaf is also passed over when the point lies clearly off its graphics.
            if (child.children.Count == 0 &&
                !(inPlane && child is RectTransform rt && rt.IsPlain ? MayContainPlainLeaf(rt, inParent) : HasTarget(child.SceneObject)))
                continue;
            var hit = HitInSubtree(child, child.LocalMatrix * localToWorld, world, screen);
            if (hit is not null) return hit;
        }
        return TakesPointer(obj, localToWorld, world, screen) ? obj : null;
    }

    // The world point in the plane of an element whose matrix keeps the screen's plane (no tilt, no
    // perspective) and can be inverted; false sends every child to the full test.
    private static bool TryPointInPlane(in Matrix4x4 m, Vector3 world, out Vector2 local)
    {
        local = default;
        if (m.M13 != 0 || m.M23 != 0 || m.M31 != 0 || m.M32 != 0 || m.M14 != 0 || m.M24 != 0 || m.M34 != 0 || m.M44 != 1) return false;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (!float.IsNormal(det)) return false;
        float dx = world.X - m.M41, dy = world.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    // The quick test of a plain leaf, in its parent's plane: false when no graphic of it takes the
    // pointer, or when the point lies clearly outside every rectangle of those that do (the margin
    // is far above the rounding of the inversion), so the exact test still decides every point it
    // could accept.
    private static bool MayContainPlainLeaf(RectTransform rt, Vector2 inParent)
    {
        var components = rt.SceneObject.components;
        Vector3 p = default;
        bool placed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (!components[i].IsGraphic || Unsafe.As<Graphic>(components[i]) is not { enabledCalled: true, IsDestroyed: false, RaycastTarget: true } g) continue;
            // The place is worked out only for a leaf that has such a graphic (most have none).
            if (!placed) (p, placed) = (rt.LocalPosition, true);
            float x = inParent.X - p.X, y = inParent.Y - p.Y;
            var r = g.HitRect(rt);
            float margin = (MathF.Abs(r.Width) + MathF.Abs(r.Height) + MathF.Abs(inParent.X) + MathF.Abs(inParent.Y) + MathF.Abs(p.X) + MathF.Abs(p.Y)) * 1e-4f + 1e-5f;
            // Written so that NaN anywhere leaves the decision to the exact test.
            if (!(x < r.X - margin || x > r.X + r.Width + margin || y < r.Y - margin || y > r.Y + r.Height + margin)) return true;
        }
        return false;
    }

    private static bool HasTarget(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsGraphic && Unsafe.As<Graphic>(components[i]) is { enabledCalled: true, IsDestroyed: false, RaycastTarget: true }) return true;
        return false;
    }

    private static bool TakesPointer(SceneObject obj, in Matrix4x4 localToWorld, Vector3 world, Vector2 screen)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsGraphic && Unsafe.As<Graphic>(components[i]) is { enabledCalled: true, IsDestroyed: false, RaycastTarget: true } g &&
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
