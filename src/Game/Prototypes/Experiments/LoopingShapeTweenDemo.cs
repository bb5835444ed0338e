// Three endless tweens start before its first frame: the object sways to (2, 0, 0) and back, and
// its inner shape spins a full turn about y and bobs down and up.
using Engine.Tweening;

namespace Game.Prototypes.Experiments;

public sealed class LoopingShapeTweenDemo : Behaviour
{
    public Transform? innerShape;
    public float duration = 1f;

    protected override void Start()
    {
        Tweens.Move(Transform, new Vector3(2, 0, 0), duration).Eased(Easing.SineInOut).Looping(-1, LoopMode.Yoyo).Delayed(1f);
        if (!References.Require(this, innerShape, nameof(innerShape), "only the object sways")) return;
        Tweens.Rotate(innerShape!, new Vector3(0, 360, 0), duration * 0.5f, mode: RotateMode.FullTurn)
            .Eased(Easing.Linear).Looping(-1, LoopMode.Restart).Delayed(1f);
        Tweens.Move(innerShape!, new Vector3(0, -1, 0), duration * 0.5f, Space.Self).Eased(Easing.SineInOut).Looping(-1, LoopMode.Yoyo);
    }
}
