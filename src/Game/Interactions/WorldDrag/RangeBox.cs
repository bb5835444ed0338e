// The box tests shared by the range drags: each box is two ranges, x and y, each held in a 2D
// vector as (lower bound, upper bound).

namespace Game.Interactions.WorldDrag;

internal static class RangeBox
{
    /// <summary>Clamps the world position into the scope box, x above, x below, y above, y below; each correction also sets z to 0.</summary>
    public static void Confine(Transform transform, Vector2 scopeX, Vector2 scopeY)
    {
        var p = transform.Position;
        if (p.X > scopeX.Y) p = new Vector3(scopeX.Y, p.Y, 0f);
        if (p.X < scopeX.X) p = new Vector3(scopeX.X, p.Y, 0f);
        if (p.Y > scopeY.Y) p = new Vector3(p.X, scopeY.Y, 0f);
        if (p.Y < scopeY.X) p = new Vector3(p.X, scopeY.X, 0f);
        transform.Position = p;
    }

    /// <summary>Strictly inside the box: the edges are outside.</summary>
    public static bool StrictlyInside(Vector3 p, Vector2 boxX, Vector2 boxY) =>
        boxX.X < p.X && p.X < boxX.Y && boxY.X < p.Y && p.Y < boxY.Y;

    /// <summary>
    /// The targetMove success of the range drags: on any frame the object stands in the target box
    /// or on its edge, "DragSuccess" is logged the first time, afterDrag is raised, and the object is
    /// locked and hidden.
    /// </summary>
    public static void SucceedOnTarget(Drag drag, Vector2 targetX, Vector2 targetY, SceneEvent afterDrag, ref bool moveSuccess)
    {
        if (!InsideOrOnEdge(drag.Transform.Position, targetX, targetY)) return;
        if (!moveSuccess) Log.Info("DragSuccess");
        afterDrag.Invoke();
        moveSuccess = true;
        drag.canDrag = false;
        drag.SceneObject.SetActive(false);
    }

    /// <summary>Inside the box or on its edge.</summary>
    public static bool InsideOrOnEdge(Vector3 p, Vector2 boxX, Vector2 boxY) =>
        boxX.X <= p.X && p.X <= boxX.Y && boxY.X <= p.Y && p.Y <= boxY.Y;
}
