// A scene-object drag confined to a scope box while dragged. With targetDetect it reports on
// every frame of the drag whether it is strictly inside the target box (detectSuccessEvent or
// detectFailEvent); with targetMove, any frame on which it stands in the target box or on its edge,
// dragged or not, logs "DragSuccess" once, raises afterDrag, locks it and hides its object.

namespace Game.Interactions.WorldDrag;

public class DragRange : Drag
{
    /// <summary>Allowed world y while dragged: x = lower bound, y = upper bound.</summary>
    public Vector2 scopeY;

    /// <summary>Allowed world x while dragged: x = lower bound, y = upper bound.</summary>
    public Vector2 scopeX;

    /// <summary>Target box world x: x = lower bound, y = upper bound.</summary>
    public Vector2 targetX;

    /// <summary>Target box world y: x = lower bound, y = upper bound.</summary>
    public Vector2 targetY;

    /// <summary>Report inside or outside the target box on every frame of the drag.</summary>
    public bool targetDetect;

    /// <summary>Succeed (and disappear) on the first frame the object stands in the target box.</summary>
    public bool targetMove;

    /// <summary>Raised on success.</summary>
    public SceneEvent afterDrag = new();

    /// <summary>Raised on each drag frame strictly inside the target box.</summary>
    public SceneEvent detectSuccessEvent = new();

    /// <summary>Raised on each drag frame not strictly inside the target box.</summary>
    public SceneEvent detectFailEvent = new();

    private bool m_MoveSuccess;

    protected override void OnContinueDrag()
    {
        base.OnContinueDrag();
        if (canDrag) RangeBox.Confine(Transform, scopeX, scopeY);
        if (!targetDetect) return;
        if (RangeBox.StrictlyInside(Transform.Position, targetX, targetY)) detectSuccessEvent.Invoke();
        else detectFailEvent.Invoke();
    }

    protected override void Update()
    {
        if (targetMove) RangeBox.SucceedOnTarget(this, targetX, targetY, afterDrag, ref m_MoveSuccess);
    }
}
