// The central end of a forwarded tap: TargetObjectEvents on some element calls TargetClicked,
// which names targetObject in the log, plays its tween components if asked (gathered at each
// call) and raises the event. It takes no pointer events itself.
using Game.Interactions.Click;

namespace Interactions.Click;

public sealed class UI_ClickOtherObject : Behaviour
{
    /// <summary>The object whose tween components are played and whose name is logged.</summary>
    public SceneObject? targetObject;

    /// <summary>While false, TargetClicked does nothing.</summary>
    public bool canClick = true;

    /// <summary>Play targetObject's tween components on a click.</summary>
    public bool triggerAll;

    /// <summary>With triggerAll: chain them in one sequence instead of starting them together.</summary>
    public bool triggerAllInSequence;

    /// <summary>Raised on every click that canClick lets through.</summary>
    public SceneEvent triggerEvent = new();

    /// <summary>A press arrived on a forwarding element. A missing targetObject is reported and the event still raised.</summary>
    public void TargetClicked()
    {
        if (!canClick) return;
        if (TweenPlays.Require(targetObject, this, nameof(targetObject)) is { } target)
        {
            Log.Info("Click detected on " + target.Name);
            if (triggerAll) TweenPlays.Play(target, triggerAllInSequence);
        }
        triggerEvent.Invoke();
    }

    /// <summary>The pointer came over a forwarding element.</summary>
    public void TargetPointerEntered() => Log.Info("Pointer entered over the target object");
}
