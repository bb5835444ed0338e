// Fades in its own subtree once, by itself, before its first frame: first every sprite
// renderer, then every UI image, on active objects, each to alpha 1 from whatever alpha it has.
// afterFadeIn is raised as each graphic's fade completes.
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Interactions.Fade;

public sealed class ChildrenFadeIn : Behaviour
{
    /// <summary>Seconds of each graphic's fade.</summary>
    public float fadeInTime = 0.5f;

    /// <summary>Seconds before each fade starts.</summary>
    public float delayTime;

    /// <summary>Raised as each graphic's fade completes.</summary>
    public SceneEvent afterFadeIn = new();

    protected override void Start()
    {
        Action done = afterFadeIn.Invoke;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
            AlphaFade.Start(sprite, 1f, fadeInTime, delayTime, done, this);
        foreach (var image in GetComponentsInChildren<Image>())
            AlphaFade.Start(image, 1f, fadeInTime, delayTime, done, this);
    }
}
