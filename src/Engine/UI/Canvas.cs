// Placeholder surface of a canvas drawn over the screen; written with the canvas in its own change.
using Engine.Scenes;

namespace Engine.UI;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

public sealed class Canvas : Behaviour
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases draw in this order (higher on top), then in hierarchy order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, set by the canvas scaler.</summary>
    public float ScaleFactor { get; set; } = 1f;
}
