// An earlier sketch of the queue as a behaviour, kept empty: it does nothing.

namespace Game.Prototypes.Queuer;

public sealed class TaskQueuer01 : Behaviour
{
}
