// What the two breathing-ring variants share: a circle pulses between two sizes by a fixed step
// per frame (not scaled by frame time), and a tap while its size is within 0.1 of the target ring
// acts on the ring; what the tap does is the variant's. The signs show breathing in while the
// circle shrinks and breathing out while it grows.
// Rule: a tap is a primary-button press anywhere this frame; the ring never shrinks below 0.
using Engine.Input;

namespace Game.Prototypes.Breath;

public abstract class BreathPulse : Behaviour
{
    public SceneObject? BreathIn, BreathOut;
    public SceneObject? currentCircle;
    public SceneObject? targetCircle;

    protected float currentScale, targetScale;
    /// <summary>1 shrinks the circle, -1 grows it.</summary>
    protected int direction;
    protected float minScale, maxScale;
    /// <summary>Scale change per frame.</summary>
    protected float speed;

    public float CurrentScale => currentScale;
    public float TargetScale => targetScale;
    public float MinScale => minScale;
    public float PulseSpeed => speed;
    public int Direction => direction;

    /// <summary>A tap landed while the circle matched the ring.</summary>
    protected abstract void OnMatchedTap();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && MathF.Abs(currentScale - targetScale) < 0.1f) OnMatchedTap();
        if (targetScale < 0f) targetScale = 0f;
        if (targetCircle is not null) targetCircle.Transform.LocalScale = new Vector3(targetScale, targetScale, 1f);

        currentScale -= speed * direction;
        if (currentScale < minScale)
        {
            currentScale = minScale;
            direction = -direction;
        }
        if (currentScale > maxScale)
        {
            currentScale = maxScale;
            direction = -direction;
        }
        if (currentCircle is not null) currentCircle.Transform.LocalScale = new Vector3(currentScale, currentScale, 1f);

        BreathIn?.SetActive(direction == 1);
        BreathOut?.SetActive(direction != 1);
    }
}
