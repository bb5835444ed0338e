/*
 * Checks a component that turns its object toward a target's rotation at a limited speed. Build
 * places the follower at its default rotation and runs no frames itself, so each test counts its
 * frames from the start. At 64 degrees a second and 1/64 s a frame, the number of frames equals
 * the degrees turned until the follower arrives.
 */
using Game.Interactions.Rotate;

namespace Game.Tests.Interactions.Rotate;

/// <summary>The rotation follower (RotateTest).</summary>
public sealed class RotateTestTests
{
    private static (RotateTest follower, SceneObject target) Build(TestHost host, float targetZ)
    {
        RotateTest follower = null!;
        SceneObject target = null!;
        host.Open(() =>
        {
            target = new SceneObject("Target");
            target.Transform.LocalEulerAngles = new Vector3(0, 0, targetZ);
            // 64 degrees per second: one degree per frame.
            follower = new SceneObject("Follower").AddComponent(new RotateTest { target = target.Transform, maxRotationSpeed = 64 });
        });
        return (follower, target);
    }

    /// <summary>
    /// From 0 to 270 is 90 degrees clockwise or 270 the other way. Ten clockwise steps end at -10,
    /// which EulerAngles reports as 350.
    /// </summary>
    [Theory]
    [InlineData(90f, 10, 10f)]
    [InlineData(270f, 10, 350f)] // the short way round is clockwise
    public void It_turns_toward_the_target_at_its_top_speed_the_short_way(float targetZ, int frames, float expectedZ)
    {
        using var host = new TestHost();
        var (follower, _) = Build(host, targetZ);
        host.Frames(frames);
        Assert.Equal(expectedZ, follower.Transform.EulerAngles.Z, 0.05f);
    }

    [Fact]
    public void It_arrives_exactly_and_then_follows_a_moving_target()
    {
        using var host = new TestHost();
        var (follower, target) = Build(host, 45f);
        // 45 frames are enough, and the five spare ones would reveal an overshoot or a jitter
        // around the target.
        host.Frames(50);
        Assert.Equal(target.Transform.Rotation, follower.Transform.Rotation);

        target.Transform.Rotate(new Vector3(0, 0, -5));
        // The target is now at 40. Two frames take the follower from 45 to 43, still on its way,
        // so the speed limit applies to the chase as well.
        host.Frames(2);
        Assert.Equal(43f, follower.Transform.EulerAngles.Z, 0.05f);
    }

    [Fact]
    public void The_default_top_speed_is_ten_degrees_a_second()
    {
        using var host = new TestHost();
        RotateTest follower = null!;
        host.Open(() =>
        {
            var target = new SceneObject("Target");
            target.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            follower = new SceneObject("Follower").AddComponent(new RotateTest { target = target.Transform });
        });
        // maxRotationSpeed is left unset above, so the 10 degrees turned in this second come from
        // the component's default.
        host.Seconds(1);
        Assert.Equal(10f, follower.Transform.EulerAngles.Z, 0.05f);
    }
}
