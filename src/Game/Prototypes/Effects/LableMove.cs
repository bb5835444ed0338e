// A label that falls away: on its release it slides to y -10 over 10 s and its drag is locked.
using Engine.Tweening;
using Game.Interactions.WorldDrag;

namespace Game.Prototypes.Effects;

public sealed class LableMove : Behaviour
{
    public const float FallToY = -10f;
    public const float FallSeconds = 10f;

    protected override void OnMouseUp()
    {
        Tweens.MoveCoordinate(Transform, Axis.Y, FallToY, FallSeconds);
        var drag = GetComponent<Drag>();
        if (drag is not null) drag.canDrag = false;
    }
}
