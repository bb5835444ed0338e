// Placeholder surface of a UI image; written with the canvas in its own change.
using Engine.Rendering;

namespace Engine.UI;

public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels whose alpha is below this do not take the pointer (0: the whole rectangle does).</summary>
    public float AlphaHitThreshold { get; set; }
}
