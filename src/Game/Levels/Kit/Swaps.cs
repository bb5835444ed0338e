// One thing taking another's place when a moment comes: the hint gives way to the success line,
// one hint to the next, a closed door to the open doorway. Both binds are static lambdas, so a
// swap costs no closure.
namespace Game.Levels.Kit;

public static class Swaps
{
    /// <summary>When <paramref name="when"/> is raised, <paramref name="shown"/> hides and <paramref name="next"/> shows.</summary>
    public static void Swap(this SceneEvent when, SceneObject shown, SceneObject next)
    {
        when.Bind(shown, static o => o.SetActive(false));
        when.Bind(next, static o => o.SetActive(true));
    }

    /// <summary>As <see cref="Swap(SceneEvent, SceneObject, SceneObject)"/>, for an event with an argument.</summary>
    public static void Swap<TArg>(this SceneEvent<TArg> when, SceneObject shown, SceneObject next)
    {
        when.Bind(shown, static o => o.SetActive(false));
        when.Bind(next, static o => o.SetActive(true));
    }
}
