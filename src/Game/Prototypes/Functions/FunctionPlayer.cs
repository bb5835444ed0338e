// Runs its function list when its collider is pressed.

namespace Game.Prototypes.Functions;

public sealed class FunctionPlayer : Behaviour
{
    public FunctionList? functionList;

    protected override void OnMouseDown()
    {
        if (References.Require(this, functionList, nameof(functionList), "the press runs nothing")) functionList!.Execute();
    }
}
