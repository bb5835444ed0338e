/*
 * Checks where lines land in the drawn frame and how LineRenderer keeps its points. The drawing
 * tests build a scene in a headless host, run a frame and read the backend's last commands: world
 * lines are sorted among the sprites and scaled by the camera, while lines under a canvas are
 * drawn with it. The last test needs no host, since points can be set on a renderer that belongs
 * to no object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// PositionCount has to be set before the points, because SetPosition refuses an index outside
    /// the count.
    /// </summary>
    private static LineRenderer Line(SceneObject obj, Vector3 a, Vector3 b, bool world = true, int order = 0)
    {
        var line = obj.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.5f, UseWorldSpace = world, SortingOrder = order });
        line.SetPosition(0, a);
        line.SetPosition(1, b);
        return line;
    }

    [Fact]
    public void World_lines_take_their_place_among_the_sprites_by_sorting_order()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero); // 72 pixels a unit on 1280x720
            new SceneObject("Under").AddComponent(new SpriteRenderer { Sprite = Square(), SortingOrder = 0 });
            new SceneObject("Over").AddComponent(new SpriteRenderer { Sprite = Square(), SortingOrder = 2 });
            Line(new SceneObject("Road"), new Vector3(0, 0, 0), new Vector3(2, 0, 0), order: 1);
        });
        host.Frames();

        var frame = host.Backend.LastFrame;
        Assert.Equal([DrawKind.Quad, DrawKind.Line, DrawKind.Quad], Array.ConvertAll(frame, c => c.Kind));
        var line = frame[1];
        // The width is in world units, so 0.5 at 72 pixels a unit is 36 pixels. The ends below add
        // half of that, 18, to a line running 2 * 72 = 144 pixels right from the centre at 640.
        Assert.Equal(0.5f * 72, line.LineWidth, 3);
        // Each end reaches half the width further, so joints overlap.
        AssertNear(new Vector2(640 - 18, 360), line.Corner0);
        AssertNear(new Vector2(640 + 144 + 18, 360), line.Corner1);
    }

    [Fact]
    public void A_line_under_a_canvas_draws_with_the_canvas_in_its_own_space_faded_by_its_groups()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero);
            var canvas = OverlayCanvas(scaler: false);
            // Without a scaler a canvas unit is one pixel, so an offset of 100 from the centre
            // puts the holder at (740, 360).
            var holder = Element("Holder", canvas.Transform, new Vector2(100, 0), new Vector2(10, 10));
            holder.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
            Line(holder.SceneObject, Vector3.Zero, new Vector3(0, 40, 0), world: false).Color = new Color(1, 0, 0, 2f);
            Line(new SceneObject("WorldOnCanvas", holder), Vector3.Zero, new Vector3(1, 0, 0));
        });
        host.Frames();

        var lines = Array.FindAll(host.Backend.LastFrame, c => c.Kind == DrawKind.Line);
        Assert.Equal(2, lines.Length); // drawn once each, in the canvas pass only
        // In canvas space the width of 0.5 is not scaled by the camera. Half of it, 0.25, extends
        // the 40 pixel line to run from 359.75 to 400.25.
        AssertNear(new Vector2(740, 360 - 0.25f), lines[0].Corner0);
        AssertNear(new Vector2(740, 400.25f), lines[0].Corner1);
        Assert.Equal(0.5f, lines[0].Color.A, 3); // its own alpha clamped to 1, then the group's half
        // This line sits under the same canvas but uses world space, so its width is 36 pixels and
        // not 0.5.
        Assert.Equal(0.5f * 72, lines[1].LineWidth, 3); // world points through the camera
    }

    [Fact]
    public void Growing_the_point_count_keeps_the_points_and_reads_past_the_end_are_refused()
    {
        var line = new LineRenderer { PositionCount = 2 };
        line.SetPosition(1, new Vector3(3, 4, 0));
        line.PositionCount = 40;
        Assert.Equal(new Vector3(3, 4, 0), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(39));
        // Shrinking drops the second point for good: after growing back it reads as zero, not as
        // the (3, 4, 0) set before.
        line.PositionCount = 1;
        line.PositionCount = 2;
        Assert.Equal(Vector3.Zero, line.GetPosition(1)); // a point counted again starts at the origin
        // With a count of 2 the valid indices are 0 and 1, so an index equal to the count is
        // already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }
}
