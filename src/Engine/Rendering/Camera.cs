// Placeholder surface of an orthographic camera; written with the renderer in its own change.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

public sealed class Camera : Behaviour
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;
}
