// The first breathing-ring variant: a matched tap slows the pulse and shrinks the ring by 0.1.
namespace Game.Prototypes.Breath;

public sealed class BreathControl : BreathPulse
{
    public BreathControl()
    {
        currentScale = 1f;
        targetScale = 1f;
        direction = 1;
        minScale = 0f;
        maxScale = 1f;
        speed = 0.003f;
    }

    protected override void OnMatchedTap()
    {
        speed *= 0.85f;
        targetScale -= 0.1f;
    }
}
