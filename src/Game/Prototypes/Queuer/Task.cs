// One asynchronous step of the task queue: a step handed a completion callback, which it calls
// when it is done (at once or later). The name is the queue's own; it lives in this namespace so
// that it never stands for the framework's task type elsewhere.
namespace Game.Prototypes.Queuer;

public sealed class Task
{
    private readonly Action<Action> task;

    /// <param name="task">The step; it is handed the completion callback.</param>
    public Task(Action<Action> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        this.task = task;
    }

    /// <summary>Runs the step with <paramref name="onFinished"/> as its completion callback.</summary>
    public void Run(Action onFinished) => task(onFinished);
}
