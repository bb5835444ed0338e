// A property resolved on one target: the animator makes these once when it binds and writes
// through them every frame, so a frame does no lookups. A target destroyed since is left alone.
namespace Engine.Animation;

internal abstract class BoundProperty
{
    /// <summary>Writes one sampled value to the target.</summary>
    public abstract void Set(float value);
}
