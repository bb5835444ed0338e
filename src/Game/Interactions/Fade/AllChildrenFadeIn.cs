// Brings the UI images under a root in from transparent. Before the first frame it collects the
// images on active objects in the root's subtree (once: images activated later are not faded,
// images deactivated later still are) and makes each transparent at once; FadeIn then tweens
// each to alpha 1 and raises afterFadeIn as each one completes, once per image per call.

namespace Game.Interactions.Fade;

public sealed class AllChildrenFadeIn : Behaviour
{
    /// <summary>The root of the images to fade in (included itself).</summary>
    public SceneObject? objectsToFadeIn;

    private Image[]? _imagesToFadeIn;

    /// <summary>Seconds of each image's fade.</summary>
    public float fadeInTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each image's fade completes.</summary>
    public SceneEvent afterFadeIn = new();

    /// <summary>Run FadeIn before the first frame, right after collecting.</summary>
    public bool triggerAtStart;

    private Action? raiseAfterFadeIn;

    protected override void Start()
    {
        if (!IsAlive(objectsToFadeIn))
        {
            Log.Warning("{0}: objectsToFadeIn is not set; set it to the root of the images to fade in", this);
            return;
        }
        _imagesToFadeIn = AlphaFade.ImagesUnder(objectsToFadeIn!);
        foreach (var image in _imagesToFadeIn) image.Color = image.Color.WithAlpha(0f);
        if (triggerAtStart) FadeIn();
    }

    /// <summary>Tweens every collected image to alpha 1 over fadeInTime after delayTime.</summary>
    public void FadeIn()
    {
        raiseAfterFadeIn ??= afterFadeIn.Invoke;
        AlphaFade.StartCollected(_imagesToFadeIn, nameof(FadeIn), 1f, fadeInTime, delayTime, raiseAfterFadeIn, this);
    }
}
