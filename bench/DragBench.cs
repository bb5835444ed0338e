// Measures a level of 200 drop-to-target pieces while one of them is dragged round in circles:
// the time a whole headless frame costs (draw list filled, as under a window) and the bytes it
// allocates on the managed heap. The goal is under 0.5 ms a frame and no allocation at all, since
// a steady drag sends a pointer event to the dragged piece every frame.
using System.Diagnostics;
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
    private const int Frames = 5_000;
    private const int Pieces = 200;

    public static void Run()
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        using var host = new TestHost(new BuildList());
        host.Backend.DrawsFrames = true;
        host.Open(Build);
        host.Seconds(1.5); // the transition is over

        var p = EngineObject.Find("Piece0")!.Transform.Position;
        var grab = new Vector2(p.X, p.Y);
        host.Input.PointerPosition = grab;
        host.Input.SetButton(0, true);
        host.Frames();
        for (int i = 1; i <= 500; i++) Circle(host, grab, i); // the drag begins; JIT warm

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++) Circle(host, grab, 501 + i);
        var elapsed = Stopwatch.GetElapsedTime(started);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double microseconds = elapsed.TotalMilliseconds * 1000 / Frames;
        Console.WriteLine("Steady drag of one of 200 drop-to-target pieces (draw list filled):");
        Console.WriteLine($"  {microseconds,7:0.0} us/frame (goal under 500), {bytes / (double)Frames,6:0.0} bytes/frame (goal 0)");
    }

    private static void Build()
    {
        var frame = LevelFurniture.Build(Palette.Background);
        for (int i = 0; i < Pieces; i++)
        {
            var centre = new Vector2(-900 + (i % 20) * 90, -450 + (i / 20) * 90);
            var outline = Ui.Ring("Outline" + i, frame.Canvas, centre + new Vector2(45, 45), 70, 4, Palette.Mist);
            var piece = Ui.Disc("Piece" + i, frame.Canvas, centre, 60, Palette.Accent, raycastTarget: true);
            piece.SceneObject.AddComponent(new UIDragToTarget { target = outline.Transform, distance = 30, needBack = true });
        }
    }

    // One frame of the pointer going round a circle from the grab point, so every frame is a drag event.
    private static void Circle(TestHost host, Vector2 grab, int frame)
    {
        float a = frame * 0.05f;
        host.Input.PointerPosition = grab + new Vector2(200 + 150 * MathF.Cos(a), 150 + 150 * MathF.Sin(a));
        host.Frames();
    }
}
