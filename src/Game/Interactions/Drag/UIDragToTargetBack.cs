// The drop-to-target drag that can be sent home: BackToOriginalPosition, bound by the level,
// waits one scaled second and then puts the element back under its home parent at its start
// position and makes it draggable again.
// Rule: the return sets canDrag but does not switch the behaviour back on; after a success
// without changeParent the element is home again but takes no more pointer events.
using System.Collections;
using Engine.Routines;

namespace Game.Interactions.Drag;

public class UIDragToTargetBack : UIDragToTarget
{
    /// <summary>The parent under which <see cref="BackToOriginalPosition"/> puts the element back.</summary>
    public Transform? originalParent;

    /// <summary>Scene-bound: one scaled second from now, the element is back home and draggable. Each call starts its own return.</summary>
    public void BackToOriginalPosition() => StartRoutine(ReturnAfterASecond());

    private IEnumerator ReturnAfterASecond()
    {
        yield return Wait.Seconds(1f);
        if (IsAlive(originalParent)) Transform.SetParent(originalParent, worldPositionStays: true);
        else Log.Warning("{0}: originalParent is missing; the element goes back under its current parent", SceneObject.Name);
        Transform.LocalPosition = _initialLocalPosition;
        canDrag = true;
    }
}
