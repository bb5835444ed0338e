// A range drag that shows a highlight instead of reporting while dragged: with targetDetect,
// activeFrame is shown on every drag frame strictly inside the target box and hidden otherwise,
// and each release reports once, detectSuccessEvent strictly inside, else detectFailEvent. The
// confinement and the targetMove success ("DragSuccess", afterDrag, lock, hide) are those of DragRange.

namespace Game.Interactions.WorldDrag;

public class DragRangeDetect : Drag
{
    /// <summary>The highlight shown while the object is strictly inside the target box.</summary>
    public SceneObject? activeFrame;

    /// <summary>Allowed world y while dragged: x = lower bound, y = upper bound.</summary>
    public Vector2 scopeY;

    /// <summary>Allowed world x while dragged: x = lower bound, y = upper bound.</summary>
    public Vector2 scopeX;

    /// <summary>Target box world x: x = lower bound, y = upper bound.</summary>
    public Vector2 targetX;

    /// <summary>Target box world y: x = lower bound, y = upper bound.</summary>
    public Vector2 targetY;

    /// <summary>Highlight while dragged and report on each release.</summary>
    public bool targetDetect;

    /// <summary>Succeed (and disappear) on the first frame the object stands in the target box.</summary>
    public bool targetMove;

    /// <summary>Raised on success.</summary>
    public SceneEvent afterDrag = new();

    /// <summary>Raised on a release strictly inside the target box.</summary>
    public SceneEvent detectSuccessEvent = new();

    /// <summary>Raised on a release not strictly inside the target box.</summary>
    public SceneEvent detectFailEvent = new();

    private bool m_MoveSuccess;

    protected override void OnContinueDrag()
    {
        base.OnContinueDrag();
        if (canDrag) RangeBox.Confine(Transform, scopeX, scopeY);
        if (!targetDetect) return;
        if (activeFrame is null)
        {
            Log.WarningOnce(this, "{0}: DragRangeDetect has no activeFrame to show", SceneObject.Name);
            return;
        }
        activeFrame.SetActive(RangeBox.StrictlyInside(Transform.Position, targetX, targetY));
    }

    protected override void OnRelease()
    {
        isDragging = false;
        if (!targetDetect) return;
        if (RangeBox.StrictlyInside(Transform.Position, targetX, targetY)) detectSuccessEvent.Invoke();
        else detectFailEvent.Invoke();
    }

    protected override void Update()
    {
        if (targetMove) RangeBox.SucceedOnTarget(this, targetX, targetY, afterDrag, ref m_MoveSuccess);
    }
}
