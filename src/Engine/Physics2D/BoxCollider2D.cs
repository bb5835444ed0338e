// A rectangle collider: Size around Offset in the object's local units, so it turns with the
// transform's rotation and stretches with its scale (non-uniform scale under a turned parent
// gives a parallelogram, exactly as the object is drawn). It does not round corners or add edge
// radius. Rule: the edge counts as inside; a transform scaled to zero in x or y holds no point.
using System.Numerics;

namespace Engine.Physics2D;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units, 0 or more each; default 1 x 1.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = IsFinite(value) && value.X >= 0 && value.Y >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a box size is finite and 0 or more in each axis");
    }

    internal override bool OverlapsWorldPoint(Vector2 worldPoint)
    {
        GetPlaneAxes(out var a, out var b, out var origin);
        float det = a.X * b.Y - a.Y * b.X;
        if (MathF.Abs(det) < 1e-12f) return false; // flattened to a line: nothing to hit
        // The point in local units: solve origin + lx * a + ly * b = worldPoint.
        var d = worldPoint - origin;
        float lx = (d.X * b.Y - d.Y * b.X) / det;
        float ly = (a.X * d.Y - a.Y * d.X) / det;
        var half = size * 0.5f;
        var offset = Offset;
        return MathF.Abs(lx - offset.X) <= half.X && MathF.Abs(ly - offset.Y) <= half.Y;
    }

    /// <summary>
    /// The four corners in world x and y, in order round the rectangle (local -x-y, +x-y, +x+y, -x+y);
    /// false when the transform flattens the box to a line or a point.
    /// </summary>
    internal bool GetWorldCorners(out Vector2 c0, out Vector2 c1, out Vector2 c2, out Vector2 c3)
    {
        GetPlaneAxes(out var a, out var b, out var origin);
        var centre = origin + Offset.X * a + Offset.Y * b;
        var hx = a * (size.X * 0.5f);
        var hy = b * (size.Y * 0.5f);
        c0 = centre - hx - hy;
        c1 = centre + hx - hy;
        c2 = centre + hx + hy;
        c3 = centre - hx + hy;
        float det = a.X * b.Y - a.Y * b.X;
        return MathF.Abs(det) >= 1e-12f && size.X > 0 && size.Y > 0;
    }
}
