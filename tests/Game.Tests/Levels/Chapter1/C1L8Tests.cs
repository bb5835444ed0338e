using Engine.Rendering;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter1;

/// <summary>"The Way to School": a road counts when it leads from home to school.</summary>
public sealed class C1L8Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 9;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        var home = LevelPointer.ScreenOf("Pencil");
        var school = LevelPointer.ScreenOf("SchoolGate");
        DrawRoad(host, home, new Vector2(home.X + 200, school.Y - 40), school);
        host.Seconds(1);
    }

    private static bool IsShown(string name) => LevelPointer.IsShown(name);

    private static int RoadCount => LevelPointer.Named("Roads").Transform.ChildCount;

    // One stroke through the points, a press at the first and the release at the last.
    internal static void DrawRoad(TestHost host, params Vector2[] points)
    {
        host.Press(points[0]);
        for (int i = 1; i < points.Length; i++) host.MoveSteps(points[i - 1], points[i], 12);
        host.Release();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // drawn from school back home, it links them just the same
    public void A_road_from_home_to_school_stays_and_leads_on_to_the_next_level(bool backwards)
    {
        var home = LevelPointer.ScreenOf("Pencil");
        var school = LevelPointer.ScreenOf("SchoolGate");
        var bend = new Vector2(home.X + 200, school.Y - 40);
        if (backwards) DrawRoad(host, school, bend, home);
        else DrawRoad(host, home, bend, school);
        host.Seconds(1);

        Assert.Equal(1, RoadCount);
        Assert.True(LevelPointer.Named("Roads").Transform.GetChild(0).SceneObject.GetComponent<LineRenderer>()!.PositionCount > 20);
        Assert.True(IsShown("Arrived"));

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void A_road_from_home_to_school_that_wanders_over_the_heading_is_a_dead_end()
    {
        var home = LevelPointer.ScreenOf("Pencil");
        var school = LevelPointer.ScreenOf("SchoolGate");
        var overTitle = new Vector2(640, 680); // the title's line, above the fields
        DrawRoad(host, home, overTitle, school);
        host.Seconds(1);

        Assert.Equal(0, RoadCount);
        Assert.True(IsShown("DeadEndHint"));
        Assert.False(IsShown("Arrived"));
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }

    [Fact]
    public void Dead_ends_fade_away_the_hint_says_what_a_road_needs_and_nothing_leads_on()
    {
        var home = LevelPointer.ScreenOf("Pencil");
        var school = LevelPointer.ScreenOf("SchoolGate");
        DrawRoad(host, home, home + new Vector2(300, 100));      // stops short of school
        DrawRoad(host, school - new Vector2(300, 0), school);    // reaches school from nowhere
        Assert.True(IsShown("DeadEndHint"));
        Assert.False(IsShown("RoadHint"));
        host.Seconds(1);

        Assert.Equal(0, RoadCount);
        Assert.False(IsShown("Arrived"));
        Assert.False(IsShown("NextLevelButton"));

        // The next road that does link them still counts.
        DrawRoad(host, home, school);
        host.Seconds(1);
        Assert.Equal(1, RoadCount);
        Assert.True(IsShown("Arrived"));
        Assert.False(IsShown("DeadEndHint"));
    }
}
