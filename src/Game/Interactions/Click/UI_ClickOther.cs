// A tap on a canvas element that makes another object answer: on the press it logs "Click",
// plays animTarget's tween components if asked (gathered at each press) and raises its event.
// A missing animTarget is reported once per press that needed it; the event is still raised.
using Game.Interactions.Click;

namespace Interactions.Click;

public sealed class UI_ClickOther : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>The object whose tween components a press plays.</summary>
    public SceneObject? animTarget;

    /// <summary>Carried for scene data; a press does not read it.</summary>
    public bool canClick = true;

    /// <summary>Play animTarget's tween components on a press.</summary>
    public bool triggerAll;

    /// <summary>With triggerAll: chain them in one sequence instead of starting them together.</summary>
    public bool triggerAllInSequence;

    /// <summary>Raised on every press.</summary>
    public SceneEvent triggerEvent = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("Click");
        if (triggerAll && TweenPlays.Require(animTarget, this, nameof(animTarget)) is { } target)
            TweenPlays.Play(target, triggerAllInSequence);
        triggerEvent.Invoke();
    }

    /// <summary>Taken so that the pointer's entry stops here; nothing happens.</summary>
    public void OnPointerEnter(PointerEventData eventData) { }

    /// <summary>Chains animTarget's tween components in one new sequence; no event or log.</summary>
    public void PlayAllAnimationsInSequence()
    {
        if (TweenPlays.Require(animTarget, this, nameof(animTarget)) is { } target) TweenPlays.Play(target, inSequence: true);
    }

    /// <summary>Starts all animTarget's tween components together; no event or log.</summary>
    public void PlayAllAnimations()
    {
        if (TweenPlays.Require(animTarget, this, nameof(animTarget)) is { } target) TweenPlays.Play(target, inSequence: false);
    }

    /// <summary>Brings this element in front of its siblings.</summary>
    public void MoveToTopLayer() => Transform.SetAsLastSibling();
}
