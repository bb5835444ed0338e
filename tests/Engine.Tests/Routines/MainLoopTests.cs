using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Routines;

public class MainLoopTests
{
    private sealed class Awaits : Behaviour
    {
        public readonly List<string> said = new();
        public int threadId;
        protected internal override void Start() => _ = Run();

        private async Task Run()
        {
            said.Add("before@" + Time.FrameCount);
            await Task.Yield();
            said.Add("after yield@" + Time.FrameCount);
            threadId = Environment.CurrentManagedThreadId;
            await Task.Delay(1);
            said.Add("after delay");
        }
    }

    [Fact]
    public void Async_code_resumes_on_the_thread_that_runs_frames_in_the_routine_phase()
    {
        Awaits a = null!;
        using var host = new TestHost();
        host.Open(() => a = new SceneObject("A").AddComponent<Awaits>());
        host.Frames();
        Assert.Equal(new[] { "before@1", "after yield@1" }, a.said);
        Assert.Equal(Environment.CurrentManagedThreadId, a.threadId);
        for (int i = 0; i < 200 && a.said.Count < 3; i++)
        {
            Thread.Sleep(2);
            host.Frames();
        }
        Assert.Equal("after delay", a.said[^1]);
    }
}
