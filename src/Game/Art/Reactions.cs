// The small answers a touched thing gives, as tween components a click trigger plays: the bounce
// that says "yes, that one". One place for their feel, so every level answers a tap alike.
using Engine.Tweening;

namespace Game.Art;

public static class Reactions
{
    /// <summary>
    /// A bounce of the object's scale by <paramref name="amount"/> (0.2 is a fifth larger at its
    /// peak) over <paramref name="seconds"/>; it waits to be played.
    /// </summary>
    public static TweenAnimation Bounce(float amount = 0.2f, float seconds = 0.35f) => new()
    {
        Kind = TweenAnimationKind.PunchScale,
        EndValue = new Vector3(amount, amount, 0),
        Duration = seconds,
        Vibrato = 6,
        Elasticity = 0.6f,
        AutoPlay = false,
    };
}
