/*
 * Checks that async code in a Behaviour resumes within the frames the host runs. In each test
 * Start launches an async method in the first frame, further frames give its continuation a chance
 * to run, and the fields it leaves behind are then examined. A TestHost must keep running frames,
 * because a continuation waits until one picks it up.
 */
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
            // Yield gives up control at once, yet the continuation is run later in the same frame,
            // so both entries carry frame 1.
            await Task.Yield();
            said.Add("after yield@" + Time.FrameCount);
            threadId = Environment.CurrentManagedThreadId;
            // Waits in real time, not in frame time, so the number of frames until it resumes is
            // not fixed.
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
        // Polls because of that real delay: it stops once the third entry is there, or after 200
        // tries of at least 2 ms.
        for (int i = 0; i < 200 && a.said.Count < 3; i++)
        {
            Thread.Sleep(2);
            host.Frames();
        }
        Assert.Equal("after delay", a.said[^1]);
    }

    private sealed class AwaitsTween : Behaviour
    {
        public float value;
        public bool resumed;

        // Started the way a fire-and-forget game operation is: what throws after the await has no
        // caller left, so it reaches the main loop, which writes it to the log.
        protected internal override void Start() => Run();

        private async void Run()
        {
            await Engine.Tweening.Tweens.Float(() => value, v => value = v, 1f, 0.25f).WaitForEnd();
            // Set before the throw, so the test can tell a continuation that resumed and failed
            // from one that did not resume.
            resumed = true;
            throw new InvalidOperationException("after the tween");
        }
    }

    [Fact]
    public void Code_awaiting_a_tween_resumes_on_the_main_loop_after_it_and_what_it_throws_there_goes_to_the_log()
    {
        AwaitsTween a = null!;
        using var host = new TestHost();
        host.Open(() => a = new SceneObject("A").AddComponent<AwaitsTween>());
        // The tween takes 0.25 s, or 16 frames of 1/64 s. After 8 it is half done; the 16 that
        // follow make 24 and leave a margin.
        host.Frames(8);
        Assert.False(a.resumed);
        host.Frames(16);
        Assert.True(a.resumed);
        Assert.Equal(1f, a.value);
        Assert.Single(host.Errors, e => e.StartsWith("An async continuation threw") && e.Contains("after the tween"));
    }
}
