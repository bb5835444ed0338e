/*
 * Checks the geometry under pointer handling: turning a screen pixel into a point on an element's
 * plane, deciding whether a rectangle holds it, and reordering siblings. Most tests build one
 * element in a TestHost and call CanvasGeometry directly, passing a null camera for overlay
 * elements, where screen pixels and world units coincide. The camera tests place world-space
 * elements instead and convert units to pixels with PixelsPerUnit. One of them sends a real press
 * through the host to see which camera the event carries.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

/// <summary>CanvasGeometry: screen points onto element planes, containment, sibling order.</summary>
public class PointerGeometryTests
{
    /// <summary>
    /// The orthographic size is half the visible height, so 720 pixels show 10 units: 720 / 10 =
    /// 72.
    /// </summary>
    private const float PixelsPerUnit = 72f; // an orthographic size of 5 over the 720-pixel screen

    /// <summary>
    /// Builds a 200 by 20 bar centred on pixel (300, 300), then turns and scales it about that
    /// centre. The unequal sides make swapped axes show up in the containment tests.
    /// </summary>
    private static RectTransform OverlayElement(TestHost host, Vector3 euler, Vector3 scale)
    {
        RectTransform rect = null!;
        host.Open(() =>
        {
            rect = Element("E", Canvas(), new(300, 300), new(200, 20)).RectTransform!;
            rect.LocalEulerAngles = euler;
            rect.LocalScale = scale;
        });
        return rect;
    }

    /// <summary>
    /// The expected values undo the element's transform. At 90 degrees the offset (0, 70) becomes
    /// (70, 0), and scale 2 halves it to 35. Tilted 60 degrees about y, 10 px on screen cover 10 /
    /// cos 60 = 20 local units. Local y 70 lies far outside the bar's half-height of 10 and still
    /// succeeds, because the plane is tested and not the rectangle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 310, 305, 10, 5)]
    [InlineData(0, 0, 1, 300, 370, 0, 70)]
    [InlineData(90, 0, 1, 300, 370, 70, 0)]   // turned counter-clockwise: screen up is local x
    [InlineData(90, 0, 2, 300, 370, 35, 0)]
    [InlineData(0, 60, 1, 310, 300, 20, 0)]   // tilted away about y: the plane is met behind the screen
    public void A_screen_point_lands_on_the_elements_plane_in_its_local_units(
        float zDegrees, float yDegrees, float scale, float sx, float sy, float lx, float ly)
    {
        using var host = new TestHost();
        var rect = OverlayElement(host, new Vector3(0, yDegrees, zDegrees), new Vector3(scale, scale, 1));

        Assert.True(CanvasGeometry.ScreenPointToLocalPointInRectangle(rect, new(sx, sy), null, out var local));

        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    [Fact]
    public void The_world_point_of_a_tilted_element_lies_on_its_plane_under_the_pixel()
    {
        using var host = new TestHost();
        var rect = OverlayElement(host, new Vector3(0, 60, 0), Vector3.One);

        Assert.True(CanvasGeometry.ScreenPointToWorldPointInRectangle(rect, new(310, 300), null, out var world));

        Assert.Equal(310, world.X, 3);
        Assert.Equal(300, world.Y, 3);
        // Moving 10 px sideways on a plane tilted by 60 degrees changes the depth by 10 * tan 60,
        // about 17.32, here towards negative z.
        Assert.Equal(-10 * MathF.Tan(MathF.PI / 3), world.Z, 3);
    }

    /// <summary>
    /// Turned 90 degrees about y, the plane runs parallel to the line of sight, so there is no
    /// single meeting point. Both calls must answer false, even for the pixel at the element's
    /// centre.
    /// </summary>
    [Fact]
    public void An_element_seen_edge_on_has_no_point_under_the_pointer()
    {
        using var host = new TestHost();
        var rect = OverlayElement(host, new Vector3(0, 90, 0), Vector3.One);

        Assert.False(CanvasGeometry.ScreenPointToLocalPointInRectangle(rect, new(300, 300), null, out _));
        Assert.False(CanvasGeometry.RectangleContainsScreenPoint(rect, new(300, 300)));
    }

    /// <summary>
    /// The bar reaches from 200 to 400 in x and from 290 to 310 in y, so (400, 310) is its exact
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(399.9f, 300, true)]
    [InlineData(400, 310, true)]    // the edge counts
    [InlineData(400.5f, 300, false)]
    [InlineData(300, 311, false)]
    public void A_rectangle_holds_the_screen_points_inside_it_and_on_its_edge(float x, float y, bool inside)
    {
        using var host = new TestHost();
        var rect = OverlayElement(host, Vector3.Zero, Vector3.One);

        Assert.Equal(inside, CanvasGeometry.RectangleContainsScreenPoint(rect, new(x, y)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // screen centre: the camera's position, on the rectangle's left edge
    [InlineData(1.5f, 0.9f, true)]
    [InlineData(2.5f, 0f, false)]
    [InlineData(1f, -1.2f, false)]
    public void With_a_camera_the_pixel_is_seen_through_its_orthographic_view(float worldX, float worldY, bool inside)
    {
        using var host = new TestHost();
        Camera camera = null!;
        RectTransform rect = null!;
        host.Open(() =>
        {
            var eye = new SceneObject("Camera");
            eye.Transform.Position = new Vector3(0, 0, -10);
            camera = eye.AddComponent(new Camera { OrthographicSize = 5 });
            rect = SceneObject.CreateUI("Board", null).RectTransform!;
            // With size 2 by 2 the board covers x 0 to 2 and y -1 to 1 in world units, which
            // decides the expected results above.
            rect.AnchoredPosition = new Vector2(1, 0);
            rect.SizeDelta = new Vector2(2, 2);
        });
        var screen = new Vector2(ScreenWidth / 2f + worldX * PixelsPerUnit, ScreenHeight / 2f + worldY * PixelsPerUnit);

        Assert.Equal(inside, CanvasGeometry.RectangleContainsScreenPoint(rect, screen, camera));
        // The world point is found even where the rectangle is missed, as at x 2.5, because the
        // plane has no edges. The board lies at z 0, hence the expected depth.
        Assert.True(CanvasGeometry.ScreenPointToWorldPointInRectangle(rect, screen, camera, out var world));
        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
        Assert.Equal(0, world.Z, 3);
    }

    [Fact]
    public void A_press_on_a_canvas_seen_through_a_camera_carries_that_camera()
    {
        using var host = new TestHost();
        Camera camera = null!;
        var cameras = new List<Camera?>();
        host.Open(() =>
        {
            var eye = new SceneObject("Camera");
            eye.Transform.Position = new Vector3(0, 0, -10);
            camera = eye.AddComponent(new Camera { OrthographicSize = 5 });
            var root = SceneObject.CreateUI("WorldCanvas", null);
            // The canvas is given no camera here, yet the event must report the one in the scene.
            root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
            root.RectTransform!.SizeDelta = new Vector2(8, 8);
            Child("Board", root.Transform, new(1, 0), new(2, 2)).AddComponent(new CameraProbe { cameras = cameras });
        });

        // World x 1.5 falls inside the board, which covers 0 to 2; in pixels that is 640 + 108 =
        // 748.
        host.Press(new(ScreenWidth / 2f + 1.5f * PixelsPerUnit, ScreenHeight / 2f));

        Assert.Equal([camera], cameras);
    }

    [Fact]
    public void Bringing_to_front_and_clamped_sibling_indexes_reorder_siblings()
    {
        using var host = new TestHost();
        Transform a = null!, b = null!, c = null!;
        host.Open(() =>
        {
            var canvas = Canvas();
            a = Element("A", canvas, Vector2.Zero, Vector2.One).Transform;
            b = Element("B", canvas, Vector2.Zero, Vector2.One).Transform;
            c = Element("C", canvas, Vector2.Zero, Vector2.One).Transform;
        });

        // The front is the end of the child list, since later siblings lie on top. Each step
        // starts from the order the one before left: index 99 is clamped to the last place and -5
        // to the first.
        CanvasGeometry.BringToFront(a);
        Assert.Equal([b, c, a], a.Parent!.Children);
        CanvasGeometry.SetSiblingIndexClamped(c, 99);
        Assert.Equal([b, a, c], a.Parent.Children);
        CanvasGeometry.SetSiblingIndexClamped(c, -5);
        Assert.Equal([c, b, a], a.Parent.Children);
    }

    private sealed class CameraProbe : Behaviour, IPointerDownHandler
    {
        public List<Camera?> cameras = new();
        public void OnPointerDown(PointerEventData e) => cameras.Add(e.PressCamera);
    }
}
