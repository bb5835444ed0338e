using Engine.Motion;
using Game.Levels.Chapter3;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L9Tests() : LevelTest(29)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        DragOnto(host, "Tag", new Vector2(250, -150));
        host.Frames(2);
        DragOnto(host, "You", C3L9.SpotCentre + new Vector2(30, 20));
        host.Frames(2);
    }

    internal static void DragOnto(TestHost host, string what, Vector2 toReference) =>
        host.Drag(LevelPointer.ScreenThroughCamera(what), new Vector2(640, 360) + toReference * (720 / 1080f), 20);

    [Fact]
    public void Dropping_the_tag_away_and_dragging_yourself_onto_the_spot_leads_on()
    {
        var start = LevelPointer.Named("You").Transform.Position;
        DragOnto(host, "You", C3L9.SpotCentre);
        Assert.False(LevelPointer.IsShown("OnStage"));    // the spot is taken yet
        Assert.Equal(start, LevelPointer.Named("You").Transform.Position);
        Assert.True(LevelPointer.IsShown("NotYet"));      // and the foot says what comes first
        Assert.False(LevelPointer.IsShown("TagHint"));
        Assert.Empty(SceneTextTests.FaultsNow(host));

        DragOnto(host, "Tag", new Vector2(250, -150));
        host.Frames(2);
        Assert.True(LevelPointer.IsShown("Spot"));
        Assert.True(LevelPointer.IsShown("SpotHint"));
        Assert.False(LevelPointer.IsShown("NotYet"));
        host.Seconds(4);
        Assert.False(LevelPointer.IsShown("TagHint"));    // the why-line gives the foot to the new hint
        Assert.True(LevelPointer.IsShown("SpotHint"));
        DragOnto(host, "You", C3L9.SpotCentre + new Vector2(30, 20));
        host.Frames(2);
        Assert.True(LevelPointer.IsShown("OnStage"));
        host.LeaveToNext(29);
    }

    [Fact]
    public void Holding_the_dancer_sets_the_ribbon_going_and_letting_go_stops_it()
    {
        var ribbon = LevelPointer.Named("Ribbon").GetComponent<PathFollower>()!;
        host.HoldOn("Dancer", 1);
        Assert.InRange(ribbon.Distance, 0.9f, 1.1f);
        Assert.Equal(0f, ribbon.Speed);
        host.Seconds(1);
        Assert.InRange(ribbon.Distance, 0.9f, 1.1f);
        Assert.Contains(host.Log.Texts(LogLevel.Info), l => l.StartsWith("Dancer: OnMouseUp"));
    }
}
