/*
 * Pins the timetable of a walker that waits a second, jumps to a start point, crosses to an end
 * point, rests and repeats until its counter reaches three. Open places the points ten units apart
 * and the walker off the path, and the tests then step the host's clock and read X. Times add up
 * from the opening of the scene, so changing one wait shifts the checks after it.
 */
using Game.Chapters.Controllers;

namespace Game.Tests.Chapters.Controllers;

public sealed class C5L4PeopleLoopTests : IDisposable
{
    private readonly TestHost host = new();
    private C5L4PeopleLoop walker = null!;

    public void Dispose() => host.Dispose();

    private float X => walker.Transform.Position.X;

    private void Open(bool withPoints = true)
    {
        host.Open(() =>
        {
            var start = new SceneObject("Start");
            // The points lie at height 0 and the walker starts at height 3, so any move onto the
            // path is visible.
            start.Transform.Position = new Vector3(-5, 0, 0);
            var end = new SceneObject("End");
            end.Transform.Position = new Vector3(5, 0, 0);
            var person = new SceneObject("Walker");
            person.Transform.Position = new Vector3(0, 3, 0);
            walker = person.AddComponent(new C5L4PeopleLoop
            {
                startPointObject = withPoints ? start.Transform : null,
                endPointObject = end.Transform,
            });
        });
        host.Frames(1);
    }

    [Fact]
    public void The_walker_crosses_the_path_in_two_seconds_rests_a_second_and_walks_again()
    {
        Open();
        host.Seconds(0.95);
        Assert.Equal(new Vector3(0, 3, 0), walker.Transform.Position); // the start delay
        host.Seconds(0.1);
        // Ten units in two seconds average 5 units a second, so the tolerance of 0.5 stands for
        // about 0.1 seconds of walking.
        Assert.Equal(-5f, X, 0.5f);
        host.Seconds(1);
        Assert.Equal(0f, X, 0.5f);
        host.Seconds(1);
        Assert.Equal(5f, X); // at the end point, resting
        host.Seconds(0.9);
        Assert.Equal(5f, X);
        host.Seconds(0.2);
        // At 4.15 seconds the second walk is about 0.15 seconds old, which puts X near -4.25.
        Assert.InRange(X, -5f, -3.5f); // jumped back and walking again
    }

    [Fact]
    public void The_third_count_freezes_the_walker_where_it_is_and_a_fourth_only_logs()
    {
        Open();
        host.Seconds(2.05); // halfway
        walker.AddCounter();
        walker.AddCounter();
        walker.AddCounter();
        float frozen = X;
        host.Seconds(5);
        Assert.Equal(frozen, X);
        walker.AddCounter();
        Assert.Equal(["计数器增加: 1 / 3", "计数器增加: 2 / 3", "计数器增加: 3 / 3", "计数器增加: 4 / 3"], host.Log.Texts(LogLevel.Info).ToArray());
        host.Seconds(2);
        Assert.Equal(frozen, X);
    }

    [Fact]
    public void Reaching_the_count_during_the_start_delay_never_moves_the_walker()
    {
        Open();
        // The count is full before the first walk begins, so the pending start must not move the
        // walker when the delay ends.
        for (int i = 0; i < 3; i++) walker.AddCounter();
        host.Seconds(5);
        Assert.Equal(new Vector3(0, 3, 0), walker.Transform.Position);
    }

    [Fact]
    public void Without_both_points_it_writes_its_error_and_never_moves_but_still_counts()
    {
        Open(withPoints: false);
        host.Seconds(3);
        // One missing point is enough for the error, and three seconds of frames write it only
        // once.
        Assert.Equal(["请在PropertyView面板中赋值 Start Point 和 End Point！"], host.Log.Texts(LogLevel.Error).ToArray());
        Assert.Equal(new Vector3(0, 3, 0), walker.Transform.Position);
        walker.AddCounter();
        Assert.Equal(1, walker.currentCount);
    }
}
