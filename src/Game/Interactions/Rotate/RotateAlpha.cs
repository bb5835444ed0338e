// A knob that fades another object as it turns: every frame, after the knob's target test, the
// target's canvas group (or else its UI image) takes an alpha from the share of the target
// turned. The value is not clamped, so a fade-in knob turned past its target gives more than 1
// and one turned the other way gives less than 0; drawing clamps it. A target with neither
// says so in an info line on every frame, as long as the knob runs.

namespace Game.Interactions.Rotate;

public class RotateAlpha : Rotate
{
    /// <summary>The object faded; required.</summary>
    public SceneObject? target;

    /// <summary>Alpha = rotatedDegree / targetDegree.</summary>
    public bool isFadeIn;

    /// <summary>Alpha = 1 - rotatedDegree / targetDegree (when isFadeIn is not set).</summary>
    public bool isFadeOut;

    private CanvasGroup? canvasGroup;
    private Image? image;

    protected override void Start()
    {
        if (!IsAlive(target))
        {
            Log.Warning("{0}: no target set; the knob fades nothing", this);
            return;
        }
        canvasGroup = target!.GetComponent<CanvasGroup>();
        image = target.GetComponent<Image>();
    }

    public override void OnFrame()
    {
        base.OnFrame();
        SetAlpha();
    }

    private void SetAlpha()
    {
        if (!IsAlive(target)) return;
        float alpha = CalculateAlpha();
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
        else if (image is not null) image.Color = Color.White.WithAlpha(alpha);
        else Log.Info("No CanvasGroup or Image found on the target object {0}", target!.Name);
    }

    private float CalculateAlpha()
    {
        if (targetDegree == 0f) return 0f;
        if (isFadeIn) return rotatedDegree / targetDegree;
        if (isFadeOut) return 1f - rotatedDegree / targetDegree;
        return 1f;
    }
}
