// A UI slider that shows a value between two limits: the value is kept inside the range, and the
// fill image's right edge (its anchor max x) follows the value's share of the range. It is driven
// by code; it does not take the pointer. A range given the wrong way round (min above max) is kept
// as given and read reversed: the value stays between the two and the fill grows toward max.
// Set the range before the value, since a value is clamped to the range it meets when set.
using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

public sealed class Slider : Behaviour
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private Image? fill;

    private const string FillNotOnCanvas = "{0}: the slider's fill is not a canvas element; the fill is not shown";

    /// <summary>Raised with the new value whenever the value changes (also when a range change clamps it).</summary>
    public SceneEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the fill's empty end; default 0.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Apply(this.value);
        }
    }

    /// <summary>The value at the fill's full end; default 1.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Apply(this.value);
        }
    }

    /// <summary>The shown value, clamped between MinValue and MaxValue.</summary>
    public float Value
    {
        get => value;
        set => Apply(value);
    }

    /// <summary>The value's share of the range, 0 at MinValue to 1 at MaxValue; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get
        {
            float span = maxValue - minValue;
            return span == 0 ? 0f : Math.Clamp((value - minValue) / span, 0f, 1f);
        }
    }

    /// <summary>The image stretched from the left to the value's share of the slider's width (its anchor max x is set).</summary>
    public Image? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Log.RearmWarning(this, FillNotOnCanvas);
            UpdateFill();
        }
    }

    private void Apply(float wanted)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        // NaN would stick and poison the fill: keep the value it had.
        float next = float.IsNaN(wanted) ? value : Math.Clamp(wanted, low, high);
        bool changed = next != value;
        value = next;
        UpdateFill();
        if (changed) OnValueChanged.Invoke(next);
    }

    private void UpdateFill()
    {
        if (fill is null) return;
        // A fill not attached yet (set in an initializer before its object exists) is placed at OnEnable.
        var rect = fill.IsDestroyed ? null : fill.GetComponent<RectTransform>();
        if (rect is null)
        {
            if (!fill.IsDestroyed && fill.GetComponent<Transform>() is not null) Log.WarningOnce(this, FillNotOnCanvas, this);
            return;
        }
        rect.AnchorMax = new System.Numerics.Vector2(NormalizedValue, rect.AnchorMax.Y);
    }

    protected internal override void OnEnable() => UpdateFill();
}
