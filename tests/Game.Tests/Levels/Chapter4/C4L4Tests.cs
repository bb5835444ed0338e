using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L4Tests() : LevelTest(34)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        Place(host, "MugHandle", "MugHandleSlot");
        Place(host, "ClockFace", "ClockFaceSlot");
        Place(host, "LampStem", "LampStemSlot");
    }

    private static SceneObject Find(string name) => EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>The screen point of a canvas element (its world x, y) or of a world object under the level camera.</summary>
    private static Vector2 ScreenOf(SceneObject obj)
    {
        var p = obj.Transform.Position;
        if (obj.RectTransform is not null) return new Vector2(p.X, p.Y);
        return new Vector2(640, 360) + new Vector2(p.X, p.Y) * (720 / 10.8f);
    }

    internal static void Place(TestHost host, string piece, string slot, Vector2 miss = default)
    {
        // The slot picture is hidden until the piece is in, so find it through the piece's target.
        var drag = Find(piece).GetComponent<DragJigsaw>()!;
        host.Drag(ScreenOf(drag.SceneObject), ScreenOf(drag.targetPos!.SceneObject) + miss, 20);
        Assert.Equal(slot, drag.targetPos.SceneObject.Name);
    }

    [Fact]
    public void Putting_the_three_pieces_in_their_gaps_mends_the_objects_and_leads_on()
    {
        Place(host, "MugHandle", "MugHandleSlot");
        Assert.Null(EngineObject.Find("MugHandle"));
        Assert.NotNull(EngineObject.Find("MugHandleSlot"));
        Place(host, "ClockFace", "ClockFaceSlot");
        Place(host, "LampStem", "LampStemSlot");
        Assert.Equal(3, JigsawManager.instance!.currentNum);
        host.LeaveToNext(34);
    }

    [Fact]
    public void A_piece_dropped_away_from_its_gap_slides_home_and_nothing_is_counted()
    {
        var face = Find("ClockFace");
        var home = face.Transform.Position;
        Place(host, "ClockFace", "ClockFaceSlot", miss: new Vector2(0, -90)); // 1.35 units below the gap
        Assert.Equal(home, face.Transform.Position);
        Assert.True(face.ActiveSelf);
        Assert.Equal(0, JigsawManager.instance!.currentNum);
        host.Seconds(1.5);
        Assert.Null(EngineObject.Find("NextLevelButton"));
    }
}
