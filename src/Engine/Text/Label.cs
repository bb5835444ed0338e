// Placeholder surface of a text component; written with the canvas in its own change.
using Engine.Rendering;
using Engine.UI;

namespace Engine.Text;

public sealed class Label : Graphic
{
    public string Text { get; set; } = "";
    public FontAsset? Font { get; set; }
    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
}
