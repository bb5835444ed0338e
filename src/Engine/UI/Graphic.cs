// Placeholder surface of a canvas graphic; written with the canvas in its own change.
using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

public abstract class Graphic : Behaviour
{
    /// <summary>Stored unclamped; clamped only when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;
}
