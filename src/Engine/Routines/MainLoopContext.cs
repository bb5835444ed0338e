// Lets `async` game code resume on the main loop: continuations run in the routine phase, on
// the thread that runs frames; one posted before that phase runs in the same frame, one posted
// later (or from another thread meanwhile) in the next.
using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Routines;

public sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; later posts wait for the next frame.</summary>
    internal void RunPosted()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.callback(item.state);
            }
            catch (Exception ex)
            {
                Log.Error("An async continuation threw: {0}", ex);
            }
        }
    }
}
