/*
 * Checks the tasks that WaitForEnd gives for tweens, sequences and stale handles: when they
 * finish, and whether they yield true for a completed run or false for a stopped one. Mover awaits
 * inside a scene behaviour while the test steps frames, so its log shows where and when the
 * continuation ran. The other tests hold the task and assert IsCompleted before awaiting it, so an
 * unfinished task fails an assertion instead of hanging the test.
 */
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTaskTests
{
    private sealed class Mover : Behaviour
    {
        public Box First = new(), Second = new();
        public readonly List<string> Log = new();

        protected internal override void Start() => Run();

        private async void Run()
        {
            bool completed = await Tweens.Float(First.Get, First.Set, 1, 0.25f).WaitForEnd();
            Log.Add($"first {completed} frame {Time.FrameCount} main loop {SynchronizationContext.Current is MainLoopContext}");
            var second = Tweens.Float(Second.Get, Second.Set, 1, 1f);
            // Stops the 1 s tween a quarter of the way through, so the await yields false and the
            // box is left between 0 and 1.
            Tweens.CallLater(0.25f, () => second.Stop());
            completed = await second.WaitForEnd();
            Log.Add($"second {completed} at {Second.Value}");
        }
    }

    [Fact]
    public void Awaiting_a_tween_resumes_on_the_main_loop_in_the_frame_after_it_ended_and_tells_whether_it_completed()
    {
        using var f = new TweenFixture();
        var mover = new SceneObject("Mover").AddComponent(new Mover());
        f.Frames(17); // Start runs in frame 1, so the 0.25 s tween ends 16 frames later, in frame 17's tween phase
        Assert.Empty(mover.Log);
        f.Frames(1);
        Assert.Equal(new[] { "first True frame 18 main loop True" }, mover.Log);
        // Long enough for the stop at 0.25 s, too short for the second tween's own 64 frames.
        f.Frames(40);
        Assert.Equal(2, mover.Log.Count);
        Assert.StartsWith("second False at 0.", mover.Log[1]);
    }

    [Fact]
    public async Task An_entry_whose_callback_stops_its_sequence_still_reports_that_it_completed()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var seq = Tweens.NewSequence();
        var entry = Tweens.Float(box.Get, box.Set, 1, 0.25f).OnDone(() => seq.Stop());
        var ended = entry.WaitForEnd();
        var sequenceEnded = seq.WaitForEnd();
        // The trailing 1 s wait keeps the sequence unfinished at frame 16, so the callback's Stop
        // really cuts it short.
        seq.Then(entry).ThenWait(1);

        f.Frames(16);

        Assert.True(ended.IsCompleted);
        Assert.True(sequenceEnded.IsCompleted);
        Assert.True(await ended);
        Assert.False(await sequenceEnded);
    }

    [Fact]
    public async Task Waiting_on_a_stale_handle_gives_a_finished_task()
    {
        using var f = new TweenFixture();
        var task = default(TweenHandle).WaitForEnd();
        Assert.True(task.IsCompleted);
        Assert.False(await task);
    }
}
