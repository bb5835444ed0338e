// A range slider that succeeds when let go inside a window around a target coordinate, tested on
// one axis: y when it moves along y (so with both flags, as its movement), else x, else never.
// Unlike the fixed variant it leaves activeObject as the scene gives it until the first frame and
// then sets it shown or hidden every frame; a missing activeObject is reported once and skipped.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public class UIDragTargetRange : UIDragRange
{
    /// <summary>Target local coordinates, in the parent's units.</summary>
    public float xTarget, yTarget;

    /// <summary>Half-width of the target window; inside means strictly closer than this.</summary>
    public float threshold = 1f;

    /// <summary>Shown while the slider is inside the window, hidden otherwise; expected to be set.</summary>
    public SceneObject? activeObject;

    /// <summary>Whether the slider was inside the window at the last frame's test.</summary>
    public bool isActive;


    protected override void Update()
    {
        var p = Transform.LocalPosition;
        bool inside = yMove ? MathF.Abs(p.Y - yTarget) < threshold
            : xMove && MathF.Abs(p.X - xTarget) < threshold;
        isActive = inside;
        if (EngineObject.IsAlive(activeObject))
        {
            activeObject!.SetActive(inside);
        }
        else
        {
            Log.WarningOnce(this, "{0}: UIDragTargetRange has no activeObject to show inside its window; set one", SceneObject.Name);
        }
    }

    /// <summary>The base drag end; then, inside the window, afterDragEnd and the lock.</summary>
    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);
        if (!isActive) return;
        afterDragEnd.Invoke();
        canDrag = false;
    }
}
