// Keeps a UI slider at the share of a range that a handle's local y has reached: for levels whose
// player slides a handle (a canvas drag) while a behaviour watches the slider. At the range's top
// the slider rests exactly on its maximum.

namespace Game.Levels.Cues;

public sealed class SliderTrack : Behaviour
{
    public Slider? slider;
    public Transform? handle;

    /// <summary>The handle's local y at the slider's minimum and at its maximum.</summary>
    public float bottomY, topY;

    protected override void Update()
    {
        if (slider is null || handle is null || topY == bottomY) return;
        float share = (handle.LocalPosition.Y - bottomY) / (topY - bottomY);
        slider.Value = slider.MinValue + Math.Clamp(share, 0f, 1f) * (slider.MaxValue - slider.MinValue);
    }
}
