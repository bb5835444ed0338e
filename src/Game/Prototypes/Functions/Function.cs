// One entry of a function list (a data asset, made under the name "Function"): executing it
// writes "Function <name> executed". Its time is carried as data; the list runs every entry in
// one call, so no entry waits for it.

namespace Game.Prototypes.Functions;

public class Function
{
    /// <summary>The asset's name, written in the executed line.</summary>
    public string name = "Function";

    /// <summary>Seconds; carried, not waited for.</summary>
    public float time;

    public bool isEnabled = true;

    public virtual void Execute() => Log.Info("Function " + name + " executed");
}
