// The base of the 2D shapes that point queries and mouse messages hit. A collider lies in its
// transform's x-y plane and moves, turns and scales with it; z only orders overlapping colliders
// (see Physics2DSystem). It does not push, block or touch other colliders: there is no body
// simulation here. Rule a reader must know: a collider counts only while it is active and
// enabled; a disabled one or one on an inactive object is never hit, not even by OverlapPoint.
using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics2D;

public abstract class Collider2D : Behaviour
{
    private Vector2 offset;

    // Slot in the physics system's list of active colliders (-1: not listed).
    internal int systemSlot = -1;

    // Only the engine's own shapes: the system relies on OverlapsWorldPoint being cheap and pure.
    private protected Collider2D() { }

    /// <summary>The shape's centre in the object's local units, from the transform's origin (turned and scaled with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set => offset = IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a collider offset must be finite");
    }

    /// <summary>
    /// Marks a trigger: a zone for contacts rather than a solid shape. Point queries and mouse
    /// messages hit triggers like any other collider.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>True when this collider is active and enabled and <paramref name="worldPoint"/> (world x, y) lies inside it or on its edge.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => enabledCalled && !IsDestroyed && OverlapsWorldPoint(worldPoint);

    /// <summary>The shape test alone, in world x and y, ignoring whether the collider is active.</summary>
    internal abstract bool OverlapsWorldPoint(Vector2 worldPoint);

    /// <summary>
    /// The object's local-to-world mapping flattened to the x-y plane: the images of the local x and y
    /// axes and of the origin. The z terms never reach a 2D point, so a zero z scale does no harm.
    /// </summary>
    private protected void GetPlaneAxes(out Vector2 xAxis, out Vector2 yAxis, out Vector2 origin)
    {
        var m = Transform.LocalToWorld;
        xAxis = new Vector2(m.M11, m.M12);
        yAxis = new Vector2(m.M21, m.M22);
        origin = new Vector2(m.M41, m.M42);
    }

    private protected static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    internal override void OnCloned()
    {
        base.OnCloned();
        systemSlot = -1;
    }
}
