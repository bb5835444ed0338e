// Conversions between screen pixels and canvas elements: a screen point onto an element's plane
// (as a local or a world point), whether an element's rectangle holds a screen point, and
// bringing an element in front of its siblings. It does not hit-test whole canvases (the event
// system does) nor lay elements out. With no camera the canvas is drawn over the screen: a screen
// point is the world point (x, y, 0), and the element's plane is met along the z axis, so rotated
// and scaled elements are tested in their own space. With a camera (world-space canvases) the point
// is cast along the camera's view axis from the camera's view of that pixel.
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

public static class CanvasGeometry
{
    // Below this share of its area the element's plane is seen edge-on and no point of it lies under the pointer.
    private const float EdgeOn = 1e-6f;

    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a screen point, in the element's local units
    /// (relative to its pivot, as <see cref="RectTransform.Rect"/>). <paramref name="camera"/> is null for
    /// a canvas drawn over the screen. False when the plane is edge-on or the element is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        local = default;
        if (!TryPlanePoint(rect, screen, camera, out var p)) return false;
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>The world point of <paramref name="rect"/>'s plane under a screen point; false as for the local form.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(rect);
        world = default;
        if (!TryPlanePoint(rect, screen, camera, out var p)) return false;
        world = Vector3.Transform(p, rect.LocalToWorld);
        return true;
    }

    /// <summary>
    /// A world point as screen pixels (origin bottom-left) through <paramref name="camera"/>. With no camera
    /// (a canvas drawn over the screen) a world point's x and y already are screen pixels.
    /// </summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null || camera.IsDestroyed) return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>True when the screen point (pixels, origin bottom-left) falls inside the element's rectangle or on its edge.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return TryPlanePoint(rect, screen, camera, out var p) && rect.Rect.Contains(new Vector2(p.X, p.Y));
    }

    /// <summary>Makes the element the last child of its parent, so its canvas draws (and hit-tests) it over its siblings.</summary>
    public static void BringToFront(Transform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.IsDestroyed) return;
        element.SetAsLastSibling();
    }

    /// <summary>Moves the element among its siblings; an index outside 0..count-1 is clamped to the nearest end.</summary>
    public static void SetSiblingIndexClamped(Transform element, int index)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.IsDestroyed) return;
        element.SetSiblingIndex(index);
    }

    /// <summary>The ray under a screen point: from the pixel itself along +z with no camera, else from the camera's view of it.</summary>
    internal static void ScreenPointToRay(Vector2 screen, Camera? camera, out Vector3 origin, out Vector3 direction)
    {
        if (camera is null || camera.IsDestroyed)
        {
            origin = new Vector3(screen.X, screen.Y, 0);
            direction = Vector3.UnitZ;
            return;
        }
        // The camera's own mapping (viewport included), at its own plane; it looks down its local +z.
        origin = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        var rotation = camera.Transform.Rotation;
        direction = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>Where the ray under the screen point meets the element's plane, in its local space (z is 0).</summary>
    internal static bool TryPlanePoint(RectTransform rect, Vector2 screen, Camera? camera, out Vector3 local)
    {
        local = default;
        if (rect.IsDestroyed) return false;
        ScreenPointToRay(screen, camera, out var origin, out var direction);
        // Solve origin + s * direction = pivot + a * xAxis + b * yAxis for (a, b). The plane is spanned
        // by the element's own x and y axes, so a z scale of 0 (common in 2D code) does not matter.
        var m = rect.LocalToWorld;
        var xAxis = new Vector3(m.M11, m.M12, m.M13);
        var yAxis = new Vector3(m.M21, m.M22, m.M23);
        var toOrigin = origin - new Vector3(m.M41, m.M42, m.M43);
        var back = -direction;
        var yCrossBack = Vector3.Cross(yAxis, back);
        float det = Vector3.Dot(xAxis, yCrossBack);
        if (MathF.Abs(det) <= EdgeOn * xAxis.Length() * yAxis.Length() || det == 0) return false;
        float a = Vector3.Dot(toOrigin, yCrossBack) / det;
        float b = Vector3.Dot(xAxis, Vector3.Cross(toOrigin, back)) / det;
        local = new Vector3(a, b, 0);
        return float.IsFinite(a) && float.IsFinite(b);
    }
}
