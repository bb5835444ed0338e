// Measures the tween phase: 10,000 running float tweens per frame against a hand-written loop
// that moves 10,000 values the same way, reporting milliseconds and bytes allocated per frame.
// Run with `dotnet run -c Release --project bench`. The frames are timed after a warm-up, so the
// JIT and the pools are settled; only the tween phase is timed, not a whole runtime frame.
using System.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Bench;

internal static class TweensBench
{
    private const int Count = 10_000;
    private const int WarmupFrames = 200;
    private const int Frames = 2_000;
    private const double Step = 1.0 / 60;

    private sealed class Value
    {
        public float Current;
        public float Get() => Current;
        public void Set(float v) => Current = v;
    }

    public static void Run()
    {
        using var host = new TestHost();
        host.Open(static () => { });
        var engine = host.Runtime.Tweens;
        engine.Reserve(Count, 0);

        var values = new Value[Count];
        for (int i = 0; i < Count; i++)
        {
            values[i] = new Value();
            // Durations differ so the tweens do not all wrap in the same frame.
            Tweens.Float(values[i].Get, values[i].Set, 100, 1f + i % 7 * 0.25f).Eased(Easing.SineInOut).Looping(-1, LoopMode.Yoyo);
        }
        var (tweenMs, tweenBytes) = Measure(() => engine.Update(Step, Step));

        var from = new float[Count];
        var to = new float[Count];
        var duration = new float[Count];
        var elapsed = new float[Count];
        var plain = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            to[i] = 100;
            duration[i] = 1f + i % 7 * 0.25f;
        }
        var (loopMs, loopBytes) = Measure(() =>
        {
            for (int i = 0; i < Count; i++)
            {
                float t = elapsed[i] += (float)Step;
                float round = MathF.Floor(t / duration[i]);
                float local = (t - round * duration[i]) / duration[i];
                if (((int)round & 1) == 1) local = 1 - local;
                plain[i] = from[i] + (to[i] - from[i]) * Eases.Evaluate(Easing.SineInOut, local);
            }
        });

        Console.WriteLine($"{Count:N0} float tweens, {Frames:N0} frames after {WarmupFrames} warm-up frames");
        Console.WriteLine($"  tween engine:        {tweenMs:F4} ms/frame, {tweenBytes:F1} bytes/frame");
        Console.WriteLine($"  hand-written loop:   {loopMs:F4} ms/frame, {loopBytes:F1} bytes/frame");
        Console.WriteLine($"  engine / loop:       {tweenMs / loopMs:F2}x");
        Console.WriteLine(tweenMs < 1.0 ? "  target (< 1 ms/frame): met" : "  target (< 1 ms/frame): MISSED");
        GC.KeepAlive(values);
    }

    private static (double msPerFrame, double bytesPerFrame) Measure(Action frame)
    {
        for (int i = 0; i < WarmupFrames; i++) frame();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (clock.Elapsed.TotalMilliseconds / Frames, bytes / (double)Frames);
    }
}
