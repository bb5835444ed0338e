// A marker that names a transform and does nothing with it: scenes keep it as a reference holder.

namespace Game.Interactions.Follow;

public sealed class FollowSameMove : Behaviour
{
    /// <summary>The transform this marker names; nothing reads it here.</summary>
    public Transform? target;
}
