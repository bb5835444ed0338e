// The tween every fade starts: one graphic's alpha to a target over a duration after a start
// delay, with the tweening library's default ease, red, green and blue left alone. Nothing
// stops an earlier fade on the same graphic; the newer one writes last. A duration or delay
// that is not a number of seconds of 0 or more is a content mistake: a warning, and no tween.
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Game.Interactions.Fade;

internal static class AlphaFade
{
    /// <summary>Fades a canvas graphic; <paramref name="done"/> runs when the tween completes.</summary>
    public static void Start(Graphic graphic, float alpha, float duration, float delay, Action? done, Component fade)
    {
        if (!IsTiming(duration, delay, fade)) return;
        Tweens.Fade(graphic, alpha, duration).Delayed(delay).OnDone(done);
    }

    /// <summary>Fades a world sprite; <paramref name="done"/> runs when the tween completes.</summary>
    public static void Start(SpriteRenderer sprite, float alpha, float duration, float delay, Action? done, Component fade)
    {
        if (!IsTiming(duration, delay, fade)) return;
        Tweens.Fade(sprite, alpha, duration).Delayed(delay).OnDone(done);
    }

    /// <summary>Every image in the subtree of <paramref name="root"/> (itself included) on an active object, in hierarchy order.</summary>
    public static Image[] ImagesUnder(SceneObject root) => root.GetComponentsInChildren<Image>();

    private static bool IsTiming(float duration, float delay, Component fade)
    {
        if (duration >= 0 && float.IsFinite(duration) && delay >= 0 && float.IsFinite(delay)) return true;
        Log.Warning("{0}: a fade of {1} s after {2} s is not a number of seconds of 0 or more; nothing faded", fade, duration, delay);
        return false;
    }
}
