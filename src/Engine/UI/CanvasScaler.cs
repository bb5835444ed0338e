// Placeholder surface of the canvas scaler; written with the canvas in its own change.
using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

public sealed class CanvasScaler : Behaviour
{
    /// <summary>The resolution the canvas is laid out for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the width, 1 with the height, in between blends (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
}
