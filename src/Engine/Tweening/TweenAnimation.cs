// Placeholder surface of the tween component; written with the tween engine in its own change.
using Engine.Scenes;

namespace Engine.Tweening;

public sealed class TweenAnimation : Behaviour
{
    /// <summary>Seconds to wait after the object is activated before the tween starts.</summary>
    public float Delay { get; set; }
}
