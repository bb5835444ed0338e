// How a looping tween starts its next round.
namespace Engine.Tweening;

public enum LoopMode : byte
{
    /// <summary>Each round runs from the start value to the end value again.</summary>
    Restart,
    /// <summary>Odd rounds run forward, even rounds back, so two rounds end where the first began.</summary>
    Yoyo,
}
