// The three ways a click trigger plays the tween components of a scene object: all at once, in
// one new sequence (component order), or by id on the first component. Components are gathered
// at the moment of the call. A by-id play on an object with no tween component is a content
// mistake: one warning naming the trigger, and the rest of the press goes on.
using Engine.Core;
using Engine.Scenes;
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
