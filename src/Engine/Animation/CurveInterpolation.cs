// How an animation curve moves between two of its keyframes.
namespace Engine.Animation;

/// <summary>The shape of a curve between two keyframes.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from one key's value to the next.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (a cubic Hermite with flat tangents), never overshooting.</summary>
    Smooth,
}
