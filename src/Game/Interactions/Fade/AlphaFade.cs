// The tween every fade starts: one graphic's alpha to a target over a duration after a start
// delay, with the tweening library's default ease, red, green and blue left alone. Nothing
// stops an earlier fade on the same graphic; the newer one writes last. A duration or delay
// that is not a number of seconds of 0 or more is a content mistake: a warning, and no tween.
using Engine.Tweening;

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

    /// <summary>
    /// Fades every sprite renderer, then every UI image, on active objects in the subtree of
    /// <paramref name="fade"/>'s object (itself included), all starting together.
    /// </summary>
    public static void StartSubtree(Component fade, float alpha, float duration, float delay, Action done)
    {
        foreach (var sprite in fade.GetComponentsInChildren<SpriteRenderer>())
            Start(sprite, alpha, duration, delay, done, fade);
        foreach (var image in fade.GetComponentsInChildren<Image>())
            Start(image, alpha, duration, delay, done, fade);
    }

    /// <summary>
    /// Fades the images a fade collected before its first frame, skipping destroyed ones; before
    /// they were collected (<paramref name="images"/> null) it writes one warning naming
    /// <paramref name="call"/> and fades nothing.
    /// </summary>
    public static void StartCollected(Image[]? images, string call, float alpha, float duration, float delay, Action done, Component fade)
    {
        if (images is null)
        {
            Log.Warning("{0}: {1} came before the images were collected (before the first frame, or with no root); nothing faded", fade, call);
            return;
        }
        foreach (var image in images)
            if (EngineObject.IsAlive(image)) Start(image, alpha, duration, delay, done, fade);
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
