// The three ways a click trigger plays the tween components of a scene object: all at once, in
// one new sequence (component order), or by id on the first component; and the press reactions
// the taps and the latched triggers share. Components are gathered at the moment of the call. A
// by-id play on an object with no tween component is a content mistake: one warning naming the
// trigger, and the rest of the press goes on.
using Engine.Tweening;

namespace Game.Interactions.Click;

internal static class TweenPlays
{
    /// <summary>Play in sequence when <paramref name="inSequence"/>, otherwise play all, on the components of <paramref name="obj"/>.</summary>
    public static void Play(SceneObject obj, bool inSequence)
    {
        if (inSequence) TweenAnimation.PlayInSequence(obj);
        else TweenAnimation.PlayAll(obj);
    }

    /// <summary>
    /// What a canvas tap does once its own gates have let a press through: a log line, the own
    /// object's tween components if asked, the event, a log line with the object's name, and with
    /// <paramref name="oneTimeOnly"/> the tap switches itself off.
    /// </summary>
    public static void Press(Behaviour click, bool triggerAll, bool inSequence, SceneEvent triggerEvent, bool oneTimeOnly)
    {
        Log.Info("Click");
        if (triggerAll) Play(click.SceneObject, inSequence);
        triggerEvent.Invoke();
        Log.Info("Click" + click.SceneObject.Name);
        if (oneTimeOnly) click.Enabled = false;
    }

    /// <summary>
    /// A click trigger's latched plays on <paramref name="animations"/>: the sequence, all together,
    /// and the by-id play on <paramref name="byIdOn"/> (null: a missing target, already reported),
    /// each closing <paramref name="latch"/> as it runs.
    /// </summary>
    public static void PlayLatched(List<TweenAnimation> animations, bool inSequence, bool all, string? id, SceneObject? byIdOn, Component trigger, ref bool latch)
    {
        if (inSequence)
        {
            TweenAnimation.PlayInSequence(animations);
            latch = false;
        }
        if (all)
        {
            TweenAnimation.PlayAll(animations);
            latch = false;
        }
        if (id is not null)
        {
            if (byIdOn is not null) PlayById(byIdOn, id, trigger);
            latch = false;
        }
    }

    /// <summary>Asks the first tween component of <paramref name="obj"/> to play by <paramref name="id"/>.</summary>
    public static void PlayById(SceneObject obj, string id, Component trigger)
    {
        var first = obj.GetComponent<TweenAnimation>();
        if (first is null)
        {
            Log.Warning("{0}: {1} has no tween component to play by id \"{2}\"; nothing was played", trigger, obj.Name, id);
            return;
        }
        first.PlayById(id);
    }

    /// <summary>The object a trigger plays on, or null with one warning naming the trigger and the field to set.</summary>
    public static SceneObject? Require(SceneObject? obj, Component trigger, string field)
    {
        if (EngineObject.IsAlive(obj)) return obj;
        Log.Warning("{0}: {1} is not set; set it to the object whose tween components this trigger plays", trigger, field);
        return null;
    }
}
