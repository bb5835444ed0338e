// A reader that makes its own UI image rise and fall as a knob turns: the knob's rotatedDegree
// is folded into one cycle of cycleLength degrees, the band from minDegree to maxDegree of that
// cycle maps onto half a sine wave, and the image is fully visible in the band's middle. With
// targetImage set it also switches the UIClick on this object on only while the image is
// visible enough to be seen. Rule: a band of zero width (minDegree equal to maxDegree) or a zero
// cycle has no shape; the image then keeps the alpha it has and one warning says so.
using Interactions.Click;

namespace Game.Interactions.Rotate;

public class ImageAlphaControl : Behaviour
{
    private const float Pi = 3.1415927f;

    /// <summary>The knob read every frame; required.</summary>
    public Rotate? knobScript;

    /// <summary>Start of the visible band within one cycle, in degrees.</summary>
    public float minDegree;

    /// <summary>End of the visible band within one cycle, in degrees.</summary>
    public float maxDegree;

    /// <summary>Degrees of turning after which the image's rise and fall repeats.</summary>
    public float cycleLength = 720f;

    /// <summary>Alpha must be greater than this (0~1) to allow click. 0.5 = 50% opacity.</summary>
    public float clickableAlphaThreshold = 0.5f;

    /// <summary>Gate the tap on this object by the alpha.</summary>
    public bool targetImage;

    /// <summary>Output: true while the alpha is above 0.1.</summary>
    public bool isAppearing;

    private Image? image;

    /// <summary>The tap on the same object that this reader gates, when there is one.</summary>
    private UIClick? clickScript;


    protected override void Start()
    {
        image = GetComponent<Image>();
        clickScript = GetComponent<UIClick>();
        if (!IsAlive(knobScript)) Log.Warning("{0}: knobScript is not set; the image follows no knob", this);
        else if (image is null) Log.Warning("{0}: there is no UI image on this object to fade", this);
    }

    protected override void Update()
    {
        if (!IsAlive(knobScript) || image is null) return;
        if (maxDegree == minDegree || cycleLength == 0f)
        {
            Log.WarningOnce(this, Shapeless, this);
            return;
        }
        Log.RearmWarning(this, Shapeless); // a fade made shapeless again warns again
        SetImageAlpha(CalculateRepeatingAlpha(minDegree, maxDegree, knobScript!.rotatedDegree));
    }

    private const string Shapeless = "{0}: minDegree equals maxDegree (or cycleLength is 0), so the fade has no width; the alpha is left as it is";

    private float CalculateRepeatingAlpha(float min, float max, float current)
    {
        // % keeps the sign of the dividend; adding a cycle and folding again lands in [0, cycleLength).
        float x = ((current % cycleLength) + cycleLength) % cycleLength;
        float t = KnobMath.Clamp01((x - min) / (max - min));
        return MathF.Abs(MathF.Sin(t * Pi));
    }

    private void SetImageAlpha(float alpha)
    {
        image!.Color = image.Color.WithAlpha(alpha);
        isAppearing = alpha > 0.1f;
        if (targetImage && IsAlive(clickScript)) clickScript!.Enabled = alpha > clickableAlphaThreshold;
    }
}
