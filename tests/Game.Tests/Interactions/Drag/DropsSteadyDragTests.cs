/*
 * Measures the managed memory that one long drag allocates in a scene of 200 draggable pieces, and
 * fails on a single byte. Build200Pieces makes the scene, the test presses on Piece0 and warms up,
 * and Circle then moves the pointer once per frame inside the measured window.
 */
using System.Diagnostics;
using Engine.UI;
using Game.Art;
using Game.Interactions.Drag;
using Game.Levels;
using Xunit.Abstractions;

namespace Game.Tests.Interactions.Drag;

public sealed class DropsSteadyDragTests(ITestOutputHelper output)
{
    /// <summary>A level's furniture and 200 drop-to-target pieces in a grid, each with its outline target.</summary>
    internal static void Build200Pieces()
    {
        var frame = LevelFurniture.Build(Palette.Background);
        for (int i = 0; i < 200; i++)
        {
            // Twenty columns and ten rows, 90 apart: piece 25 is in column 5 of row 1, at (-450,
            // -360).
            var centre = new Vector2(-900 + (i % 20) * 90, -450 + (i / 20) * 90);
            var outline = Ui.Ring("Outline" + i, frame.Canvas, centre + new Vector2(45, 45), 70, 4, Palette.Mist);
            var piece = Ui.Disc("Piece" + i, frame.Canvas, centre, 60, Palette.Accent, raycastTarget: true);
            piece.SceneObject.AddComponent(new UIDragToTarget { target = outline.Transform, distance = 30, needBack = true });
        }
    }

    [Fact]
    public void A_steady_drag_over_200_pieces_allocates_nothing_per_frame()
    {
        GameStatics.Reset();
        using var host = new TestHost(new BuildList());
        host.Backend.DrawsFrames = true;
        host.Open(Build200Pieces);
        host.Seconds(1.5); // the transition is over

        var grab = ScreenOf("Piece0");
        host.Input.PointerPosition = grab;
        host.Input.SetButton(0, true);
        host.Frames();
        for (int i = 1; i <= 30; i++) Circle(host, grab, i); // the drag begins, and everything is warm

        const int frames = 400;
        // Counts this thread's allocations alone. The report string is built after the second
        // reading, so it stays out of the total.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 31; i < 31 + frames; i++) Circle(host, grab, i);
        var elapsed = Stopwatch.GetElapsedTime(started);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The time is only reported: 40 ms over 400 frames would print 100.0 us/frame.
        output.WriteLine($"steady drag, 200 pieces: {elapsed.TotalMilliseconds * 1000 / frames:0.0} us/frame (test build), {allocated} bytes in {frames} frames");

        var drag = EngineObject.Find("Piece0")!.GetComponent<UIDragToTarget>()!;
        // Without a live drag, zero bytes would prove nothing.
        Assert.True(drag.isDragging);
        Assert.Equal(0, allocated);
    }

    // One frame of the pointer going round a circle from the grab point, so every frame is a drag event.
    private static void Circle(TestHost host, Vector2 grab, int frame)
    {
        // A turn takes about 126 frames, so the 400 measured frames go round roughly three times,
        // moving about 7.5 pixels each.
        float a = frame * 0.05f;
        host.Input.PointerPosition = grab + new Vector2(200 + 150 * MathF.Cos(a), 150 + 150 * MathF.Sin(a));
        host.Frames();
    }

    private static Vector2 ScreenOf(string name)
    {
        var p = EngineObject.Find(name)!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
