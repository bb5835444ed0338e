// Times batches of frames so that the figures mean something: first it warms up until the
// batch times settle (the JIT has moved the hot code to its optimized tier, the pools are
// full), then it times several batches and reports the fastest and the median. Figures that
// are compared run interleaved (a, b, a, b, ...), so a noisy neighbour on the machine slows
// both sides alike and their ratio stays honest.
using System.Diagnostics;

namespace Bench;

/// <summary>One side's figures: milliseconds per frame (fastest and median batch) and bytes allocated per frame.</summary>
internal readonly record struct Figures(double MinMs, double MedianMs, double BytesPerFrame)
{
    public override string ToString() => $"min {MinMs,8:0.000} ms, median {MedianMs,8:0.000} ms, {BytesPerFrame,9:0.0} B/frame";
}

internal static class Sampler
{
    /// <summary>Batches timed after the warm-up.</summary>
    public const int Runs = 9;

    private const int MinWarmupBatches = 5;
    // The runtime moves hot code to its optimized tier in steps, each after a pause in new
    // compilation; short batches can look settled in between. Warming at least this long lets
    // every step happen first.
    private const double MinWarmupSeconds = 1.0;
    private const double MaxWarmupSeconds = 6;
    private const double SettledWithin = 0.05;

    /// <summary>Times <paramref name="batch"/> (which runs <paramref name="framesPerBatch"/> frames) alone.</summary>
    public static Figures Measure(Action batch, int framesPerBatch) => Compare([batch], framesPerBatch)[0];

    /// <summary>Warms every side up, then times them interleaved, <see cref="Runs"/> batches each.</summary>
    public static Figures[] Compare(Action[] batches, int framesPerBatch)
    {
        foreach (var batch in batches) WarmUp(batch);
        var times = new double[batches.Length][];
        var bytes = new long[batches.Length];
        for (int s = 0; s < batches.Length; s++) times[s] = new double[Runs];
        for (int run = 0; run < Runs; run++)
        {
            for (int s = 0; s < batches.Length; s++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                times[s][run] = Time(batches[s]);
                bytes[s] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        var figures = new Figures[batches.Length];
        for (int s = 0; s < batches.Length; s++)
        {
            Array.Sort(times[s]);
            figures[s] = new Figures(
                times[s][0] / framesPerBatch,
                times[s][Runs / 2] / framesPerBatch,
                bytes[s] / (double)(Runs * framesPerBatch));
        }
        return figures;
    }

    // Settled: the last three batches lie within 5% of their median, after the minimum time. A
    // batch that never settles (a noisy machine) stops warming after a few seconds; the timed
    // runs' min still holds.
    private static void WarmUp(Action batch)
    {
        var recent = new double[3];
        var clock = Stopwatch.StartNew();
        for (int n = 0; ; n++)
        {
            recent[n % 3] = Time(batch);
            if (n + 1 >= MinWarmupBatches && clock.Elapsed.TotalSeconds >= MinWarmupSeconds && IsSettled(recent)) return;
            if (clock.Elapsed.TotalSeconds > MaxWarmupSeconds) return;
        }
    }

    private static bool IsSettled(double[] recent)
    {
        var sorted = (double[])recent.Clone();
        Array.Sort(sorted);
        double median = sorted[1];
        return sorted[2] - sorted[0] <= median * SettledWithin * 2 && median > 0;
    }

    private static double Time(Action batch)
    {
        long started = Stopwatch.GetTimestamp();
        batch();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
