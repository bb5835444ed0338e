// A planned runner of function lists, kept empty: it does nothing.

namespace Game.Prototypes.Functions;

public sealed class FunctionExcutor : Behaviour
{
}
