// Placeholder surface of a button; written with pointer events in its own change.
using Engine.Scenes;

namespace Engine.UI;

public sealed class Button : Behaviour
{
    /// <summary>Raised when a press and its release both land on the button.</summary>
    public SceneEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;
}
