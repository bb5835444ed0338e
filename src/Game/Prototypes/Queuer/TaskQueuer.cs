// Runs tasks strictly one after another, first in, first out: the next task starts when the
// running one calls back, inside that call. Run while a task is in flight is ignored, so two
// tasks never run side by side; a task that never calls back stalls the queue.
namespace Game.Prototypes.Queuer;

public sealed class TaskQueuer
{
    private readonly Queue<Task> tasks = new();
    private readonly Action onFinish;
    private bool running;

    public TaskQueuer() => onFinish = OnFinishRunTask;

    /// <summary>Tasks waiting to start.</summary>
    public int Count => tasks.Count;

    /// <summary>True from a task's start until it calls back.</summary>
    public bool IsRunning => running;

    /// <summary>Enqueues <paramref name="task"/>; returns this queuer so calls can be chained.</summary>
    public TaskQueuer AddTask(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Enqueue(task);
        return this;
    }

    /// <summary>Starts the next task, unless one is running or none is waiting.</summary>
    public void Run()
    {
        if (running || tasks.Count == 0) return;
        var next = tasks.Dequeue();
        running = true;
        next.Run(onFinish);
    }

    /// <summary>The completion callback handed to each task: the running one is done, so the next starts.</summary>
    public void OnFinishRunTask()
    {
        running = false;
        Run();
    }
}
