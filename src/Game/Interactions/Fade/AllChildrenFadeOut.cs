// Takes the UI images under a root out to transparent. Before the first frame it collects the
// images on active objects in the root's subtree (once, as AllChildrenFadeIn does, but leaves
// their alpha as it is); FadeOut tweens each to alpha 0 and raises afterFadeOut as each one
// completes, once per image per call.

namespace Game.Interactions.Fade;

public sealed class AllChildrenFadeOut : Behaviour
{
    /// <summary>The root of the images to fade out (included itself).</summary>
    public SceneObject? objectsToFadeOut;

    private Image[]? _imagesToFadeOut;

    /// <summary>Seconds of each image's fade.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each image's fade completes.</summary>
    public SceneEvent afterFadeOut = new();

    /// <summary>Run FadeOut before the first frame, right after collecting.</summary>
    public bool triggerAtStart;

    private Action? raiseAfterFadeOut;

    protected override void Start()
    {
        if (!IsAlive(objectsToFadeOut))
        {
            Log.Warning("{0}: objectsToFadeOut is not set; set it to the root of the images to fade out", this);
            return;
        }
        _imagesToFadeOut = AlphaFade.ImagesUnder(objectsToFadeOut!);
        if (triggerAtStart) FadeOut();
    }

    /// <summary>Tweens every collected image to alpha 0 over fadeOutTime after delayTime.</summary>
    public void FadeOut()
    {
        raiseAfterFadeOut ??= afterFadeOut.Invoke;
        AlphaFade.StartCollected(_imagesToFadeOut, nameof(FadeOut), 0f, fadeOutTime, delayTime, raiseAfterFadeOut, this);
    }
}
