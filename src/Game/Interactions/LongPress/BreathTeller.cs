// Watches the breathing bar for a tap it did not take (the light was not in the bright band, or
// the breath was going out) and has the level say when to tap, so no tap goes unanswered. It only
// reads the bar's state; it changes nothing. The last breath has no band and fills by itself, so
// a tap then is left alone.
// Reaches: the breathing bar and the why-line it is given; the pointer and touches, polled.
using Engine.Input;

namespace Game.Interactions.LongPress;

public sealed class BreathTeller : Behaviour
{
    public Breathe? breathe;
    public WhyLine? why;

    private bool wasLettingOut;

    // After the bar's own frame: a tap it took has set it letting the breath out.
    protected override void LateUpdate()
    {
        if (!IsAlive(breathe) || !IsAlive(why)) return;
        var b = breathe!;
        bool tapped = (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) || Input.GetMouseButtonDown(0);
        bool banded = b.currentStageNum < b.stageClick.Count - 1;
        if (tapped && banded && b.Enabled && !b.autoZero && !wasLettingOut) why!.Tell();
        wasLettingOut = b.autoZero;
    }
}
