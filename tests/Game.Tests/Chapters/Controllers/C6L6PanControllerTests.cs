/*
 * Checks that a view copies its target's x and y plus an offset while keeping its own z, and that
 * it warns when it has no target.
 */
using Game.Chapters.Controllers;

namespace Game.Tests.Chapters.Controllers;

public sealed class C6L6PanControllerTests
{
    [Fact]
    public void The_view_follows_the_target_with_the_offset_late_in_the_frame_and_keeps_its_own_z()
    {
        using var host = new TestHost();
        SceneObject dancer = null!, view = null!;
        host.Open(() =>
        {
            dancer = new SceneObject("Dancer");
            view = new SceneObject("View");
            view.Transform.Position = new Vector3(0, 0, -10);
            view.AddComponent(new C6L6PanController { target = dancer.Transform, offset = new Vector2(1, 2) });
        });
        // Moved after the scene opened, so the view must follow within one frame: 4 + 1 = 5 and -3
        // + 2 = -1, with z still -10 rather than 7.
        dancer.Transform.Position = new Vector3(4, -3, 7);
        host.Frames(1);
        Assert.Equal(new Vector3(5, -1, -10), view.Transform.Position);
    }

    [Fact]
    public void Without_a_target_it_warns_in_every_frame()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("View").AddComponent(new C6L6PanController()));
        host.Frames(3);
        Assert.Equal(3, host.Log.Count(LogLevel.Warning, "PositionSync2D: 未指定 Target 目标！"));
    }
}
