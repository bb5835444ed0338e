// The order of colliders that overlap one point, topmost first: nearest to a camera first (the
// smaller world z, as cameras look down +z), then, at equal z, the one later in the hierarchy
// (depth first in child order, a child after its parent, the active scene before the scene kept
// across loads) first, as later objects draw on top. Colliders of one object keep the order in
// which they became active. It walks parent chains and allocates nothing.
using Engine.Scenes;

namespace Engine.Physics2D;

internal static class ColliderOrder
{
    /// <summary>Negative when <paramref name="a"/> (at world z <paramref name="az"/>) lies above <paramref name="b"/>; <paramref name="active"/> is the active scene.</summary>
    public static int CompareTopmostFirst(Collider2D a, float az, Collider2D b, float bz, Scene active)
    {
        if (az != bz) return az < bz ? -1 : 1;
        return -CompareHierarchy(a.Transform, b.Transform, active);
    }

    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/> in hierarchy order; 0 for the same transform.</summary>
    public static int CompareHierarchy(Transform a, Transform b, Scene active)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        // One is an ancestor of the other: the ancestor comes first.
        if (x == y) return depthA > depthB ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is null && x.SceneObject.Scene != y.SceneObject.Scene)
            return SceneRank(x, active).CompareTo(SceneRank(y, active));
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int SceneRank(Transform root, Scene active) => root.SceneObject.Scene == active ? 0 : 1;

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
