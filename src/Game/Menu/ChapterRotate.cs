// The chapter knob of the main menu: a rotary knob that sums its drag turning and, every
// triggerAngle degrees of net turning, raises a code event of its own: clockwise turning moves
// the carousel forward (OnLevelIncrease), counter-clockwise back (OnLevelDecrease).
// Sign rule: the base step's deltaAngle is counter-clockwise positive; the sum counts the other
// way (clockwise positive), as the knob's own rotatedDegree does. At most one event a frame, and
// the turning beyond the trigger angle is dropped, also when nobody listens.
// The events belong to this knob, not to the type: only the carousel that references this knob
// hears it, and the subscription goes with the knob when its scene unloads.
using Game.Interactions.Rotate;

namespace Game.Menu;

public sealed class ChapterRotate : Rotate
{
    /// <summary>Net turning in degrees (either way) that moves the carousel one chapter.</summary>
    public float triggerAngle = 30f;

    /// <summary>Net turning since the last move in degrees, clockwise positive, kept within -180 to 180.</summary>
    private float accumulatedAngle;

    /// <summary>Raised for clockwise turning of triggerAngle degrees or more.</summary>
    public event LevelChange? OnLevelIncrease;

    /// <summary>Raised for counter-clockwise turning of triggerAngle degrees or more.</summary>
    public event LevelChange? OnLevelDecrease;

    /// <summary>The turning summed since the last move, in degrees, clockwise positive.</summary>
    internal float AccumulatedAngle => accumulatedAngle;

    /// <summary>Every frame: the base target test, then at most one chapter move.</summary>
    public override void OnFrame()
    {
        base.OnFrame();
        if (MathF.Abs(accumulatedAngle) >= triggerAngle)
        {
            if (accumulatedAngle > 0f) OnLevelIncrease?.Invoke();
            else OnLevelDecrease?.Invoke();
            accumulatedAngle = 0f;
        }
    }

    /// <summary>
    /// On each drag event: the base turning step, then the step is summed. A locked knob keeps
    /// its last deltaAngle, so every further drag event adds that step again.
    /// </summary>
    public override void OnContinueDrag(PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        accumulatedAngle -= deltaAngle * rotateSpeed;
        if (accumulatedAngle > 180f) accumulatedAngle -= 360f;
        else if (accumulatedAngle < -180f) accumulatedAngle += 360f;
    }
}
