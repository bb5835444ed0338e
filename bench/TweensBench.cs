// Measures the tween phase: N running float tweens per frame against a hand-written loop that
// moves N values the same way (eased, yoyo looping), at 1,000, 10,000 and 100,000. Only the
// tween phase is timed, not a whole runtime frame. The goal is the engine within 3 times of the
// hand loop at 10,000 and within 4 times at 100,000.
using Engine.Hosting;
using Engine.Tweening;

namespace Bench;

internal static class TweensBench
{
    private const double Step = 1.0 / 60;

    private sealed class Value
    {
        public float Current;
        public float Get() => Current;
        public void Set(float v) => Current = v;
    }

    public static void Run()
    {
        Console.WriteLine("Float tweens (eased, yoyo looping) against a hand-written loop, interleaved:");
        foreach (int count in new[] { 1_000, 10_000, 100_000 }) Run(count);
    }

    private static void Run(int count)
    {
        using var host = new TestHost();
        host.Open(static () => { });
        var engine = host.Runtime.Tweens;
        engine.Reserve(count, 0);

        var values = new Value[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = new Value();
            // Durations differ so the tweens do not all wrap in the same frame.
            Tweens.Float(values[i].Get, values[i].Set, 100, 1f + i % 7 * 0.25f).Eased(Easing.SineInOut).Looping(-1, LoopMode.Yoyo);
        }

        var from = new float[count];
        var to = new float[count];
        var duration = new float[count];
        var elapsed = new float[count];
        var plain = new float[count];
        for (int i = 0; i < count; i++)
        {
            to[i] = 100;
            duration[i] = 1f + i % 7 * 0.25f;
        }

        int frames = Math.Max(20, 2_000_000 / count);
        var figures = Sampler.Compare(
        [
            () => { for (int f = 0; f < frames; f++) engine.Update(Step, Step); },
            () =>
            {
                for (int f = 0; f < frames; f++)
                for (int i = 0; i < count; i++)
                {
                    float t = elapsed[i] += (float)Step;
                    float round = MathF.Floor(t / duration[i]);
                    float local = (t - round * duration[i]) / duration[i];
                    if (((int)round & 1) == 1) local = 1 - local;
                    plain[i] = from[i] + (to[i] - from[i]) * Eases.Evaluate(Easing.SineInOut, local);
                }
            },
        ], frames);
        var (tweens, loop) = (figures[0], figures[1]);
        Console.WriteLine($"  {count,7:N0} tweens:  engine {tweens}");
        Console.WriteLine($"  {"",7}          hand   {loop}");
        Console.WriteLine($"  {"",7}          engine / hand: {tweens.MinMs / loop.MinMs:0.00}x (min), {tweens.MedianMs / loop.MedianMs:0.00}x (median)");
        GC.KeepAlive(values);
    }
}
