// Measures the floating jigsaw: a scatter whose one batch has 200 decorative pieces drifting and
// bouncing in its boundary, against the same scene with the floating stopped, interleaved in one
// run: the time a whole headless frame costs and the bytes it allocates, first without a draw
// list (the headless default) and then with it filled. The goal: a floating frame under 0.2 ms
// with no allocation.
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Art;
using Game.Chapters.Jigsaw;
using Game.SceneFlow;

namespace Bench;

internal static class JigsawBench
{
    private const int Pieces = 200, FramesPerBatch = 200;

    public static void Run()
    {
        Console.WriteLine($"Floating jigsaw, {Pieces} pieces drifting / the same scene with the floating stopped:");
        Measure(draws: false); // the process warms up once, so the first figures are not the JIT's
        foreach (bool draws in new[] { false, true })
        {
            var (floating, still) = Measure(draws);
            Console.WriteLine($"  {(draws ? "draw list filled" : "no draw list"),-17} floating {floating}");
            Console.WriteLine($"  {"",-17} stopped  {still}");
            Console.WriteLine($"  {"",-17} floating / stopped: {floating.MinMs / still.MinMs:0.00} (min), {floating.MedianMs / still.MedianMs:0.00} (median)");
        }
    }

    private static (Figures floating, Figures still) Measure(bool draws)
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        using var host = new TestHost();
        host.Backend.DrawsFrames = draws;
        C6L8PuzzleScatter scatter = null!;
        host.Open(() => scatter = Build());
        host.Frames();
        scatter.StartFloat();
        host.Frames();
        var figures = Sampler.Compare(
        [
            () =>
            {
                foreach (var data in scatter.pieceDataDict.Values) data.isFloating = true;
                host.Frames(FramesPerBatch);
            },
            () =>
            {
                scatter.StopAllFloat();
                host.Frames(FramesPerBatch);
            },
        ], FramesPerBatch);
        return (figures[0], figures[1]);
    }

    private static C6L8PuzzleScatter Build()
    {
        var canvas = Ui.Canvas("Canvas").Transform;
        var boundary = Ui.Element("Boundary", canvas, Vector2.Zero, new Vector2(1600, 800)).RectTransform!;
        var batch = new C6L8PuzzleScatter.PuzzleBatch { batchName = "bench" };
        for (int i = 0; i < Pieces; i++)
        {
            var at = new Vector2(-700 + (i % 20) * 70, -350 + (i / 20) * 70);
            batch.floatingPieces.Add(Ui.Panel("Scrap" + i, boundary, at, new Vector2(40, 30), Palette.SoftBlue, radius: 6).RectTransform);
        }
        return new SceneObject("PuzzleScatter").AddComponent(new C6L8PuzzleScatter { boundary = boundary, batches = [batch] });
    }
}
