// Fades out its own subtree once, by itself, before its first frame: first every sprite
// renderer, then every UI image, on active objects, each to alpha 0, all starting together.
// afterFadeOut is raised as each graphic's fade completes.
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Interactions.Fade;

public sealed class ChildrenFadeOut : Behaviour
{
    /// <summary>Seconds of each graphic's fade.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each graphic's fade completes.</summary>
    public SceneEvent afterFadeOut = new();

    protected override void Start()
    {
        Action done = afterFadeOut.Invoke;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
            AlphaFade.Start(sprite, 0f, fadeOutTime, delayTime, done, this);
        foreach (var image in GetComponentsInChildren<Image>())
            AlphaFade.Start(image, 0f, fadeOutTime, delayTime, done, this);
    }
}
