/*
 * Follows one turned and scaled element from its local rectangle to world corners, then to screen
 * points, with a camera and without. The expected numbers are worked out by hand, so a wrong order
 * of scale, turn and move would show.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class WorldCornersToScreenTests
{
    [Fact]
    public void The_corners_of_a_turned_and_scaled_element_become_screen_points_through_a_camera_or_stay_pixels_without_one()
    {
        using var host = new TestHost(width: 1280, height: 720);
        RectTransform element = null!;
        Camera camera = null!;
        host.Open(() =>
        {
            camera = Engine.Tests.Rendering.RenderFixture.MainCamera(new Vector2(1, 2), size: 4);
            var obj = SceneObject.CreateUI("Element", null);
            element = obj.RectTransform!;
            element.SizeDelta = new Vector2(2, 1);
            element.Position = new Vector3(3, 1, 0);
            element.LocalEulerAngles = new Vector3(0, 0, 90);
            element.LocalScale = new Vector3(2, 3, 1);
        });
        Span<Vector3> corners = stackalloc Vector3[4];
        // With the pivot in the middle, the bottom-left corner (-1, -0.5) scales to (-2, -1.5),
        // turns to (1.5, -2) and moves by (3, 1) to (4.5, -1).
        element.GetWorldCorners(corners);

        // Turned a quarter counter-clockwise and scaled: bottom-left lies at (3 + 1.5, 1 - 2).
        Assert.Equal(4.5f, corners[0].X, 4);
        Assert.Equal(-1f, corners[0].Y, 4);
        var through = CanvasGeometry.WorldToScreenPoint(camera, corners[0]);
        // 90 screen pixels a unit (720 / 8) about the camera at the screen's centre.
        Assert.Equal(640 + (4.5f - 1) * 90, through.X, 2);
        Assert.Equal(360 + (-1f - 2) * 90, through.Y, 2);
        // Without a camera the world X and Y are returned unchanged as pixels.
        Assert.Equal(new Vector2(corners[2].X, corners[2].Y), CanvasGeometry.WorldToScreenPoint(null, corners[2]));
    }
}
