// Fades listed objects out on each FadeOut: each one's sprite renderer, or else its UI image, to
// alpha 0; afterFadeOut is raised as each faded object completes.

namespace Game.Interactions.Fade;

public sealed class ObjectFadeOut : Behaviour
{
    /// <summary>The objects to fade out, in order.</summary>
    public List<SceneObject?> objectsToFadeOut = new();

    /// <summary>Seconds of each object's fade.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each faded object completes.</summary>
    public SceneEvent afterFadeOut = new();

    private Action? raiseAfterFadeOut;

    /// <summary>Tweens each listed object to alpha 0 over fadeOutTime after delayTime.</summary>
    public void FadeOut()
    {
        raiseAfterFadeOut ??= afterFadeOut.Invoke;
        ObjectFade.Run(objectsToFadeOut, 0f, fadeOutTime, delayTime, raiseAfterFadeOut, this);
    }
}
