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
            var hit = HitInSubtree(canvas.Transform, screen);
            if (hit is not null)
            {
                camera = cam;
                return hit;
            }
        }
        camera = null;
        return null;
    }

    private static SceneObject? HitInSubtree(Transform t, Vector2 screen)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || BlocksNothing(obj)) return null;
        var children = t.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitInSubtree(children[i], screen);
            if (hit is not null) return hit;
        }
        return TakesPointer(obj, screen) ? obj : null;
    }

    private static bool TakesPointer(SceneObject obj, Vector2 screen)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabledCalled: true, IsDestroyed: false, RaycastTarget: true } g && g.ContainsScreenPoint(screen))
                return true;
        return false;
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
