// Placeholder surface of a world sprite renderer; written with the renderer in its own change.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
}
