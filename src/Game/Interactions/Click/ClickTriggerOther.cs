// A tap on a scene object with a 2D collider that makes another object (target) answer. Before
// the first frame allAnimations becomes target's tween components, always. The latch is that
// of ClickTrigger with the plays always on: every play closes it, and the by-id play runs on
// target's first component whenever triggerId is set (also to an empty text).
using Engine.Tweening;

namespace Game.Interactions.Click;

public sealed class ClickTriggerOther : Behaviour
{
    /// <summary>target's tween components, gathered before the first frame.</summary>
    public List<TweenAnimation> allAnimations = new();

    /// <summary>The object whose tween components a press plays.</summary>
    public Transform? target;

    /// <summary>Chain allAnimations in one new sequence on a press.</summary>
    public bool triggerAllInSequence;

    /// <summary>Start all of allAnimations together on a press (may run beside the sequence).</summary>
    public bool triggerAll;

    /// <summary>The latch: open until the first press that runs a play.</summary>
    public bool canTrigger = true;

    /// <summary>Id for target's first component's play by id; null for none (an empty text still plays).</summary>
    public string? triggerId;

    /// <summary>Raised on every press that found the latch open.</summary>
    public SceneEvent afterTrigger = new();

    protected override void Start()
    {
        if (IsAlive(target)) allAnimations = new List<TweenAnimation>(target!.SceneObject.GetComponents<TweenAnimation>());
        else
        {
            allAnimations = new List<TweenAnimation>();
            Log.Warning("{0}: target is not set; set it to the object whose tween components this trigger plays", this);
        }
    }

    protected override void OnMouseDown()
    {
        if (!canTrigger) return;
        // A missing target was reported before the first frame; a by-id play still closes the latch.
        var byIdOn = IsAlive(target) ? target!.SceneObject : null;
        TweenPlays.PlayLatched(allAnimations, triggerAllInSequence, triggerAll, triggerId, byIdOn, this, ref canTrigger);
        afterTrigger.Invoke();
    }

    /// <summary>Chains allAnimations in one new sequence; no latch, no event.</summary>
    public void PlayAllAnimationsInSequence() => TweenAnimation.PlayInSequence(allAnimations);

    /// <summary>Starts all of allAnimations together; no latch, no event.</summary>
    public void PlayAllAnimations() => TweenAnimation.PlayAll(allAnimations);
}
