// A tap on a scene object with a 2D collider (the mouse-down message). It holds a latch,
// canTrigger: every press that finds it open raises afterTrigger, and every play it runs closes
// it for good. With triggerAnim set, before the first frame allAnimations becomes the own
// object's tween components; the by-id play runs whenever triggerId is set (also to an empty
// text), so such a trigger reacts to one press only. With triggerAnim cleared it plays nothing,
// never closes, and raises afterTrigger on every press.
using Engine.Tweening;

namespace Game.Interactions.Click;

public sealed class ClickTrigger : Behaviour
{
    /// <summary>The tween components a press plays; replaced before the first frame when triggerAnim is set.</summary>
    public List<TweenAnimation> allAnimations = new();

    /// <summary>Chain allAnimations in one new sequence on a press.</summary>
    public bool triggerAllInSequence;

    /// <summary>Start all of allAnimations together on a press (may run beside the sequence).</summary>
    public bool triggerAll;

    /// <summary>Gather the own components and run the plays; cleared, a press only raises afterTrigger.</summary>
    public bool triggerAnim = true;

    /// <summary>The latch: open until the first press that runs a play.</summary>
    public bool canTrigger = true;

    /// <summary>Id for the first own component's play by id; null for none (an empty text still plays).</summary>
    public string? triggerId;

    /// <summary>Raised on every press that found the latch open.</summary>
    public SceneEvent afterTrigger = new();

    protected override void Start()
    {
        if (triggerAnim) allAnimations = new List<TweenAnimation>(GetComponents<TweenAnimation>());
    }

    protected override void OnMouseDown()
    {
        if (!canTrigger) return;
        if (triggerAnim) TweenPlays.PlayLatched(allAnimations, triggerAllInSequence, triggerAll, triggerId, SceneObject, this, ref canTrigger);
        afterTrigger.Invoke();
    }

    /// <summary>Chains allAnimations in one new sequence; no latch, no event.</summary>
    public void PlayAllAnimationsInSequence() => TweenAnimation.PlayInSequence(allAnimations);

    /// <summary>Starts all of allAnimations together; no latch, no event.</summary>
    public void PlayAllAnimations() => TweenAnimation.PlayAll(allAnimations);
}
