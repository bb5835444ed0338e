// Fades listed objects in on each FadeIn: each one's sprite renderer, or else its UI image, to
// alpha 1 from whatever alpha it has; afterFadeIn is raised as each faded object completes.

namespace Game.Interactions.Fade;

public sealed class ObjectFadeIn : Behaviour
{
    /// <summary>The objects to fade in, in order.</summary>
    public List<SceneObject?> objectsToFadeIn = new();

    /// <summary>Seconds of each object's fade.</summary>
    public float fadeInTime = 1f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each faded object completes.</summary>
    public SceneEvent afterFadeIn = new();

    private Action? raiseAfterFadeIn;

    /// <summary>Tweens each listed object to alpha 1 over fadeInTime after delayTime.</summary>
    public void FadeIn()
    {
        raiseAfterFadeIn ??= afterFadeIn.Invoke;
        ObjectFade.Run(objectsToFadeIn, 1f, fadeInTime, delayTime, raiseAfterFadeIn, this);
    }
}
