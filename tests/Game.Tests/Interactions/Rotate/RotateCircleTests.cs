/*
 * Checks a wheel that speeds up while held, coasts when let go and shows one windmill per counted
 * turn. Open builds the wheel with its windmills hidden, and Press, Release and Hold from
 * HoldFixture drive it in simulated time. Once every windmill is shown the wheel locks: it keeps
 * spinning without being held and raises onRotateComplete on each further turn. Expected values
 * follow from the speeds set in Open, so changing those means reworking the durations in the
 * tests.
 */
using Game.Interactions.Rotate;
using static Game.Tests.Interactions.LongPress.HoldFixture;

namespace Game.Tests.Interactions.Rotate;

/// <summary>The wheel: 64 degrees a second gained while held, up to 128; 64 lost while coasting.</summary>
public sealed class RotateCircleTests
{
    private static RotateCircle Open(TestHost host, int mills, out SceneObject[] windMills, float totalRotation = 0f)
    {
        GameStatics.Reset();
        RotateCircle? wheel = null;
        // A lambda cannot capture an out parameter, so the array is filled through this local and
        // handed out at the end.
        var made = new SceneObject[mills];
        host.Open(() =>
        {
            for (int i = 0; i < made.Length; i++)
            {
                made[i] = new SceneObject($"Mill{i}");
                made[i].SetActive(false);
            }
            wheel = new RotateCircle { maxSpeed = 128f, acceleration = 64f, deceleration = 64f, windMills = made, totalRotation = totalRotation };
            Build(wheel);
        });
        host.Frames();
        windMills = made;
        return wheel!;
    }

    private static int Shown(SceneObject[] mills)
    {
        int n = 0;
        foreach (var m in mills) if (m.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void Held_it_spins_up_to_its_top_speed_and_let_go_it_coasts_to_a_stop()
    {
        using var host = new TestHost();
        var wheel = Open(host, 3, out _);

        Press(host);
        host.Seconds(1);
        Assert.Equal(64f, wheel.CurrentSpeed, 3);
        // Three seconds at 64 a second would give 192, so reaching exactly 128 shows the cap.
        host.Seconds(2);
        Assert.Equal(128f, wheel.CurrentSpeed);

        Release(host);
        Assert.False(wheel.isRotating);
        host.Seconds(1);
        Assert.InRange(wheel.CurrentSpeed, 0f, 64f);
        // Stopping from 128 takes two seconds. The third shows that the speed rests at zero and
        // does not go negative.
        host.Seconds(2);
        Assert.Equal(0f, wheel.CurrentSpeed);
        float rest = AngleZ(wheel.Transform);
        host.Seconds(0.5);
        Assert.Equal(rest, AngleZ(wheel.Transform));
    }

    [Fact]
    public void Each_full_turn_held_shows_the_next_windmill_and_with_all_shown_it_locks_and_raises_every_turn()
    {
        using var host = new TestHost();
        var wheel = Open(host, 2, out var mills);
        int completes = 0;
        wheel.onRotateComplete.AddListener(() => completes++);

        Press(host);
        // 128 degrees while it spins up over two seconds, then 128 a second: the first turn takes 3.8 s, each next 2.8 s.
        host.Seconds(3.9);
        Assert.Equal(1, Shown(mills));
        Assert.Equal(0, completes);
        // The second turn ends at about 6.63 s and the clock now stands at 6.7 s. It shows the
        // last windmill and raises the first event in the same turn.
        host.Seconds(2.8);
        Assert.Equal(2, Shown(mills));
        Assert.True(wheel.lastActive);
        Assert.Equal(1, completes);

        // Letting go no longer slows the wheel, so the third turn ends at about 9.44 s, just
        // before the 9.55 s reached below.
        Release(host);
        Assert.True(wheel.isRotating);
        host.Seconds(2.85);
        Assert.Equal(2, completes);
        Assert.Equal(128f, wheel.CurrentSpeed);
    }

    [Fact]
    public void Coasting_turns_count_only_once_held_again_and_then_as_a_single_turn()
    {
        using var host = new TestHost();
        var wheel = Open(host, 3, out var mills);

        // Two seconds of spinning up cover about 128 degrees, too little for a turn.
        Hold(host, 2);
        Assert.Equal(0, Shown(mills));
        // Coasting down from top speed adds about 128 degrees and counts nothing.
        wheel.totalRotation = 300f;
        host.Seconds(2.5);
        Assert.Equal(0f, wheel.CurrentSpeed);
        Assert.InRange(wheel.totalRotation, 420f, 430f);
        Assert.Equal(0, Shown(mills));

        // The press frame itself spins one step and counts a single turn.
        wheel.totalRotation = 1000f;
        Press(host);
        host.Frames();
        Assert.Equal(1, Shown(mills));
        // 1000 is two full turns and 280 degrees. Both turns leave the total, though only one
        // windmill appears for them.
        Assert.InRange(wheel.totalRotation, 280f, 281f);
        Release(host);
    }

    [Fact]
    public void With_no_windmills_the_first_counted_turn_locks_the_wheel_and_raises_the_event()
    {
        using var host = new TestHost();
        var wheel = Open(host, 0, out _, totalRotation: 359.9f);
        int completes = 0;
        wheel.onRotateComplete.AddListener(() => completes++);

        // From rest, 0.1 s at this acceleration turns the wheel about 0.3 degrees, enough to take
        // 359.9 past 360 but far from a second turn.
        Hold(host, 0.1);

        Assert.True(wheel.lastActive);
        Assert.True(wheel.isRotating);
        Assert.Equal(1, completes);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
