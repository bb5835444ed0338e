// Keeps a desktop main loop from running faster than the display shows frames. Vsync normally
// paces the loop (presenting a frame waits for the display), but a virtual display or some
// drivers do not wait, and the loop then spins as fast as it can: the game idling on its menu
// drew hundreds of frames a second on every core. Called once per loop iteration, the pacer
// sleeps out what is left of the display's frame interval when the frame came in clearly
// early; a frame that vsync already held to its interval (give or take its jitter) is not
// delayed at all, so a working vsync keeps its own timing. It also times the loop: EndFrame
// returns the real seconds since the previous call, its own sleep included, which is the time
// the next frame has to account for.
// Rule: it only ever sleeps; it never busy-waits and never shortens a slow frame.
using System.Diagnostics;

namespace Engine.Hosting;

public sealed class FramePacer
{
    /// <summary>Used when the display does not tell its refresh rate.</summary>
    public const double DefaultRefreshHz = 60;

    // A frame shorter than its interval by less than this share counts as paced by vsync.
    private const double VsyncSlack = 0.1;

    private readonly Func<double> clockSeconds;
    private readonly Action<double> sleepSeconds;
    private double frameStart = double.NaN;

    /// <param name="refreshHz">The display's refresh rate; 0, negative or not a number means unknown (60).</param>
    /// <param name="clockSeconds">A monotonic clock in seconds; a stopwatch when null.</param>
    /// <param name="sleepSeconds">Sleeps the given seconds; Thread.Sleep when null.</param>
    public FramePacer(double refreshHz, Func<double>? clockSeconds = null, Action<double>? sleepSeconds = null)
    {
        // A refresh rate past any real display's is as good as unknown.
        RefreshHz = refreshHz is > 0 and <= 1000 ? refreshHz : DefaultRefreshHz;
        this.clockSeconds = clockSeconds ?? StopwatchSeconds;
        this.sleepSeconds = sleepSeconds ?? SleepFor;
    }

    /// <summary>The rate the loop is held to, in frames per second.</summary>
    public double RefreshHz { get; }

    /// <summary>Seconds slept in all so far (how much pacing vsync left to the pacer).</summary>
    public double SleptSeconds { get; private set; }

    /// <summary>
    /// Call once per loop iteration, after the frame was presented: sleeps when the frame came in
    /// early. Returns the real seconds since the previous call, the sleep included (0 at the first).
    /// </summary>
    public double EndFrame()
    {
        double now = clockSeconds();
        double start = frameStart;
        if (!double.IsNaN(start))
        {
            double interval = 1 / RefreshHz;
            double early = interval - (now - frameStart);
            if (early > interval * VsyncSlack)
            {
                sleepSeconds(early);
                SleptSeconds += early;
                now = clockSeconds();
            }
        }
        frameStart = now;
        return double.IsNaN(start) ? 0 : now - start;
    }

    private static double StopwatchSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static void SleepFor(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
