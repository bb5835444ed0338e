// A reader that hands one picture over to another as a knob turns: inside the fade-out range
// its own UI image fades out, else inside the fade-in range targetImage fades in; outside both
// nothing changes, so each image keeps the alpha it last had. The fade-out range is tested
// first, so a degree inside both ranges changes only the own image. Colours keep their hue.
// A range of no width that holds the degree leaves the alpha as it is (with one warning).

namespace Game.Interactions.Rotate;

public class ClassroomStudents : Behaviour
{
    /// <summary>The knob read every frame; required.</summary>
    public Rotate? rotateController;

    /// <summary>Degrees (x from, y to) over which the own image goes from opaque to clear.</summary>
    public Vector2 fadeOutRange;

    /// <summary>Degrees (x from, y to) over which targetImage goes from clear to opaque.</summary>
    public Vector2 fadeInRange;

    /// <summary>The image faded in; required.</summary>
    public Image? targetImage;

    /// <summary>Mirror of the knob's rotatedDegree, updated every frame.</summary>
    public float currentAngle;

    private Image? ownImage;
    private bool ready;

    protected override void Start()
    {
        ownImage = GetComponent<Image>();
        if (!IsAlive(rotateController))
            Log.Warning("{0}: rotateController is not set; the pictures do not follow any knob", this);
        else if (!IsAlive(targetImage))
            Log.Warning("{0}: targetImage is not set; there is nothing to fade in", this);
        else if (ownImage is null)
            Log.Warning("{0}: there is no UI image on this object to fade out", this);
        else ready = true;
    }

    protected override void Update()
    {
        if (!ready || !IsAlive(rotateController) || !IsAlive(targetImage)) return;
        float d = rotateController!.rotatedDegree;
        currentAngle = d;
        if (KnobMath.Contains(fadeOutRange, d))
        {
            if (KnobMath.TryShare(fadeOutRange, d, out float t)) ownImage!.Color = ownImage.Color.WithAlpha(1f - t);
            else WarnNoWidth();
        }
        else if (KnobMath.Contains(fadeInRange, d))
        {
            if (KnobMath.TryShare(fadeInRange, d, out float t)) targetImage!.Color = targetImage.Color.WithAlpha(t);
            else WarnNoWidth();
        }
    }

    private void WarnNoWidth() =>
        Log.WarningOnce(this, "{0}: a fade range has no width (from equals to), so it gives no alpha; the pictures keep the alpha they have", this);
}
