using Engine.UI;
using Game.SceneFlow;

namespace Game.Tests.Levels.Chapter2;

/// <summary>"Tidy the Box": the toys into the box, the paper out of it.</summary>
public sealed class C2L10Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 20;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        DragTo(host, "Ball", BoxCentre + new Vector2(-260, 110)); // clear of the paper below it
        DragTo(host, "Block", BoxCentre + new Vector2(0, 60));
        DragTo(host, "Paper1", new Vector2(-300, -340)); // out of the box, below it on the left
        DragTo(host, "Paper2", new Vector2(600, -100));
        DragTo(host, "Book", BoxCentre + new Vector2(220, 30));
    }

    private static readonly Vector2 BoxCentre = Game.Levels.Chapter2.C2L10.BoxCentre;

    /// <summary>Drags a thing so that its centre lands at a point of the canvas (reference pixels).</summary>
    internal static void DragTo(TestHost host, string name, Vector2 canvasPoint)
    {
        var now = LevelPointer.Named(name).Transform.LocalPosition;
        host.DragLocalBy(name, canvasPoint - new Vector2(now.X, now.Y));
    }

    private static int Count => InteractCheck.instance!.currentNum;

    [Fact]
    public void A_toy_dropped_on_a_sheet_leaves_the_sheet_on_top_to_be_taken_out()
    {
        var sheet = LevelPointer.Named("Paper1").Transform.LocalPosition;
        DragTo(host, "Ball", new Vector2(sheet.X, sheet.Y));
        Assert.Equal(1, Count);

        // Pressed where both lie, the sheet comes away, and the ball stays in the box.
        DragTo(host, "Paper1", new Vector2(-300, -340));
        Assert.Equal(2, Count);
        var ball = LevelPointer.Named("Ball").Transform.LocalPosition;
        Assert.Equal(sheet.X, ball.X, 1);
        Assert.Equal(sheet.Y, ball.Y, 1);
    }

    [Theory]
    [InlineData("Ball", 0, 700)]      // up over the title
    [InlineData("Book", 1200, -700)]  // down into the corner where the next-level button appears
    [InlineData("Paper2", -1200, 0)]  // off the left side
    public void A_thing_dragged_out_of_the_play_area_stays_whole_in_it_and_covers_no_text(string name, float dx, float dy)
    {
        host.DragLocalBy(name, new Vector2(dx, dy));
        host.Frames(2);
        var at = LevelPointer.Named(name).Transform.LocalPosition;
        var play = Game.Levels.Kit.LevelLayout.Play;
        Assert.InRange(at.X, play.X, play.Max.X);
        Assert.InRange(at.Y, play.Y, Game.Levels.Chapter2.C2L10.RoomTop);
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }

    [Fact]
    public void Three_toys_in_and_two_papers_out_lead_on_to_the_next_level()
    {
        DragTo(host, "Ball", BoxCentre + new Vector2(-260, 110)); // clear of the paper below it
        DragTo(host, "Block", BoxCentre + new Vector2(0, 60));
        DragTo(host, "Paper1", new Vector2(-300, -340)); // out of the box, below it on the left
        DragTo(host, "Paper2", new Vector2(600, -100));
        Assert.Equal(4, Count);
        Assert.Null(EngineObject.Find("NextLevelButton"));

        DragTo(host, "Book", BoxCentre + new Vector2(220, 30));
        Assert.Equal(5, Count);

        host.Seconds(1.2);
        Assert.Equal(0f, LevelPointer.Named("Paper1").GetComponent<Image>()!.Color.A);
        host.TapObject("NextLevelButton");
        host.Seconds(1.1);

        Assert.Equal(BuildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_toy_settles_in_over_the_box_and_taken_out_again_it_takes_its_count_back()
    {
        var ball = LevelPointer.Named("Ball");
        var size = ball.RectTransform!.Size;

        DragTo(host, "Ball", BoxCentre);
        Assert.Equal(1, Count);
        Assert.Equal(size * 0.8f, ball.RectTransform.Size);

        DragTo(host, "Ball", BoxCentre + new Vector2(100, 0)); // moved about inside: still one
        Assert.Equal(1, Count);

        DragTo(host, "Ball", new Vector2(-700, -150));
        Assert.Equal(0, Count);
        Assert.Equal(size, ball.RectTransform.Size);
    }

    [Fact]
    public void Paper_moved_about_inside_the_box_counts_nothing_and_thrown_out_counts_once()
    {
        DragTo(host, "Paper1", BoxCentre + new Vector2(100, 50));
        Assert.Equal(0, Count);

        DragTo(host, "Paper1", new Vector2(600, -100));
        Assert.Equal(1, Count);

        // Gone: the place where it lay no longer takes the pointer, so another drag there moves nothing.
        host.Seconds(1.1);
        var at = LevelPointer.Named("Paper1").Transform.LocalPosition;
        host.DragLocalBy("Paper1", new Vector2(-300, 300));
        Assert.Equal(at, LevelPointer.Named("Paper1").Transform.LocalPosition);
        Assert.Equal(1, Count);
    }
}
