// Placeholder: the animator is written in its own change. The runtime calls Update once a frame,
// after tweens and before LateUpdate.
namespace Engine.Animation;

public sealed class AnimatorSystem
{
    internal void Update(double scaledDelta) { }
}
