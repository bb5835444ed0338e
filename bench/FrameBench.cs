// Measures whole headless frames of real levels once their transition has finished: the time a
// steady frame costs and the bytes it allocates on the managed heap (the goal is none). The
// levels run with the draw list filled, as under a window, so the scene renderer is counted.
using System.Diagnostics;
using Engine.Hosting;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class FrameBench
{
    private const int Frames = 5_000;

    public static void Run()
    {
        Console.WriteLine("Steady headless frames (draw list filled), after the transition:");
        foreach (var (index, what) in new[] { (67, "story card"), (2, "C1L1"), (1, "main menu") })
        {
            GameManager.instance = null;
            InteractCheck.instance = null;
            using var host = new TestHost(new BuildList());
            host.Backend.DrawsFrames = true;
            host.OpenBuildIndex(index);
            host.Seconds(3); // transition over, JIT warm

            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.Frames(Frames);
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

            Console.WriteLine($"  {what,-12} (#{index}): {clock.Elapsed.TotalMilliseconds * 1000 / Frames,7:0.0} us/frame, {bytes / (double)Frames,6:0.0} bytes/frame");
        }
    }
}
