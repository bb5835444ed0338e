/*
 * Checks that WaypointPath turns a distance into a point on its segments, and that PathFollower
 * advances such a distance frame by frame at its current speed.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scenes;

namespace Engine.Tests.Motion;

public class PathFollowerTests
{
    /// <summary>
    /// Each side is 4 long, so the open path measures 12 and the closed one 16. On the closed path
    /// 14 is 2 down the last side, 17 wraps to 1, and -1 wraps to 15, which is (0, 1).
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0), new(0, 4, 0)];

    [Theory]
    [InlineData(false, 2f, 2f, 0f)]
    [InlineData(false, 6f, 4f, 2f)]
    [InlineData(false, 99f, 0f, 4f)]   // an open path clamps at its last point
    [InlineData(false, -3f, 0f, 0f)]
    [InlineData(true, 14f, 0f, 2f)]    // the closing side runs back down to the start
    [InlineData(true, 17f, 1f, 0f)]    // past a loop it wraps
    [InlineData(true, -1f, 0f, 1f)]
    public void A_distance_along_the_path_lies_on_its_segments(bool closed, float distance, float x, float y)
    {
        var path = new WaypointPath(Square, closed);
        var p = path.PointAt(distance);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Fact]
    public void Degenerate_paths_have_no_length_and_answer_their_only_point()
    {
        // An empty path answers the zero vector instead of throwing.
        Assert.Equal(Vector3.Zero, new WaypointPath([]).PointAt(3));
        var single = new WaypointPath([new Vector3(1, 2, 0)], closed: true);
        Assert.Equal(0f, single.Length);
        Assert.Equal(new Vector3(1, 2, 0), single.PointAt(5));
    }

    [Fact]
    public void The_follower_moves_at_its_speed_halts_at_zero_and_stops_at_an_open_end()
    {
        using var host = new TestHost();
        PathFollower follower = null!;
        host.Open(() => follower = new SceneObject("Rider").AddComponent(new PathFollower { Path = new WaypointPath(Square), Speed = 2f }));
        // 64 frames make a second, so speed 2 covers 2 units.
        host.Frames(64);  // one second
        Assert.Equal(2f, follower.Distance, 3);
        Assert.Equal(2f, follower.Transform.Position.X, 3);

        follower.Speed = 0f;
        host.Frames(32);
        Assert.Equal(2f, follower.Transform.Position.X, 3);

        follower.Speed = 8f;
        // Two seconds at speed 8 would reach 2 + 16 = 18, but the open path ends at 12, its last
        // point.
        host.Frames(128);
        Assert.Equal(12f, follower.Distance, 3);
        Assert.Equal(new Vector3(0, 4, 0), follower.Transform.Position);
    }
}
