// The walker's first sketch, kept empty: it does nothing before its first frame and nothing after.

namespace Game.Prototypes.Walker;

public sealed class TopDownMovemenOrigin : Behaviour
{
}
