// A list of functions (a data asset, made under the name "Function List"): executing it executes
// every enabled entry in list order, all within the one call.
namespace Game.Prototypes.Functions;

public sealed class FunctionList
{
    public string name = "Function List";
    public List<Function?> functions = new();

    public void Execute()
    {
        foreach (var function in functions)
            if (function is { isEnabled: true }) function.Execute();
    }
}
