// A scene-object drag with one drop target: released within targetDis (in x and y) of targetPos
// it locks, shows targetActive and raises afterDrag, staying where it was dropped; elsewhere it
// goes home when needBack. Touching any trigger switches dragging off until the contact ends, so
// an object pushed into a trigger stops following and its drop there never counts.
using Engine.Physics2D;

namespace Game.Interactions.WorldDrag;

public class DragTarget : Drag
{
    /// <summary>Drop radius in world units, in x and y; a drop at exactly this distance fails.</summary>
    public float targetDis = 1f;

    /// <summary>Raised on a drop on the target.</summary>
    public SceneEvent afterDrag = new();

    /// <summary>Activated on a drop on the target, when set.</summary>
    public SceneObject? targetActive;

    /// <summary>Whether a drop elsewhere sends the object home.</summary>
    public bool needBack;

    private bool isOverlapping;

    protected override void OnRelease()
    {
        isDragging = false;
        if (IsDroppedOnTarget(targetDis))
        {
            canDrag = false;
            targetActive?.SetActive(true);
            afterDrag.Invoke();
            return;
        }
        if (needBack) Transform.Position = originalPos;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        canDrag = false;
        isOverlapping = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        canDrag = true;
        isOverlapping = false;
    }

    /// <summary>Locks the object (scene-bound).</summary>
    public void StopDragging() => canDrag = false;

    /// <summary>Unlocks the object unless it touches a trigger (scene-bound).</summary>
    public void ResumeDragging()
    {
        if (!isOverlapping) canDrag = true;
    }
}
