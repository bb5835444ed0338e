// A reader that fades a sprite as the collider knob turns: inside the fade-in range the sprite
// goes from clear to opaque, else inside the fade-out range from opaque to clear; outside both
// it keeps the alpha it last had. Here the fade-in range is tested first. It follows the first
// active KnobController of the scene, found before its first frame, whatever was configured.
// A range of no width that holds the degree leaves the alpha as it is (with one warning).
// Reaches: the scene's first active KnobController, found by type before its first frame.

namespace Game.Interactions.Rotate;

public class RotateImageAlpha : Behaviour
{
    /// <summary>The knob read every frame; replaced before the first frame by the first active KnobController in the scene.</summary>
    public KnobController? knobController;

    /// <summary>Mirror of the knob's rotatedDegree, updated every frame.</summary>
    public float currentAngle;

    /// <summary>Degrees (x from, y to) over which the sprite goes from clear to opaque.</summary>
    public Vector2 fadeInRange;

    /// <summary>Degrees (x from, y to) over which the sprite goes from opaque to clear.</summary>
    public Vector2 fadeOutRange;

    private Color color;
    private SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        knobController = EngineObject.FindFirstOfType<KnobController>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null) color = spriteRenderer.Color;
        if (knobController is null) Log.Warning("{0}: there is no active KnobController in the scene to follow", this);
        else if (spriteRenderer is null) Log.Warning("{0}: there is no sprite renderer on this object to fade", this);
    }

    protected override void Update()
    {
        if (!IsAlive(knobController) || spriteRenderer is null) return;
        float d = knobController!.rotatedDegree;
        currentAngle = d;
        float alpha;
        if (KnobMath.Contains(fadeInRange, d))
        {
            if (!KnobMath.TryShare(fadeInRange, d, out float t)) { WarnNoWidth(); return; }
            alpha = t;
        }
        else if (KnobMath.Contains(fadeOutRange, d))
        {
            if (!KnobMath.TryShare(fadeOutRange, d, out float t)) { WarnNoWidth(); return; }
            alpha = 1f - t;
        }
        else return;
        color = color.WithAlpha(alpha);
        spriteRenderer.Color = color;
    }

    private void WarnNoWidth() =>
        Log.WarningOnce(this, "{0}: a fade range has no width (from equals to), so it gives no alpha; the sprite keeps the alpha it has", this);
}
