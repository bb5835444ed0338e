// The 2D query facade behaviours call: the current runtime's Physics2DSystem. Points are world
// x and y; results come topmost first (nearest to the camera, then later in the hierarchy).
// Note for engine code: inside a namespace under Engine, the name Physics2D means the namespace,
// so reach this class through Runtime.Current.Physics2D or a using alias there.
using System.Numerics;
using Engine.Core;

namespace Engine.Physics2D;

public static class Physics2D
{
    private static Physics2DSystem System => Runtime.Current.Physics2D;

    /// <summary>The topmost active collider at <paramref name="worldPoint"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint) => System.OverlapPoint(worldPoint);

    /// <summary>Every active collider at <paramref name="worldPoint"/>, topmost first, as a new array.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 worldPoint) => System.OverlapPointAll(worldPoint);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active collider at <paramref name="worldPoint"/>, topmost first; returns how many.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results) => System.OverlapPointAll(worldPoint, results);
}
