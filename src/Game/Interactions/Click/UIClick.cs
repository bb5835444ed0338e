// A tap on a canvas element: on the press it logs, plays its own object's tween components if
// asked, raises its event, logs again with its object's name, and with oneTimeOnly switches
// itself off, after which it receives no more presses. No cool-down and no gate.
using Game.Interactions.Click;

namespace Interactions.Click;

public sealed class UIClick : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>Carried for scene data; a press does not read it (switch the behaviour off to refuse presses).</summary>
    public bool canClick = true;

    /// <summary>Play the own object's tween components on a press.</summary>
    public bool triggerAll;

    /// <summary>With triggerAll: chain them in one sequence instead of starting them together.</summary>
    public bool triggerAllInSequence;

    /// <summary>Raised on every press.</summary>
    public SceneEvent triggerEvent = new();

    /// <summary>Switch this behaviour off after its first press.</summary>
    public bool oneTimeOnly;

    public void OnPointerDown(PointerEventData eventData)
    {
        TweenPlays.Press(this, triggerAll, triggerAllInSequence, triggerEvent, oneTimeOnly);
    }

    /// <summary>Taken so that the pointer's entry stops here; nothing happens.</summary>
    public void OnPointerEnter(PointerEventData eventData) { }

    /// <summary>Chains the own object's tween components in one new sequence; no event or log.</summary>
    public void PlayAllAnimationsInSequence() => TweenPlays.Play(SceneObject, inSequence: true);

    /// <summary>Starts all the own object's tween components together; no event or log.</summary>
    public void PlayAllAnimations() => TweenPlays.Play(SceneObject, inSequence: false);
}
