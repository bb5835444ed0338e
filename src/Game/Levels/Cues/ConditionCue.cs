// Raises its event once, the first frame a condition the level gives holds: for behaviours whose
// progress a level can read (a ring's size, a piece at its place) but which raise no event of
// their own. The condition is made once, when the level is built, and only called each frame.

namespace Game.Levels.Cues;

public sealed class ConditionCue : Behaviour
{
    public Func<bool>? condition;
    public SceneEvent met = new();
    private bool done;

    public bool IsDone => done;

    protected override void Update()
    {
        if (done || condition is null || !condition()) return;
        done = true;
        met.Invoke();
    }
}
