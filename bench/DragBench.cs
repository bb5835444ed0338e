// Measures a level of N drop-to-target pieces (200, 1,000 and 5,000) while one of them is dragged
// round in circles, and the same level idle (the pointer still, nothing pressed): the time a
// whole headless frame costs (draw list filled, as under a window) and the bytes it allocates.
// The goals: 5,000 pieces under 1 ms a frame, the cost from 200 to 5,000 within 1.3 times of
// linear, an idle frame cheaper than a dragging one, and no allocation in either.
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Art;
using Game.Interactions.Drag;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class DragBench
{
    private const int FramesPerBatch = 200;

    public static void Run()
    {
        Console.WriteLine("Drop-to-target pieces, one dragged round in circles / all idle (draw list filled):");
        double? first = null;
        int firstCount = 0;
        foreach (int count in new[] { 200, 1_000, 5_000 })
        {
            var (drag, idle) = Run(count);
            Console.WriteLine($"  {count,5} pieces  drag {drag}");
            Console.WriteLine($"  {"",5}         idle {idle}");
            if (first is null) { first = drag.MedianMs; firstCount = count; }
            else
            {
                double linear = first.Value * count / firstCount;
                Console.WriteLine($"  {"",5}         drag median / linear from {firstCount}: {drag.MedianMs / linear:0.00}x");
            }
        }
    }

    private static (Figures drag, Figures idle) Run(int pieces)
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        using var host = new TestHost(new BuildList());
        host.Backend.DrawsFrames = true;
        host.Open(() => Build(pieces));
        host.Seconds(1.5); // the transition is over

        var p = EngineObject.Find("Piece0")!.Transform.Position;
        var grab = new Vector2(p.X, p.Y);
        var still = new Vector2(1270, 710); // over no piece
        int frame = 0;
        var figures = Sampler.Compare(
        [
            () =>
            {
                // The press lands on the piece where it rests; the circle starts from there.
                host.Input.PointerPosition = grab;
                host.Input.SetButton(0, true);
                host.Frames();
                for (int i = 1; i < FramesPerBatch; i++) Circle(host, grab, ++frame);
                host.Input.SetButton(0, false);
                host.Frames();
            },
            () =>
            {
                host.Input.PointerPosition = still;
                host.Frames(FramesPerBatch + 1);
            },
            () =>
            {
                host.Backend.DrawsFrames = false;
                host.Input.PointerPosition = grab;
                host.Input.SetButton(0, true);
                host.Frames();
                for (int i = 1; i < FramesPerBatch; i++) Circle(host, grab, ++frame);
                host.Input.SetButton(0, false);
                host.Frames();
                host.Backend.DrawsFrames = true;
            },
        ], FramesPerBatch + 1);
        if (Environment.GetEnvironmentVariable("BENCH_SPLIT") == "1") Console.WriteLine($"  drag without the draw list: {figures[2]}");
        return (figures[0], figures[1]);
    }

    private static void Build(int pieces)
    {
        var frame = LevelFurniture.Build(Palette.Background);
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(pieces * 16 / 9f));
        float spacing = 1800f / perRow;
        for (int i = 0; i < pieces; i++)
        {
            var centre = new Vector2(-900 + (i % perRow) * spacing, -450 + (i / perRow) * spacing);
            var outline = Ui.Ring("Outline" + i, frame.Canvas, centre + new Vector2(spacing / 2, spacing / 2), spacing * 0.7f, 4, Palette.Mist);
            var piece = Ui.Disc("Piece" + i, frame.Canvas, centre, spacing * 0.6f, Palette.Accent, raycastTarget: true);
            piece.SceneObject.AddComponent(new UIDragToTarget { target = outline.Transform, distance = 30, needBack = true });
        }
    }

    // One frame of the pointer going round a circle from the grab point, so every frame is a drag event.
    private static void Circle(TestHost host, Vector2 grab, int frame)
    {
        float a = frame * 0.05f;
        host.Input.PointerPosition = grab + new Vector2(200 + 150 * MathF.Cos(a) - 150, 150 * MathF.Sin(a));
        host.Frames();
    }
}
