using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Levels.Chapter1;

/// <summary>"The Way to School": drawing the road while carrying the pencil from home to school.</summary>
public sealed class C1L8Tests : IDisposable
{
    private const int BuildIndex = 9;
    private readonly TestHost host;

    public C1L8Tests() => host = LevelHarness.Open(BuildIndex);

    public void Dispose() => host.Dispose();

    private static bool IsShown(string name) => LevelPointer.IsShown(name);

    private static int RoadCount => LevelPointer.Named("Roads").Transform.ChildCount;

    [Fact]
    public void Carrying_the_pencil_along_a_drawn_road_to_school_leads_on_to_the_next_level()
    {
        var home = LevelPointer.ScreenOf("Pencil");
        var school = LevelPointer.ScreenOf("SchoolGate");
        var bend = new Vector2(home.X + 200, school.Y - 40);

        host.Input.PointerPosition = home;
        host.Input.SetButton(0, true);
        host.Frames();
        host.MoveSteps(home, bend, 12);
        host.MoveSteps(bend, school, 12);
        host.Input.SetButton(0, false);
        host.Frames();

        Assert.Equal(1, RoadCount);
        var road = LevelPointer.Named("Roads").Transform.GetChild(0).SceneObject.GetComponent<LineRenderer>()!;
        Assert.True(road.PositionCount > 20);
        Assert.True(IsShown("Arrived"));

        host.LeaveThroughNextButton();
        Assert.Equal(BuildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_road_that_stops_short_keeps_its_stroke_and_sends_the_pencil_home()
    {
        var home = LevelPointer.ScreenOf("Pencil");
        host.Drag(home, home + new Vector2(300, 100), moveFrames: 10);
        host.Frames(30);

        LevelPointer.AssertNear(home, LevelPointer.ScreenOf("Pencil"));
        Assert.Equal(1, RoadCount);
        Assert.False(IsShown("Arrived"));

        // A road drawn without the pencil is only a road.
        var school = LevelPointer.ScreenOf("SchoolGate");
        host.Drag(school - new Vector2(300, 0), school, moveFrames: 10);
        Assert.Equal(2, RoadCount);
        Assert.False(IsShown("NextLevelButton"));
    }
}
