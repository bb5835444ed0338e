// A circle collider: Radius around Offset. The centre moves, turns and scales with the transform;
// the radius scales by the larger of the object's world x and y scale, so the circle stays round
// under non-uniform scale (it never becomes an ellipse). Rule: the rim counts as inside.
using System.Numerics;

namespace Engine.Physics2D;

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in local units, 0 or more; default 0.5.</summary>
    public float Radius
    {
        get => radius;
        set => radius = float.IsFinite(value) && value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a circle radius is finite and 0 or more");
    }

    /// <summary>The centre in world x and y.</summary>
    internal Vector2 WorldCenter
    {
        get
        {
            GetPlaneAxes(out var a, out var b, out var origin);
            var offset = Offset;
            return origin + offset.X * a + offset.Y * b;
        }
    }

    /// <summary>The radius in world units: Radius times the larger of the world x and y scale.</summary>
    internal float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    internal override bool OverlapsWorldPoint(Vector2 worldPoint)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }
}
