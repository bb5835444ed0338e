// Updates every active and enabled animator once a frame, after tweens and before LateUpdate,
// in the order they became active. The list follows the lifecycle's active-and-enabled event,
// so nothing scans the scene; an animator that deactivates objects (its own included) while it
// plays only leaves a hole that is closed after the pass. A steady frame allocates nothing.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>The runtime's animator service.</summary>
public sealed class AnimatorSystem
{
    private readonly BehaviourList animators = new(
        static b => ((Animator)b).systemSlot,
        static (b, slot) => ((Animator)b).systemSlot = slot);

    /// <summary>Made by the runtime, whose lifecycle tells it which animators are active and enabled.</summary>
    internal AnimatorSystem(Lifecycle lifecycle) => lifecycle.ActiveAndEnabledChanged += OnActiveAndEnabledChanged;

    /// <summary>Animators active and enabled right now (holes included until the next update).</summary>
    internal int Count => animators.Count;

    private void OnActiveAndEnabledChanged(Behaviour behaviour, bool activeAndEnabled)
    {
        if (behaviour is not Animator animator) return;
        if (activeAndEnabled) animators.Add(animator);
        else animators.Remove(animator);
    }

    /// <summary>Advances every animator by <paramref name="scaledDelta"/> game seconds.</summary>
    internal void Update(double scaledDelta)
    {
        // Animators enabled during the pass join at the end and play this frame too.
        for (int i = 0; i < animators.Count; i++)
        {
            if (animators[i] is not Animator animator) continue;
            try
            {
                animator.Tick(scaledDelta);
            }
            catch (Exception ex)
            {
                Log.Error("{0}.Animator threw: {1}", animator, ex);
            }
        }
        animators.Compact();
    }
}
