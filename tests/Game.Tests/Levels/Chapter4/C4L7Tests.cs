using Game.Interactions.Drag;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter4;

/// <summary>"Pan the View": slide the door aside, then glide the room until the bag is in the circle.</summary>
public sealed class C4L7Tests : IDisposable
{
    private const int BuildIndex = 37;
    private readonly TestHost host;

    // The way the room has to glide to bring the bag (room point 880, -640) to the circle (0, -60).
    private static readonly Vector2 TowardTheBag = Vector2.Normalize(new Vector2(-880, 580));

    // A point of the room clear of the door's strip and of the next-level button, in screen pixels.
    private static readonly Vector2 OnTheRoom = new(400, 250);

    public C4L7Tests() => host = LevelHarness.Open(BuildIndex);

    public void Dispose() => host.Dispose();

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        OpenTheDoor(host);
        StartGlide(host, TowardTheBag);
        HoldUntilFound(host);
        host.Release();
    }

    private static UIDragCamera Room => LevelPointer.Named("Room").GetComponent<UIDragCamera>()!;

    internal static void OpenTheDoor(TestHost host)
    {
        host.DragLocalBy("DoorLeft", new Vector2(-1200, 0));
        host.DragLocalBy("DoorRight", new Vector2(1200, 0));
    }

    /// <summary>
    /// Presses on the room and moves the finger a little the given way: the drag begins past the
    /// threshold, and the next movement gives the glide its direction.
    /// </summary>
    internal static void StartGlide(TestHost host, Vector2 direction)
    {
        host.Press(OnTheRoom);
        host.MoveSteps(OnTheRoom, OnTheRoom + direction * 30, frames: 3);
    }

    /// <summary>Holds the finger still until the bag is in the circle (the glide carries on by itself).</summary>
    internal static void HoldUntilFound(TestHost host)
    {
        for (int i = 0; i < 600 && !Room.targetIn; i++) host.Frames();
        Assert.True(Room.targetIn);
    }

    [Fact]
    public void Sliding_the_door_aside_and_gliding_the_bag_into_the_circle_leads_on_to_the_next_level()
    {
        OpenTheDoor(host);
        Assert.Equal(-1380, LevelPointer.Named("DoorLeft").Transform.LocalPosition.X, 3);
        Assert.Equal(1380, LevelPointer.Named("DoorRight").Transform.LocalPosition.X, 3);

        StartGlide(host, TowardTheBag);
        HoldUntilFound(host);
        Assert.NotNull(EngineObject.Find("Found"));
        host.Release();

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void An_arrow_at_the_edge_of_the_view_points_the_way_to_the_bag_until_it_comes_into_sight()
    {
        OpenTheDoor(host);
        host.Frames(2);
        var arrow = LevelPointer.Named("BagPointer").Transform;
        float angle = arrow.LocalEulerAngles.Z;
        Assert.InRange(angle, 270f, 360f); // down and to the right, where the bag lies
        var at = arrow.LocalPosition;
        Assert.True(at.X > 0 && at.Y <= -280, $"the arrow stands at the lower edge, right of the middle: {at}");

        StartGlide(host, TowardTheBag);
        HoldUntilFound(host);
        host.Frames(2);
        Assert.Null(EngineObject.Find("BagPointer")); // the bag is in sight: no arrow over it
        host.Release();
    }

    [Fact]
    public void The_closed_door_takes_the_drag_and_each_leaf_moves_only_along_its_track_toward_its_side()
    {
        var room = LevelPointer.Named("Room").Transform.Position;

        host.DragLocalBy("DoorRight", new Vector2(300, 200));
        host.DragLocalBy("DoorLeft", new Vector2(400, 0)); // it opens the other way: it stays shut

        Assert.Equal(new Vector3(780, 0, 0), Round(LevelPointer.Named("DoorRight").Transform.LocalPosition));
        Assert.Equal(new Vector3(-480, 0, 0), Round(LevelPointer.Named("DoorLeft").Transform.LocalPosition));
        Assert.Equal(room, LevelPointer.Named("Room").Transform.Position);
    }

    [Fact]
    public void Letting_go_before_the_bag_is_in_the_circle_finds_nothing_and_the_search_goes_on()
    {
        OpenTheDoor(host);
        StartGlide(host, TowardTheBag);
        host.Frames(20);
        host.Release();
        var stopped = Room.Transform.Position;
        host.Frames(30);
        Assert.Equal(stopped, Room.Transform.Position); // no glide without a finger
        Assert.Null(EngineObject.Find("NextLevelButton"));

        StartGlide(host, TowardTheBag);
        HoldUntilFound(host);
        host.Release();

        Assert.NotNull(EngineObject.Find("NextLevelButton"));
    }

    [Fact]
    public void The_room_never_glides_past_its_edges()
    {
        OpenTheDoor(host);
        StartGlide(host, new Vector2(1, 0));
        host.Seconds(8);
        host.Release();

        // 4000 wide against 1920 on screen: the centre stops 1040 reference pixels right of the middle.
        Assert.Equal(1040, LevelPointer.Named("Room").Transform.LocalPosition.X, 2);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
