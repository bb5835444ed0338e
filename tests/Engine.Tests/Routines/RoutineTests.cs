/*
 * Checks routines, iterators that a Behaviour starts and that resume as frames pass, along with
 * the things they can wait for and the ways they end. Most tests open a scene with a Host, start
 * one of the iterators below on it, run frames and compare the notes it made, written as
 * text@frame. Starting a routine runs it to its first yield straight away, so a note can come
 * before the next frame. The handle that StartRoutine returns tells whether the routine is still
 * running.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>A behaviour to start routines on; it writes what the routines report.</summary>
    private sealed class Host : Behaviour
    {
        public readonly List<string> said = new();
        public void Say(string s) => said.Add(s + "@" + Time.FrameCount);
    }

    private static Host Open(TestHost host)
    {
        Host h = null!;
        host.Open(() => h = new SceneObject("R").AddComponent<Host>());
        return h;
    }

    /// <summary>
    /// Notes a step, then yields the same wait object, as often as steps says. With 2 steps it is
    /// resumed twice, and "end" is noted on the second.
    /// </summary>
    private static IEnumerator Steps(Host h, object? wait, int steps = 2)
    {
        for (int i = 0; i < steps; i++)
        {
            h.Say("step" + i);
            yield return wait;
        }
        h.Say("end");
    }

    /// <summary>
    /// One frame has passed before the start, so step0 is at frame 1. Each null wait then costs one
    /// frame, giving step1 at 2 and the end at 3.
    /// </summary>
    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        using var host = new TestHost();
        var h = Open(host);
        host.Frames();
        var handle = h.StartRoutine(Steps(h, null));
        Assert.Equal(new[] { "step0@1" }, h.said);
        Assert.True(handle.IsRunning);
        host.Frames(2);
        Assert.Equal(new[] { "step0@1", "step1@2", "end@3" }, h.said);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// The cases are strings because wait objects are not constants and can't be attribute
    /// arguments; the switch turns them into waits. A wait of zero must still cost a frame and must
    /// not resume inside the start call.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("next")]
    [InlineData("zero seconds")]
    [InlineData("zero real seconds")]
    public void A_one_frame_wait_and_a_wait_of_zero_resume_in_the_next_frame(string kind)
    {
        object? wait = kind switch
        {
            "next" => Wait.NextFrame,
            "zero seconds" => Wait.Seconds(0),
            "zero real seconds" => Wait.RealSeconds(0),
            _ => null,
        };
        using var host = new TestHost();
        var h = Open(host);
        host.Frames();
        h.StartRoutine(Steps(h, wait, 1));
        Assert.Equal(new[] { "step0@1" }, h.said);
        host.Frames();
        Assert.Equal(new[] { "step0@1", "end@2" }, h.said);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_ignore_it()
    {
        using var host = new TestHost();
        var h = Open(host);
        host.Frames();
        var scaled = h.StartRoutine(Steps(h, Wait.Seconds(0.25f), 1));
        var real = h.StartRoutine(Steps(h, Wait.RealSeconds(0.25f), 1));
        // Set after both routines began waiting, so the scaled wait must follow the current time
        // scale and not the one at its start.
        Time.TimeScale = 0;
        host.Frames(16);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Assert.Contains("end@17", h.said); // 16 frames of 1/64 s after frame 1
        Time.TimeScale = 2;
        // At scale 2 a frame counts 1/32 s, so 7 frames give about 0.219 s and the eighth reaches
        // 0.25 s.
        host.Frames(7);
        Assert.True(scaled.IsRunning);
        host.Frames();
        Assert.False(scaled.IsRunning);
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public List<string> order = new();
        public bool begun;
        protected internal override void Update()
        {
            // Starts the routine in the first Update and ignores later ones, so the order list
            // holds the notes of a single routine.
            if (begun) return;
            begun = true;
            StartRoutine(EndOfFrame(order));
        }

        protected internal override void LateUpdate() => order.Add("late update " + Time.FrameCount);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        using var host = new TestHost();
        StartsInUpdate s = null!;
        host.Open(() => s = new SceneObject("S").AddComponent<StartsInUpdate>());
        host.Frames(2);
        // "before" comes first because the start call runs it inside Update. In frame 2 the null
        // wait resumes ahead of LateUpdate, while in frame 1 the end of frame wait resumed after
        // it.
        Assert.Equal(new[] { "before", "late update 1", "end of frame 1", "next frame 2", "late update 2" }, s.order);
    }

    private static IEnumerator EndOfFrame(List<string> order)
    {
        order.Add("before");
        yield return Wait.EndOfFrame;
        order.Add("end of frame " + Time.FrameCount);
        yield return null;
        order.Add("next frame " + Time.FrameCount);
    }

    private static IEnumerator Outer(Host h)
    {
        h.Say("outer start");
        // Yields a bare iterator, not a handle: Inner is run as part of this routine, and Outer
        // continues once it has finished.
        yield return Inner(h);
        h.Say("outer after inner");
        yield return null;
        h.Say("outer end");
    }

    private static IEnumerator Inner(Host h)
    {
        h.Say("inner start");
        yield return null;
        h.Say("inner end");
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_inside_its_parent()
    {
        using var host = new TestHost();
        var h = Open(host);
        host.Frames();
        h.StartRoutine(Outer(h));
        Assert.Equal(new[] { "outer start@1", "inner start@1" }, h.said);
        host.Frames(2);
        // Entering Inner and leaving it cost no extra frame: both starts are at frame 1, and
        // "outer after inner" falls in the same frame as "inner end".
        Assert.Equal(new[] { "outer start@1", "inner start@1", "inner end@2", "outer after inner@2", "outer end@3" }, h.said);
    }

    [Fact]
    public void Wait_until_tests_its_condition_once_a_frame_and_yielding_a_handle_waits_for_that_routine()
    {
        using var host = new TestHost();
        var h = Open(host);
        bool open = false;
        host.Frames();
        var gate = h.StartRoutine(Steps(h, Wait.Until(() => open), 1));
        var follower = h.StartRoutine(Follow(h, gate));
        host.Frames(3);
        Assert.True(gate.IsRunning);
        // Frames 2 to 4 found the condition false; frame 5 is the first to see it true.
        open = true;
        host.Frames();
        Assert.False(gate.IsRunning);
        Assert.False(follower.IsRunning); // resumes in the frame the awaited routine ends
        Assert.Equal(new[] { "step0@1", "end@5", "followed@5" }, h.said);
    }

    private static IEnumerator Follow(Host h, RoutineHandle other)
    {
        // The yielded handle belongs to a separate routine, which goes on by itself and is just
        // watched here.
        yield return other;
        h.Say("followed");
    }

    [Fact]
    public void A_stopped_routine_ends_and_a_stale_handle_after_pooling_does_nothing()
    {
        using var host = new TestHost();
        var h = Open(host);
        host.Frames();
        // With 100 steps the routine can't come to its own end during the test, so a handle that
        // reports false was stopped.
        var first = h.StartRoutine(Steps(h, null, 100));
        first.Stop();
        Assert.False(first.IsRunning);
        host.Frames(); // the slot goes back to the pool
        var second = h.StartRoutine(Steps(h, null, 100));
        // The old handle must not reach whatever runs in the slot it once named. If it did, this
        // call would stop the second routine.
        first.Stop();
        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        h.StopRoutine(second);
        Assert.False(second.IsRunning);
        // A default handle names no routine; stopping it does nothing and it reports not running.
        default(RoutineHandle).Stop();
        Assert.False(default(RoutineHandle).IsRunning);
    }

    [Fact]
    public void Stop_all_routines_stops_only_that_behaviours_routines()
    {
        using var host = new TestHost();
        Host a = null!, b = null!;
        host.Open(() =>
        {
            a = new SceneObject("A").AddComponent<Host>();
            b = new SceneObject("B").AddComponent<Host>();
        });
        var a1 = a.StartRoutine(Steps(a, null, 10));
        // Waits for 5 s while a1 waits for a frame, so the stop must cover a routine whatever it
        // is waiting for. Both handles report false with no frame in between.
        var a2 = a.StartRoutine(Steps(a, Wait.Seconds(5), 10));
        var b1 = b.StartRoutine(Steps(b, null, 10));
        a.StopAllRoutines();
        Assert.False(a1.IsRunning || a2.IsRunning);
        Assert.True(b1.IsRunning);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_but_not_when_disabled()
    {
        using var host = new TestHost();
        Host a = null!, b = null!, c = null!;
        host.Open(() =>
        {
            var parent = new SceneObject("Parent");
            a = new SceneObject("A", parent.Transform).AddComponent<Host>();
            b = new SceneObject("B").AddComponent<Host>();
            c = new SceneObject("C").AddComponent<Host>();
        });
        var ra = a.StartRoutine(Steps(a, null, 10));
        var rb = b.StartRoutine(Steps(b, null, 10));
        var rc = c.StartRoutine(Steps(c, null, 10));
        // Deactivates the parent and not A itself, so the routine must also end when its object
        // becomes inactive through an ancestor.
        a.Transform.Parent!.SceneObject.SetActive(false);
        EngineObject.Destroy(b.SceneObject);
        c.Enabled = false;
        Assert.False(ra.IsRunning);
        Assert.True(rb.IsRunning); // the destroy waits for the end of the frame
        host.Frames();
        Assert.False(rb.IsRunning);
        Assert.True(rc.IsRunning);
        // A is still inactive at this point, so the request to start is answered with a warning in
        // the log.
        a.StartRoutine(Steps(a, null));
        Assert.Contains(host.Log.Texts(LogLevel.Warning), w => w.Contains("inactive"));
    }

    private static IEnumerator StopsItself(Host h)
    {
        h.Say("a");
        yield return null;
        h.StopAllRoutines();
        h.Say("b"); // the step finishes, then the routine is over
    }

    /// <summary>
    /// Switches off its own object from inside a step, so the routine is stopped while it is the
    /// one being run.
    /// </summary>
    private static IEnumerator DeactivatesItsObject(Host h)
    {
        yield return null;
        h.SceneObject.SetActive(false);
    }

    private static IEnumerator Throws(Host h)
    {
        h.Say("a");
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    /// <summary>
    /// The three routines sit on separate behaviours, so ending one can't hide the outcome of
    /// another. They start before the first frame, which is why A's first note carries frame 0.
    /// </summary>
    [Fact]
    public void A_routine_that_stops_itself_deactivates_its_object_or_throws_never_breaks_the_frame()
    {
        using var host = new TestHost();
        Host a = null!, b = null!, c = null!;
        host.Open(() =>
        {
            a = new SceneObject("A").AddComponent<Host>();
            b = new SceneObject("B").AddComponent<Host>();
            c = new SceneObject("C").AddComponent<Host>();
        });
        var ra = a.StartRoutine(StopsItself(a));
        var rb = b.StartRoutine(DeactivatesItsObject(b));
        var rc = c.StartRoutine(Throws(c));
        host.Frames(2);
        Assert.False(ra.IsRunning || rb.IsRunning || rc.IsRunning);
        // StopAllRoutines does not cut off the step that calls it, so "b" is still noted in frame
        // 1.
        Assert.Equal(new[] { "a@0", "b@1" }, a.said);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Single(host.Errors, e => e.Contains("C (Host): a timed routine threw") && e.Contains("routine broke"));
    }

    [Fact]
    public void A_condition_that_throws_ends_its_routine_with_an_error_line()
    {
        using var host = new TestHost();
        var h = Open(host);
        var r = h.StartRoutine(Steps(h, Wait.Until(static () => throw new InvalidOperationException("bad condition")), 1));
        host.Frames(2);
        Assert.False(r.IsRunning);
        // Two frames but one error: after the first failure the routine is over and its condition
        // is not tested again.
        Assert.Single(host.Errors, e => e.Contains("bad condition"));
    }
}
