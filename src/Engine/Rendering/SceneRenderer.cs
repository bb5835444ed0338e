// Placeholder: fills the frame's draw list from cameras and canvases; written in its own change.
namespace Engine.Rendering;

public sealed class SceneRenderer
{
    internal void Render(DrawList list) { }
}
