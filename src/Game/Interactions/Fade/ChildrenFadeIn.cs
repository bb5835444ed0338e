// Fades in its own subtree once, by itself, before its first frame: first every sprite
// renderer, then every UI image, on active objects, each to alpha 1 from whatever alpha it has.
// afterFadeIn is raised as each graphic's fade completes.

namespace Game.Interactions.Fade;

public sealed class ChildrenFadeIn : Behaviour
{
    /// <summary>Seconds of each graphic's fade.</summary>
    public float fadeInTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each graphic's fade completes.</summary>
    public SceneEvent afterFadeIn = new();

    protected override void Start() => AlphaFade.StartSubtree(this, 1f, fadeInTime, delayTime, afterFadeIn.Invoke);
}
