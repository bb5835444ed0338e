// The task queue's demonstration: three logging steps queued before the first frame, 2 s, 3 s
// and 1 s long; a tap starts the chain, which then runs itself to its end. It runs once.
using System.Collections;
using Engine.Routines;

namespace Game.Prototypes.Queuer;

public sealed class ClickTest : Behaviour
{
    private readonly TaskQueuer taskQueuer = new();

    public TaskQueuer Queue => taskQueuer;

    protected override void Start()
    {
        taskQueuer
            .AddTask(new Task(done => Func1(done, 2f)))
            .AddTask(new Task(done => Func2(done, 3f)))
            .AddTask(new Task(done => Func3(done, 1f)));
    }

    protected override void OnMouseDown() => taskQueuer.Run();

    public void Func1(Action callback, float seconds) => Step("Func1", callback, seconds);
    public void Func2(Action callback, float seconds) => Step("Func2", callback, seconds);
    public void Func3(Action callback, float seconds) => Step("Func3", callback, seconds);

    private void Step(string line, Action callback, float seconds)
    {
        Log.Info(line);
        StartRoutine(DelayInvoke(seconds, callback));
    }

    /// <summary>Waits <paramref name="delay"/> scaled seconds, then invokes <paramref name="action"/> if it is set.</summary>
    public IEnumerator DelayInvoke(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }
}
