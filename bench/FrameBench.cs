// Measures whole headless frames of real levels once their transition has finished: the time a
// steady frame costs and the bytes it allocates on the managed heap (the goal is none). The
// levels run with the draw list filled, as under a window, so the scene renderer is counted.
using Engine.Hosting;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class FrameBench
{
    private const int FramesPerBatch = 500;

    public static void Run()
    {
        Console.WriteLine($"Steady headless frames (draw list filled), after the transition; {Sampler.Runs} batches of {FramesPerBatch} frames:");
        (int, string)[] scenes = [(2, "C1L1"), (1, "main menu"), (19, "C2L9"), (32, "C4L2"), (62, "C7_L3")];
        // BENCH_SCENES="23,40" times those build indices instead.
        if (Environment.GetEnvironmentVariable("BENCH_SCENES") is { Length: > 0 } chosen && chosen != "all")
            scenes = Array.ConvertAll(chosen.Split(','), s => (int.Parse(s), ""));
        foreach (var (index, what) in scenes)
        {
            GameManager.instance = null;
            InteractCheck.instance = null;
            using var host = new TestHost(new BuildList());
            host.Backend.DrawsFrames = true;
            host.OpenBuildIndex(index);
            host.Seconds(3); // the transition is over
            var figures = Sampler.Measure(() => host.Frames(FramesPerBatch), FramesPerBatch);
            Console.WriteLine($"  {what,-12} (#{index,2}): {figures}");
        }
    }
}
