// Steady headless frames of the levels built on the step-through presenters, the visibility
// sequencers and the level effect controllers, each left running on its own after the
// transition (cycles cycling, the cook walking, drops falling, the blur pulsing): the time a
// frame costs and the bytes it allocates (the goal is none). The draw list is filled, as under
// a window, so the renderer and the camera effects are counted.
using Engine.Hosting;
using Game.Levels;

namespace Bench;

internal static class ChaptersBench
{
    private const int FramesPerBatch = 500;

    public static void Run()
    {
        Console.WriteLine($"Steady headless frames of the chapter mechanics (draw list filled); {Sampler.Runs} batches of {FramesPerBatch} frames:");
        foreach (var (index, what) in new[] { (40, "C4L10 blur"), (45, "C5L4 kitchen"), (52, "C6L4 lights"), (54, "C6L6 dancer"), (63, "C7_L4 wall") })
        {
            Game.SceneFlow.GameManager.instance = null;
            Game.SceneFlow.InteractCheck.instance = null;
            using var host = new TestHost(new BuildList());
            host.Backend.DrawsFrames = true;
            host.OpenBuildIndex(index);
            host.Seconds(3);
            var figures = Sampler.Measure(() => host.Frames(FramesPerBatch), FramesPerBatch);
            Console.WriteLine($"  {what,-14} (#{index,2}): {figures}");
        }
    }
}
