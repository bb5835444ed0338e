// Steady headless frames of the levels built on the prototype behaviours (chapter 3, C4L8, C4L9),
// after their transition, with the draw list filled, beside a story card measured in the same
// run as the yardstick: time per frame (fastest and median batch) and bytes allocated per frame.
// C3L10 is also measured after the knock (a delayed call is scheduled on every frame then) and
// C4L8 while the walker walks.
using Engine.Hosting;
using Engine.Input;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class PrototypeLevelsBench
{
    private const int FramesPerBatch = 500;
    private const int StoryCard = 67;

    public static void Run()
    {
        Console.WriteLine($"Prototype levels, steady headless frames (draw list filled); {Sampler.Runs} batches of {FramesPerBatch} frames:");
        var card = Measure(StoryCard, "story card", null);
        for (int index = 21; index <= 30; index++) Measure(index, $"C3L{index - 20}", null, card);
        Measure(30, "C3L10 knocked", host => host.Tap(new System.Numerics.Vector2(640, 360 - 190 * 2f / 3f)), card);
        Measure(38, "C4L8", null, card);
        Measure(38, "C4L8 walking", host => host.Input.SetKey(Key.Right, true), card);
        Measure(39, "C4L9", null, card);
    }

    private static Figures Measure(int index, string what, Action<TestHost>? before, Figures? card = null)
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        using var host = new TestHost(new BuildList());
        host.Backend.DrawsFrames = true;
        host.OpenBuildIndex(index);
        host.Seconds(3); // the transition is over
        before?.Invoke(host);
        var figures = Sampler.Measure(() => host.Frames(FramesPerBatch), FramesPerBatch);
        string ratio = card is { } c ? $"  ({figures.MedianMs / c.MedianMs:0.00} x the card's median)" : "";
        Console.WriteLine($"  {what,-14} (#{index,2}): {figures}{ratio}");
        return figures;
    }
}
