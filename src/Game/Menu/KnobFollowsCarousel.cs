// Keeps the menu's chapter knob in step with the carousel: when the arrow buttons or keys move
// the carousel, the knob's pointer turns by the knob's trigger angle a chapter (clockwise for the
// next chapter), as if the player had turned it. A move the knob made itself is left alone, since
// the finger already turned it. The turn eases out over a few frames and changes nothing of the
// knob's own count. Reaches: the carousel and the knob it is given.

namespace Game.Menu;

public sealed class KnobFollowsCarousel : Behaviour
{
    // The share of the remaining turn taken each second; about a third of a second to settle.
    private const float SettleRate = 12f;

    public ChapterRotateManager? carousel;
    public ChapterRotate? knob;

    private int lastIndex;
    private bool knobMoved, subscribed;
    private float pendingDegrees;

    protected override void OnEnable()
    {
        if (!IsAlive(carousel) || !IsAlive(knob))
        {
            Log.Warning("{0}: KnobFollowsCarousel needs its carousel and knob; the knob keeps still when the arrows move the carousel", SceneObject.Name);
            Enabled = false;
            return;
        }
        lastIndex = carousel!.currentChapterIndex;
        knob!.OnLevelIncrease += OnKnobMoved;
        knob.OnLevelDecrease += OnKnobMoved;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        if (IsAlive(knob))
        {
            knob!.OnLevelIncrease -= OnKnobMoved;
            knob.OnLevelDecrease -= OnKnobMoved;
        }
    }

    private void OnKnobMoved() => knobMoved = true;

    protected override void LateUpdate()
    {
        int index = carousel!.currentChapterIndex;
        if (index != lastIndex && !knobMoved) pendingDegrees -= (index - lastIndex) * knob!.triggerAngle; // clockwise is negative z
        lastIndex = index;
        knobMoved = false;

        if (pendingDegrees == 0f || !IsAlive(knob)) return;
        float step = MathF.Abs(pendingDegrees) < 0.05f ? pendingDegrees : pendingDegrees * MathF.Min(1f, Time.DeltaTime * SettleRate);
        knob!.Transform.Rotate(new Vector3(0f, 0f, step));
        pendingDegrees -= step;
    }
}
