// Fades out its own subtree once, by itself, before its first frame: first every sprite
// renderer, then every UI image, on active objects, each to alpha 0, all starting together.
// afterFadeOut is raised as each graphic's fade completes.

namespace Game.Interactions.Fade;

public sealed class ChildrenFadeOut : Behaviour
{
    /// <summary>Seconds of each graphic's fade.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each graphic's fade completes.</summary>
    public SceneEvent afterFadeOut = new();

    protected override void Start() => AlphaFade.StartSubtree(this, 0f, fadeOutTime, delayTime, afterFadeOut.Invoke);
}
