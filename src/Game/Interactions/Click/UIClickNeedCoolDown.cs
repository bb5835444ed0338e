// A tap on a canvas element with a cool-down in real time: a press sooner than clickInterval
// after the last one that passed is ignored silently, whatever the time scale. A press that
// passes restarts the cool-down even while canClick is false. The reaction comes on the press,
// not on the release.
using Game.Interactions.Click;

namespace Interactions.Click;

public sealed class UIClickNeedCoolDown : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>While false, presses that pass the cool-down do nothing (they still restart it).</summary>
    public bool canClick = true;

    /// <summary>Play the own object's tween components on an accepted press.</summary>
    public bool triggerAll;

    /// <summary>With triggerAll: chain them in one sequence instead of starting them together.</summary>
    public bool triggerAllInSequence;

    /// <summary>Raised on every accepted press.</summary>
    public SceneEvent triggerEvent = new();

    /// <summary>Switch this behaviour off after its first accepted press.</summary>
    public bool oneTimeOnly;

    /// <summary>Cool-down in real-time seconds.</summary>
    public float clickInterval = 1f;

    /// <summary>Real time (seconds since the program started) of the last press that passed the cool-down.</summary>
    public float lastClickTime = -999f;

    // The clock's own double reading of the last accepted press. lastClickTime holds it rounded
    // to a float, and measuring from the rounded value could refuse a press that comes exactly
    // clickInterval later; it is trusted only while lastClickTime still holds its rounding (a
    // level may set lastClickTime itself).
    private double lastAcceptedRealTime = double.NaN;

    public void OnPointerDown(PointerEventData eventData)
    {
        double now = Runtime.Current.Clock.RealTime;
        if (now - LastAccepted() < clickInterval) return;
        lastAcceptedRealTime = Runtime.Current.Clock.RealTime;
        lastClickTime = (float)lastAcceptedRealTime;
        if (!canClick) return;

        TweenPlays.Press(this, triggerAll, triggerAllInSequence, triggerEvent, oneTimeOnly);
    }

    private double LastAccepted() =>
        (float)lastAcceptedRealTime == lastClickTime ? lastAcceptedRealTime : lastClickTime;

    /// <summary>Taken so that the pointer's entry stops here; nothing happens.</summary>
    public void OnPointerEnter(PointerEventData eventData) { }

    /// <summary>Chains the own object's tween components in one new sequence; no gate, event or log.</summary>
    public void PlayAllAnimationsInSequence() => TweenPlays.Play(SceneObject, inSequence: true);

    /// <summary>Starts all the own object's tween components together; no gate, event or log.</summary>
    public void PlayAllAnimations() => TweenPlays.Play(SceneObject, inSequence: false);
}
