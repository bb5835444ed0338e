// Placeholder surface of a canvas group; written with the canvas in its own change.
using Engine.Scenes;

namespace Engine.UI;

public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies into the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
