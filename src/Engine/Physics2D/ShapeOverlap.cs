// Whether two colliders' shapes share a point, in world x and y: circle-circle by centre distance,
// box-circle by the point of the box nearest the centre, box-box by separating axes. A box is the
// image of its rectangle under the transform, so it may be a parallelogram; the axes tested are
// the normals of both shapes' edges, which is exact for any pair of convex quadrilaterals. It does
// not look at active flags or triggers. Rule: touching edges overlap (as a point on an edge is
// inside); a box flattened to a line or a point overlaps nothing.
using System.Numerics;

namespace Engine.Physics2D;

internal static class ShapeOverlap
{
    /// <summary>True when the shapes of <paramref name="a"/> and <paramref name="b"/> overlap or touch.</summary>
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca)
        {
            if (b is CircleCollider2D cb) return CircleCircle(ca, cb);
            return BoxCircle((BoxCollider2D)b, ca);
        }
        if (b is CircleCollider2D cb2) return BoxCircle((BoxCollider2D)a, cb2);
        return BoxBox((BoxCollider2D)a, (BoxCollider2D)b);
    }

    private static bool CircleCircle(CircleCollider2D a, CircleCollider2D b)
    {
        float r = a.WorldRadius + b.WorldRadius;
        return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
    }

    private static bool BoxCircle(BoxCollider2D box, CircleCollider2D circle)
    {
        if (!box.GetWorldCorners(out var p0, out var p1, out var p2, out var p3)) return false;
        var c = circle.WorldCenter;
        if (box.OverlapsWorldPoint(c)) return true;
        float r2 = circle.WorldRadius * circle.WorldRadius;
        return SegmentDistanceSquared(c, p0, p1) <= r2 || SegmentDistanceSquared(c, p1, p2) <= r2
            || SegmentDistanceSquared(c, p2, p3) <= r2 || SegmentDistanceSquared(c, p3, p0) <= r2;
    }

    private static bool BoxBox(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.GetWorldCorners(out var a0, out var a1, out var a2, out var a3)) return false;
        if (!b.GetWorldCorners(out var b0, out var b1, out var b2, out var b3)) return false;
        // The edge directions of a parallelogram come in parallel pairs: two normals per box.
        return !Separates(Perp(a1 - a0), a0, a1, a2, a3, b0, b1, b2, b3)
            && !Separates(Perp(a3 - a0), a0, a1, a2, a3, b0, b1, b2, b3)
            && !Separates(Perp(b1 - b0), a0, a1, a2, a3, b0, b1, b2, b3)
            && !Separates(Perp(b3 - b0), a0, a1, a2, a3, b0, b1, b2, b3);
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static bool Separates(Vector2 axis, Vector2 a0, Vector2 a1, Vector2 a2, Vector2 a3, Vector2 b0, Vector2 b1, Vector2 b2, Vector2 b3)
    {
        float len = axis.Length();
        if (len < 1e-12f) return false; // no direction to separate along
        axis /= len;
        Project(axis, a0, a1, a2, a3, out float minA, out float maxA);
        Project(axis, b0, b1, b2, b3, out float minB, out float maxB);
        // A little slack so boxes that meet edge to edge count as touching despite rounding.
        const float Slack = 1e-5f;
        return maxA < minB - Slack || maxB < minA - Slack;
    }

    private static void Project(Vector2 axis, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, out float min, out float max)
    {
        float d0 = Vector2.Dot(axis, p0), d1 = Vector2.Dot(axis, p1), d2 = Vector2.Dot(axis, p2), d3 = Vector2.Dot(axis, p3);
        min = MathF.Min(MathF.Min(d0, d1), MathF.Min(d2, d3));
        max = MathF.Max(MathF.Max(d0, d1), MathF.Max(d2, d3));
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + t * ab);
    }
}
