// Passes an event on once: for behaviours that raise their success on every frame while it holds,
// so that what the level binds to it (a line shown, the next-level button) happens one time.

namespace Game.Levels.Cues;

public sealed class OnceCue : Behaviour
{
    public SceneEvent passed = new();
    private bool done;

    public bool IsDone => done;

    /// <summary>Raises passed the first time; later calls do nothing.</summary>
    public void Pass()
    {
        if (done) return;
        done = true;
        passed.Invoke();
    }
}
