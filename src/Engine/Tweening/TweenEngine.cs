// Placeholder: the tween engine is written in its own change. The runtime calls Update once a
// frame, after routines and before animators.
namespace Engine.Tweening;

public sealed class TweenEngine
{
    internal void Update(double scaledDelta, double unscaledDelta) { }
}
