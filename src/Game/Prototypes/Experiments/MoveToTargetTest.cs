// Before its first frame it starts one move to the target's world position over duration.
using Engine.Tweening;

namespace Game.Prototypes.Experiments;

public sealed class MoveToTargetTest : Behaviour
{
    public Transform? targetTransform;
    public float duration = 1f;

    protected override void Start()
    {
        if (References.Require(this, targetTransform, nameof(targetTransform), "it does not move"))
            Tweens.Move(Transform, targetTransform!.Position, duration);
    }
}
