// The second breathing-ring variant: a matched tap turns the circle to growing at once and lowers
// both the ring and the pulse's floor by 0.085, so the floor follows the ring; the pace is kept.
namespace Game.Prototypes.Breath;

public sealed class BreathControl_2 : BreathPulse
{
    public BreathControl_2()
    {
        currentScale = 1f;
        targetScale = 0.85f;
        direction = 1;
        minScale = 0.85f;
        maxScale = 1f;
        speed = 0.00042f;
    }

    protected override void OnMatchedTap()
    {
        direction = -1;
        targetScale -= 0.085f;
        minScale -= 0.085f;
    }
}
