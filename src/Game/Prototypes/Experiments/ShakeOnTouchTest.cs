// A press shakes the object for 1 s while it moves back to its back position and half fades.
using Engine.Tweening;

namespace Game.Prototypes.Experiments;

public sealed class ShakeOnTouchTest : Behaviour
{
    public Transform? backPosition;

    protected override void OnMouseDown()
    {
        Tweens.ShakePosition(Transform, strength: 1f, duration: 1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        if (References.Require(this, backPosition, nameof(backPosition), "it shakes in place"))
            Tweens.Move(Transform, backPosition!.Position, 1f);
        var sprite = GetComponent<SpriteRenderer>();
        if (References.Require(this, sprite, "a sprite renderer on its object", "it does not fade")) Tweens.Fade(sprite!, 0.5f, 1f);
    }
}
