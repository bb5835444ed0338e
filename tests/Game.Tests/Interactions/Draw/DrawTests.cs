/*
 * Checks the drawing pen by moving a simulated pointer and reading the line renderers it produces.
 * The constructor builds the scene afresh for each test: a main camera, an inactive brush that
 * serves as the template, a parent for the strokes and the pen. A test then sets the pointer and
 * button 0, runs frames so the pen sees the input, and finds strokes as children of the parent in
 * the order they were drawn. Expected point counts rest on one rule: a press gives two points,
 * plus a third if the pointer is away from the pen's last point.
 */
using Engine.Rendering;
using DrawBehaviour = Game.Interactions.Draw.Draw;

namespace Game.Tests.Interactions.Draw;

public sealed class DrawTests : IDisposable
{
    // Camera of half-height 5 at the origin on the 1280x720 screen: 72 pixels a world unit, the
    // screen's centre at world (0, 0).
    private static readonly Vector2 Centre = new(640, 360);
    /// <summary>
    /// Screen height over twice the camera's OrthographicSize: 720 / (2 * 5) = 72. Changing the
    /// camera in the constructor without this value would shift the expected points.
    /// </summary>
    private const float PixelsPerUnit = 72f;

    private readonly TestHost host;
    private DrawBehaviour pen = null!;
    private Transform strokes = null!;

    /// <summary>
    /// The statics are reset before the host exists, so state left by an earlier test cannot reach
    /// this scene. The closing frame lets the pen start and pick up the main camera.
    /// </summary>
    public DrawTests()
    {
        GameStatics.Reset();
        host = new TestHost();
        host.Open(() =>
        {
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent(new Camera { OrthographicSize = 5 });
            var brush = new SceneObject("Brush");
            brush.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.2f });
            // With the template inactive, the ActiveSelf check on a stroke shows that the pen
            // switches it on.
            brush.SetActive(false);
            strokes = new SceneObject("Strokes").Transform;
            pen = new SceneObject("Pen").AddComponent(new DrawBehaviour { brush = brush, attachTarget = strokes });
        });
        host.Frames();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns a world point into the pointer position that hits it: (1, 1) becomes (640 + 72, 360 +
    /// 72) = (712, 432).
    /// </summary>
    private static Vector2 Screen(float worldX, float worldY) => Centre + new Vector2(worldX, worldY) * PixelsPerUnit;

    private LineRenderer Stroke(int index) => strokes.GetChild(index).SceneObject.GetComponent<LineRenderer>()!;

    /// <summary>
    /// Points pass from world to screen and back in floats, so they are compared within a small
    /// distance, not for equality.
    /// </summary>
    private static void AssertPoint(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_press_starts_a_stroke_at_the_pointer_and_each_moving_frame_adds_one_point()
    {
        Assert.Same(Camera.Main, pen.m_camera);
        host.Input.PointerPosition = Screen(1, 1);
        host.Input.SetButton(0, true);
        host.Frames();

        var line = Stroke(0);
        Assert.True(line.SceneObject.ActiveSelf);
        Assert.Equal(3, line.PositionCount); // two from the brush, a third because (1, 1) is not lastPos
        for (int i = 0; i < 3; i++) AssertPoint(new Vector3(1, 1, 0), line.GetPosition(i));

        host.Frames(5); // held still: no points
        Assert.Equal(3, line.PositionCount);

        // Four moves, to x 2, 3, 4 and 5, add a point each: 3 + 4 = 7, with the last at index 6.
        for (int i = 1; i <= 4; i++)
        {
            host.Input.PointerPosition = Screen(1 + i, 1);
            host.Frames();
        }
        Assert.Equal(7, line.PositionCount);
        AssertPoint(new Vector3(5, 1, 0), line.GetPosition(6));
        AssertPoint(new Vector3(5, 1, 0), pen.Transform.Position); // the pen follows the pointer, z 0

        host.Input.SetButton(0, false);
        host.Frames();
        Assert.Null(pen.CurrentStroke);
        host.Input.PointerPosition = Screen(-2, 0);
        host.Frames(3);
        Assert.Equal(7, line.PositionCount); // moving without a press draws nothing
    }

    [Fact]
    public void A_press_exactly_on_the_last_point_starts_with_its_two_points_only()
    {
        // The drag leaves the pen's last point at (3, 0). The next press lands on that same spot,
        // so no third point is added.
        host.Drag(Screen(2, 0), Screen(3, 0), moveFrames: 2);
        host.Input.PointerPosition = Screen(3, 0);
        host.Input.SetButton(0, true);
        host.Frames();

        Assert.Equal(2, strokes.ChildCount);
        Assert.Equal(2, Stroke(1).PositionCount);
        Assert.Equal(5, Stroke(0).PositionCount); // the first stroke kept its points: three at the press, one a move
    }

    [Fact]
    public void The_first_press_at_the_world_origin_adds_no_third_point()
    {
        // Before any stroke the last point compares equal to the world origin, so a press at the
        // screen's centre counts as not having moved.
        host.Input.PointerPosition = Centre;
        host.Input.SetButton(0, true);
        host.Frames();
        Assert.Equal(2, Stroke(0).PositionCount);
    }

    [Fact]
    public void Strokes_draw_as_world_lines_through_the_camera()
    {
        host.Backend.DrawsFrames = true;
        host.Drag(Screen(0, 1), Screen(2, 1), moveFrames: 2);
        host.Frames();
        var lines = Array.FindAll(host.Backend.LastFrame, c => c.Kind == DrawKind.Line);
        // Five points make four segments, and the two of zero length at the start are drawn as
        // well.
        Assert.Equal(4, lines.Length); // 5 points: (0,1) three times, (1,1), (2,1)
        Assert.Equal(0.2f * PixelsPerUnit, lines[0].LineWidth, 3);
    }

    [Fact]
    public void A_steady_stroke_allocates_nothing_while_its_points_fit()
    {
        host.Input.PointerPosition = Screen(-3, 0);
        host.Input.SetButton(0, true);
        // These frames create the stroke and add its first three points, so the allocations of
        // starting a stroke fall before the measurement.
        host.Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 10; i++)
        {
            host.Input.PointerPosition = Screen(-3 + i * 0.3f, 0);
            host.Frames();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 3 points from the press plus 10 moves. This guards the zero below: a pen that drew
        // nothing would also allocate nothing.
        Assert.Equal(13, Stroke(0).PositionCount);
        Assert.Equal(0, allocated);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
