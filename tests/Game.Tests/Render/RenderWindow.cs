// The one window every render check of a test run shares. Opening and closing a window per check
// is what a busy machine punishes (the display server starts refusing the next connection, and the
// native library does not survive that), so the window opens once, on a thread of its own that
// lives for the whole run, and every check runs its body on that thread through Run (raylib and
// its OpenGL context belong to the thread that opened them). Opening is tried a few times with a
// short wait; when it still fails, every check that asks for the window skips with the reason.
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Engine.Raylib;

namespace Game.Tests.Render;

internal static class RenderWindow
{
    private const int OpenAttempts = 5;
    private static readonly TimeSpan RetryWait = TimeSpan.FromSeconds(1);

    private static readonly BlockingCollection<Work> queue = new();
    private static readonly Lazy<string?> failure = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static RaylibBackend? backend;
    private static Thread? thread;

    /// <summary>The shared backend; only on the render thread, inside <see cref="Run"/>.</summary>
    public static RaylibBackend Backend
    {
        get
        {
            if (Thread.CurrentThread != thread || backend is null)
                throw new InvalidOperationException("the shared window is used only inside RenderWindow.Run");
            return backend;
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> on the window's thread and waits for it; its exception comes back
    /// as thrown. Throws <see cref="RenderUnavailableException"/> (the check skips) when no window opened.
    /// </summary>
    public static void Run(Action body)
    {
        if (failure.Value is { } reason) throw new RenderUnavailableException(reason);
        var work = new Work(body);
        queue.Add(work);
        work.Done.Wait();
        work.Error?.Throw();
    }

    private static string? Start()
    {
        string? reason = null;
        using var opened = new ManualResetEventSlim();
        thread = new Thread(() =>
        {
            reason = Open();
            opened.Set();
            if (reason is null) Serve();
        }) { IsBackground = true, Name = "Render checks" };
        thread.Start();
        opened.Wait();
        if (reason is null) AppDomain.CurrentDomain.ProcessExit += static (_, _) => Close();
        return reason;
    }

    private static string? Open()
    {
        string reason = "";
        for (int attempt = 1; attempt <= OpenAttempts; attempt++)
        {
            try
            {
                backend = new RaylibBackend(viewAspect: Game.Art.Ui.ReferenceAspect);
                return null;
            }
            catch (BackendUnavailableException e)
            {
                reason = e.Message;
            }
            if (attempt < OpenAttempts) Thread.Sleep(RetryWait);
        }
        return $"{reason} (tried {OpenAttempts} times)";
    }

    private static void Serve()
    {
        foreach (var work in queue.GetConsumingEnumerable()) work.Run();
        backend!.Dispose();
    }

    private static void Close()
    {
        queue.CompleteAdding();
        thread!.Join(TimeSpan.FromSeconds(5));
    }

    private sealed class Work(Action body)
    {
        public ManualResetEventSlim Done { get; } = new();
        public ExceptionDispatchInfo? Error { get; private set; }

        public void Run()
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                Error = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                Done.Set();
            }
        }
    }
}
