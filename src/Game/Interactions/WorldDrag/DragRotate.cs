// A scene-object drag held at dragRotation degrees while it is dragged. Released within distance
// (full 3D) of targetPos it snaps onto it at targetRotation; elsewhere it jumps back to its start
// pose. It never locks itself, so a snapped object can be picked up again; a release while
// canDrag is false leaves it where and as it is.

namespace Game.Interactions.WorldDrag;

public class DragRotate : Drag
{
    /// <summary>Z rotation in degrees (counter-clockwise) once snapped onto the target.</summary>
    public float targetRotation;

    /// <summary>Z rotation in degrees (counter-clockwise) held while dragged.</summary>
    public float dragRotation;

    private Quaternion m_OriginalRotation = Quaternion.Identity;

    protected override void Start() => m_OriginalRotation = Transform.Rotation;

    protected override void OnContinueDrag()
    {
        base.OnContinueDrag();
        if (canDrag) Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, dragRotation));
    }

    protected override void OnRelease()
    {
        isDragging = false;
        if (!canDrag) return;
        if (targetPos is not null && Vector3.Distance(Transform.Position, targetPos.Position) < distance)
        {
            Transform.Position = targetPos.Position;
            Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, targetRotation));
            return;
        }
        if (targetPos is null) Log.WarningOnce(this, "{0}: DragRotate has no targetPos; it always goes back", SceneObject.Name);
        Transform.Position = originalPos;
        Transform.Rotation = m_OriginalRotation;
    }
}
