/*
 * Checks how a camera converts between world, screen and viewport points, and which camera
 * Camera.Main picks. Each test opens a TestHost, with a fixed window size where pixels matter, and
 * builds its cameras through the fixture's MainCamera inside the open callback. Expected pixels
 * follow from one rule: the orthographic size is half the view's height in world units, so pixels
 * per unit are the viewport's pixel height divided by twice the size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    // camera x, y, z rotation, size, viewport x, y, w, h, screen w, h
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, 1f, 1f, 1280, 720)]
    [InlineData(3.5f, -2f, 0f, 2.5f, 0f, 0f, 1f, 1f, 800, 1200)]
    [InlineData(-1f, 4f, 30f, 7f, 0.5f, 0.25f, 0.5f, 0.5f, 1920, 1080)]
    public void Screen_and_viewport_conversions_round_trip(float x, float y, float degrees, float size,
        float vx, float vy, float vw, float vh, int width, int height)
    {
        using var host = new TestHost(width: width, height: height);
        Camera camera = null!;
        host.Open(() =>
        {
            camera = MainCamera(new Vector2(x, y), size);
            camera.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            camera.ViewportRect = new Rect(vx, vy, vw, vh);
        });

        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(x + 1.25f, y - 3f, 2f), new Vector3(-10, 7, 0) })
        {
            // The screen point carries depth in z, which the way back needs to restore a world z
            // such as the 2 in the second point.
            var screen = camera.WorldToScreenPoint(world);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
            AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
        }
        // Starts from a pixel to test the opposite direction. The tolerance is looser because a
        // small error in world units grows when scaled up to pixels.
        var pixel = new Vector3(123.5f, 45.25f, 10f);
        AssertNear(pixel, camera.WorldToScreenPoint(camera.ScreenToWorldPoint(pixel)), 1e-2f);
    }

    [Fact]
    public void A_camera_maps_its_view_onto_its_viewport_with_y_up()
    {
        using var host = new TestHost(width: 1280, height: 720);
        Camera camera = null!;
        host.Open(() => camera = MainCamera(new Vector2(2, 1), size: 5));

        // With size 5 on 720 pixels a unit is 72 pixels. The camera's own position lands in the
        // middle, 5 units up is the top edge at 720, and one right and 5 down is (712, 0).
        AssertNear(new Vector3(640, 360, 10), camera.WorldToScreenPoint(new Vector3(2, 1, 0)));
        AssertNear(new Vector3(640, 720, 10), camera.WorldToScreenPoint(new Vector3(2, 6, 0)));
        AssertNear(new Vector3(640 + 72, 0, 10), camera.WorldToScreenPoint(new Vector3(3, -4, 0)));
        AssertNear(new Vector3(0.5f, 1f, 10), camera.WorldToViewportPoint(new Vector3(2, 6, 0)));
        AssertNear(new Vector3(2 - 5 * 1280f / 720, -4, 0), camera.ViewportToWorldPoint(new Vector3(0, 0, 10)));
        Assert.Equal(1280f / 720, camera.Aspect, 5);

        camera.ViewportRect = new Rect(0.5f, 0, 0.5f, 1);
        // The viewport is now the right half of the window, 640 pixels wide from x = 640, so its
        // centre is 640 + 320 = 960. Height and scale are unchanged.
        AssertNear(new Vector3(960, 360, 10), camera.WorldToScreenPoint(new Vector3(2, 1, 0)));
        AssertNear(new Vector3(0, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(2 - 5 * 640f / 720, 1, 0)));
    }

    [Fact]
    public void A_camera_turned_counter_clockwise_sees_the_world_turned_clockwise()
    {
        using var host = new TestHost(width: 1000, height: 1000);
        Camera camera = null!;
        host.Open(() => camera = MainCamera(Vector2.Zero, size: 5));
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // The camera's right now points along world +y.
        AssertNear(new Vector3(600, 500, 10), camera.WorldToScreenPoint(new Vector3(0, 1, 0)));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_main_else_the_first_enabled()
    {
        using var host = new TestHost();
        Camera first = null!, tagged = null!;
        host.Open(() =>
        {
            first = MainCamera(Vector2.Zero, tag: "Untagged");
            tagged = MainCamera(Vector2.One);
        });
        Assert.Same(tagged, Camera.Main);

        // With the tagged camera off, the untagged one is chosen, so the tag is a preference and
        // not a condition.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        // The component's own Enabled is untouched; an inactive object is enough to rule its
        // camera out.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);

        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);
    }

    [Fact]
    public void A_collapsed_orthographic_size_never_divides_by_zero()
    {
        using var host = new TestHost();
        Camera camera = null!;
        host.Open(() => camera = MainCamera(Vector2.Zero));
        camera.OrthographicSize = 0;
        var screen = camera.WorldToScreenPoint(new Vector3(0.0001f, 0, 0));
        Assert.True(float.IsFinite(screen.X));
        // The size still reads back as the 0 that was set, so the finite result above must not
        // come at the price of changing the stored value.
        Assert.Equal(0f, camera.OrthographicSize);
    }
}
