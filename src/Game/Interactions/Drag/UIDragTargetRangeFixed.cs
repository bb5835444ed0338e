// A range slider that succeeds when let go inside a window around a target coordinate. Every
// frame, dragged or not, it tests the window on each axis it moves along and shows activeObject
// while inside (only touching it when the answer changes). A release inside raises afterDragEnd
// and locks the slider; a locked slider still raises it on every later drag end while inside.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public class UIDragTargetRangeFixed : UIDragRange
{
    /// <summary>Target local coordinates, in the parent's units.</summary>
    public float xTarget, yTarget;

    /// <summary>Half-width of the target window; inside means strictly closer than this.</summary>
    public float threshold = 1f;

    /// <summary>Shown while the slider is inside the window; optional.</summary>
    public SceneObject? activeObject;

    /// <summary>Whether the slider was inside the window at the last frame's test.</summary>
    public bool isActive;

    /// <summary>The range startup, then hides activeObject.</summary>
    public override void OnStartup()
    {
        base.OnStartup();
        if (EngineObject.IsAlive(activeObject)) activeObject!.SetActive(false);
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        bool xOk = !xMove || MathF.Abs(p.X - xTarget) < threshold;
        bool yOk = !yMove || MathF.Abs(p.Y - yTarget) < threshold;
        bool inside = xOk && yOk && (xMove || yMove);
        if (inside == isActive) return;
        isActive = inside;
        if (EngineObject.IsAlive(activeObject)) activeObject!.SetActive(inside);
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
