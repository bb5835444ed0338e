// The drop-to-target drag: released strictly inside `distance` pixels of its target, the element
// snaps onto the target, raises onSuccessDrag and then locks, is destroyed or is switched off as
// configured; a missed drop can send it back to where it started.
// Rules a reader must know: the distance is measured in the x-y plane between world positions,
// which are screen pixels on a canvas drawn over the screen; a drop made while canDrag is false
// always misses; without changeParent a success switches the behaviour off, so the element
// receives no pointer events from then on.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public class UIDragToTarget : UIDrag
{
    /// <summary>The element (normally a canvas element) this one is to be dropped onto.</summary>
    public Transform? target;

    /// <summary>Drop radius in screen pixels; a drop succeeds only strictly inside it.</summary>
    public float distance = 200;

    /// <summary>Raised once per successful drop.</summary>
    public SceneEvent onSuccessDrag = new();

    /// <summary>Destroy the element's own object (at the end of the frame) after a successful drop.</summary>
    public bool destroySelf;

    /// <summary>Activate the target's object after a successful drop.</summary>
    public bool activeTarget;

    /// <summary>Put the element back at its start (local position) after a missed drop.</summary>
    public bool needBack;

    /// <summary>Make <see cref="newParent"/> the element's parent after a successful drop.</summary>
    public bool changeParent;

    /// <summary>The parent used when <see cref="changeParent"/> is set.</summary>
    public Transform? newParent;

    /// <summary>The element's local position, recorded before its first frame.</summary>
    protected Vector3 _initialLocalPosition;

    public override void OnStartup()
    {
        base.OnStartup();
        _initialLocalPosition = Transform.LocalPosition;
    }

    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);

        var goal = target;
        if (!IsAlive(goal))
        {
            // A level that forgot the target: the drop cannot succeed, but the element stays usable.
            Log.Warning("{0}: the drop has no target (set target); the drop misses", SceneObject.Name);
            Miss();
            return;
        }

        var here = Transform.Position;
        var there = goal!.Position;
        float d = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
        Log.Info("{0}", d);

        if (d < distance && canDrag) Succeed(goal);
        else Miss();
    }

    private void Succeed(Transform goal)
    {
        Transform.Position = goal.Position;
        if (changeParent)
        {
            // With no new parent the element would leave every canvas and vanish from the screen;
            // it keeps its parent instead.
            if (IsAlive(newParent)) Transform.SetParent(newParent, worldPositionStays: true);
            else Log.Warning("{0}: changeParent is set but newParent is missing; the element keeps its parent", SceneObject.Name);
        }
        canDrag = false;
        onSuccessDrag.Invoke();
        if (destroySelf) Destroy(SceneObject);
        if (activeTarget && IsAlive(goal)) goal.SceneObject.SetActive(true);
        if (!changeParent)
        {
            var first = GetComponent<UIDragToTarget>();
            if (first is not null) first.Enabled = false;
        }
    }

    private void Miss()
    {
        if (needBack) Transform.LocalPosition = _initialLocalPosition;
    }
}
