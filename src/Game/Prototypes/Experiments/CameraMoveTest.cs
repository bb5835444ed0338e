// A press on its collider glides the main camera to the target's world position in 1 s.
using Engine.Tweening;

namespace Game.Prototypes.Experiments;

public sealed class CameraMoveTest : Behaviour
{
    public Transform? targetTransform;

    protected override void OnMouseDown()
    {
        var camera = Camera.Main;
        if (!References.Require(this, targetTransform, nameof(targetTransform), "the camera stays")
            || !References.Require(this, camera, "a main camera", "nothing moves")) return;
        Tweens.Move(camera!.Transform, targetTransform!.Position, 1f).Eased(Easing.SineInOut);
    }
}
