/*
 * Checks calls that a Behaviour schedules by method name: their delay, repetition, cancelling and
 * failures. Open puts a Caller into a fresh scene, a test schedules calls on it and runs frames,
 * and the lists on Caller record the frame in which a call arrived. Frames last 1/64 s, so a delay
 * of 0.25 s is due after 16 of them.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Routines;

public class InvokeTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<long> rang = new();
        public readonly List<long> again = new();
        /// <summary>
        /// Private on purpose of the lookup: Invoke must find it by name. The tests spell the name
        /// as a string because nameof can't reach a private member from outside.
        /// </summary>
        private void Ring() => rang.Add(Time.FrameCount);
        public void RingAgain()
        {
            again.Add(Time.FrameCount);
            // Schedules itself from inside its own call until three are recorded, so a call must
            // be able to add a new one while it is being run.
            if (again.Count < 3) Invoke(nameof(RingAgain), 0.25f);
        }
        /// <summary>
        /// Has no parameters but returns a value, which makes it unfit for Invoke.
        /// </summary>
        public int Answer() => 42;
        public void Broken() => throw new InvalidOperationException("delayed broke");
    }

    private static Caller Open(TestHost host)
    {
        Caller c = null!;
        host.Open(() => c = new SceneObject("C").AddComponent<Caller>());
        return c;
    }

    [Fact]
    public void A_named_call_runs_once_after_its_delay_in_scaled_time()
    {
        using var host = new TestHost();
        var c = Open(host);
        c.Invoke("Ring", 0.25f);
        Assert.True(c.IsInvoking("Ring"));
        // One frame short of the delay: 15/64 s is about 0.234 s.
        host.Frames(15);
        Assert.Empty(c.rang);
        host.Frames();
        Assert.Equal(new long[] { 16 }, c.rang);
        Assert.False(c.IsInvoking("Ring"));

        c.Invoke("Ring", 0.25f);
        // With the time scale at 0 the 40 frames add nothing to the delay, so after it is restored
        // the full 16 frames are still needed.
        Time.TimeScale = 0;
        host.Frames(40);
        Assert.Single(c.rang);
        Time.TimeScale = 1;
        host.Frames(16);
        Assert.Equal(2, c.rang.Count);
    }

    [Fact]
    public void A_call_can_invoke_itself_again_and_cancel_stops_one_name_or_all()
    {
        using var host = new TestHost();
        var c = Open(host);
        c.Invoke(nameof(Caller.RingAgain), 0.25f);
        // Long enough for a fourth call at frame 64, which must not come.
        host.Frames(64);
        Assert.Equal(new long[] { 16, 32, 48 }, c.again);

        c.Invoke("Ring", 0.5f);
        c.Invoke(nameof(Caller.RingAgain), 0.5f);
        c.CancelInvoke("Ring");
        Assert.False(c.IsInvoking("Ring"));
        Assert.True(c.IsInvoking(nameof(Caller.RingAgain)));
        c.CancelInvoke();
        Assert.False(c.IsInvoking(nameof(Caller.RingAgain)));
        host.Frames(64);
        Assert.Empty(c.rang);
        Assert.Equal(3, c.again.Count);
    }

    /// <summary>
    /// 0.1 s is 6.4 frames, so the call is due in the seventh, well after the object was made
    /// inactive.
    /// </summary>
    [Fact]
    public void A_call_goes_on_while_its_object_is_inactive()
    {
        using var host = new TestHost();
        var c = Open(host);
        c.Invoke("Ring", 0.1f);
        c.SceneObject.SetActive(false);
        host.Frames(10);
        Assert.Single(c.rang);
    }

    [Fact]
    public void A_destroyed_behaviours_calls_are_dropped()
    {
        using var host = new TestHost();
        var c = Open(host);
        c.Invoke("Ring", 0.1f);
        EngineObject.Destroy(c.SceneObject);
        host.Frames(20);
        Assert.Empty(c.rang);
        // Scheduling on a behaviour that is already destroyed leaves nothing pending.
        c.Invoke("Ring", 0.1f);
        Assert.False(c.IsInvoking("Ring"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Answer")]
    public void A_name_with_no_parameterless_void_method_is_a_warning_not_a_crash(string name)
    {
        using var host = new TestHost();
        var c = Open(host);
        c.Invoke(name, 0.1f);
        Assert.False(c.IsInvoking(name));
        Assert.Contains(host.Log.Texts(LogLevel.Warning), w => w.Contains(name) && w.Contains("C (Caller)"));
        host.Frames(10);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        var c = Open(host);
        // Both calls are due in the same frame and the failing one is scheduled first, so Ring
        // arriving shows that the exception did not stop the rest.
        c.Invoke("Broken", 0);
        c.Invoke("Ring", 0);
        host.Frames();
        Assert.Single(c.rang);
        Assert.Single(host.Errors, e => e.Contains("Broken") && e.Contains("delayed broke"));
    }
}
