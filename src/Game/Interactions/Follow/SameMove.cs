// Keeps this object at the offset it had from moveTarget before its first frame, every frame.
// It does not turn or scale with the target, only moves. Rule: the offset is measured once, in
// Start, in world positions.

namespace Game.Interactions.Follow;

public sealed class SameMove : Behaviour
{
    /// <summary>The object to keep pace with.</summary>
    public Transform? moveTarget;

    /// <summary>moveTarget's position minus this object's, measured before the first frame (world units).</summary>
    public Vector3 dis;

    protected override void Start()
    {
        if (moveTarget is null)
        {
            Log.Warning("{0}: SameMove has no moveTarget; it stays where it is", SceneObject.Name);
            return;
        }
        dis = moveTarget.Position - Transform.Position;
    }

    protected override void Update()
    {
        if (moveTarget is null || moveTarget.IsDestroyed) return;
        Transform.Position = moveTarget.Position - dis;
    }
}
