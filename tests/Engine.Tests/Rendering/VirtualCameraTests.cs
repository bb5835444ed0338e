/*
 * Checks that an enabled VirtualCamera writes its size, and its position if asked to, onto the
 * main camera as frames run. The first test changes one scene in three stages, each building on
 * the values the last one left.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class VirtualCameraTests
{
    [Fact]
    public void An_enabled_virtual_camera_drives_the_main_cameras_size_and_position_but_not_its_depth()
    {
        using var host = new TestHost();
        Camera main = null!;
        VirtualCamera virtualCamera = null!;
        host.Open(() =>
        {
            main = RenderFixture.MainCamera(Vector2.Zero, size: 5f);
            var o = new SceneObject("VCam");
            o.Transform.Position = new Vector3(2, 3, 0);
            virtualCamera = o.AddComponent(new VirtualCamera { OrthographicSize = 7f });
        });
        host.Frames();
        Assert.Equal(7f, main.OrthographicSize);
        // x and y come from the virtual camera, but z stays at the fixture's -10 and does not
        // become 0.
        Assert.Equal(new Vector3(2, 3, -10), main.Transform.Position);

        virtualCamera.OrthographicSize = 4.5f;
        virtualCamera.DrivesPosition = false;
        // The move to (-5, 0) must have no effect while DrivesPosition is off; the main camera
        // keeps the last driven position and does not spring back.
        virtualCamera.Transform.Position = new Vector3(-5, 0, 0);
        host.Frames();
        Assert.Equal(4.5f, main.OrthographicSize);
        Assert.Equal(new Vector3(2, 3, -10), main.Transform.Position);

        virtualCamera.Enabled = false;
        // If the disabled camera were still driving, the next frame would put 4.5 back over this
        // 3.
        main.OrthographicSize = 3f;
        host.Frames();
        Assert.Equal(3f, main.OrthographicSize);
    }

    [Fact]
    public void A_virtual_camera_without_a_main_camera_does_nothing_and_writes_nothing()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("VCam").AddComponent(new VirtualCamera()));
        host.Frames(3);
        Assert.Empty(host.Log.Lines);
    }
}
