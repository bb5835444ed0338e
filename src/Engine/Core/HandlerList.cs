// The handlers of a static event that many short-lived objects join and leave (every text
// switcher joins when its text is shown and leaves when it is hidden). A delegate's invocation
// list is copied on every join and leave; this list allocates nothing for them once it has room,
// so showing and hiding texts in a steady frame stays free. Joining and leaving are thread-safe,
// as they are for a field-like event; a raise calls the handlers as they stood when it began, so
// a handler may make others join or leave meanwhile.
namespace Engine.Core;

public sealed class HandlerList<T> where T : Delegate
{
    private readonly List<T> handlers = new();
    private readonly object gate = new();

    public void Add(T? handler)
    {
        if (handler is null) return;
        lock (gate) handlers.Add(handler);
    }

    /// <summary>Removes the last joined handler equal to <paramref name="handler"/>, as removing from an event does.</summary>
    public void Remove(T? handler)
    {
        if (handler is null) return;
        lock (gate)
        {
            int i = handlers.LastIndexOf(handler);
            if (i >= 0) handlers.RemoveAt(i);
        }
    }

    /// <summary>The handlers now, in joining order, for a raise to call (a copy: raises are rare).</summary>
    public T[] Snapshot()
    {
        lock (gate) return handlers.Count == 0 ? [] : handlers.ToArray();
    }
}
