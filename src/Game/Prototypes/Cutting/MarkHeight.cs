// Marks the height once: the moment the UI slider on its own object rests exactly on 1, it sets
// the zoom trigger on its target's animator, cross-fades two sprites through the scene's Fade and
// hides its own object (so it gets no more frames).
// Rule: the fade-out always runs, the fade-in only with triggerFade; without a live Fade in the
// scene an error line says so and the rest still happens.
// Reaches: Fade.instance (the scene's cross-fade), when the mark is made.
using Engine.Animation;

namespace Game.Prototypes.Cutting;

public sealed class MarkHeight : Behaviour
{
    public const string ZoomTrigger = "StartZoomIn";

    public SceneObject? targetTrigger;
    public SceneObject? targetFadeIn, targetFadeOut;
    public bool triggerAnim = true;
    public bool triggerFade;
    private bool isTriggered;
    private Slider? slider;

    public bool IsTriggered => isTriggered;

    protected override void Start()
    {
        slider = GetComponent<Slider>();
        References.Require(this, slider, "a UI slider on its object", "the height is never marked");
    }

    protected override void Update()
    {
        if (slider is null || slider.Value != 1f || isTriggered) return;
        isTriggered = true;
        if (triggerAnim)
        {
            var animator = targetTrigger?.GetComponent<Animator>();
            if (animator is not null) animator.SetTrigger(ZoomTrigger);
            else Log.Warning("{0}: targetTrigger has no animator to zoom in", this);
        }
        var fade = Fade.instance;
        if (!EngineObject.IsAlive(fade))
            Log.Error("{0}: there is no Fade in the scene, so the sprites are not cross-faded", this);
        else
        {
            if (triggerFade) fade!.FadeIn(targetFadeIn, 2f);
            fade!.FadeOut(targetFadeOut, 2f);
        }
        SceneObject.SetActive(false);
    }
}
