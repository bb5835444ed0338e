// A planned runner of function lists, kept empty: it does nothing.
using Engine.Scenes;

namespace Game.Prototypes.Functions;

public sealed class FunctionExcutor : Behaviour
{
}
