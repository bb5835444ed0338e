using Engine.Rendering;
using Engine.UI;
using Game.Levels.Chapter4;
using Game.Levels.Kit;
using Xunit;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L6Tests() : LevelTest(36)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        Shake(host, Screen(C4L6.PrintHome), 310);
        host.Seconds(1);
        Shake(host, FromReference(C4L6.CardHome), 300);
    }

    private static SceneObject Find(string name) => EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    private static Vector2 Screen(Vector2 world) => new Vector2(640, 360) + world * (720 / 10.8f);

    private static Vector2 FromReference(Vector2 reference) => new Vector2(640, 360) + reference * (2f / 3f);

    private static int Lit() => (EngineObject.Find("Dot0") is null ? 0 : 1) + (EngineObject.Find("Dot1") is null ? 0 : 1);

    /// <summary>Presses at a point and moves the pointer back and forth around it for some frames.</summary>
    internal static void Shake(TestHost host, Vector2 at, int frames)
    {
        host.Press(at);
        for (int i = 0; i < frames; i++)
        {
            host.Input.PointerPosition = at + new Vector2(i % 2 == 0 ? 25 : -25, 0);
            host.Frames();
        }
        host.Release();
    }

    [Fact]
    public void Shaking_both_photos_until_they_show_leads_on()
    {
        var printFilm = Find("PrintFilm").GetComponent<SpriteRenderer>()!;
        // Undeveloped, a photo is a dark sepia film with a sheen across it, not a black hole.
        Assert.Equal(C4L6.FilmColor, printFilm.Color);
        Assert.Equal(C4L6.FilmColor, Find("CardFilm").GetComponent<Image>()!.Color);
        Assert.NotEqual(Color.Black, C4L6.FilmColor with { A = 1 });
        Assert.True(Find("PrintSheen").GetComponent<SpriteRenderer>()!.Color.A > 0.05f);
        Shake(host, Screen(C4L6.PrintHome), 150);
        // Half way: thinner, still the same sepia, not yet shown, and it stays as it was when let go.
        Assert.InRange(printFilm.Color.A, 0.8f, 0.9f);
        Assert.Equal(C4L6.FilmColor with { A = printFilm.Color.A }, printFilm.Color);
        Assert.Equal(0, Lit());
        Shake(host, Screen(C4L6.PrintHome), 160);
        Assert.Equal(1, Lit());
        Assert.NotNull(EngineObject.Find("PrintCaption"));
        host.Seconds(1);
        Assert.Equal(0f, printFilm.Color.A);
        Assert.Equal(0f, Find("PrintSheen").GetComponent<SpriteRenderer>()!.Color.A); // the sheen went with its film

        var cardFilm = Find("CardFilm").GetComponent<Image>()!;
        Shake(host, FromReference(C4L6.CardHome), 300);
        Assert.True(cardFilm.Color.A <= 0f);
        Assert.True(Find("CardSheen").GetComponent<Image>()!.Color.A <= 0f);
        // Further movement after it showed counts nothing more.
        Shake(host, FromReference(C4L6.CardHome), 20);
        Assert.Equal(2, Lit());
        Assert.NotNull(EngineObject.Find("CardCaption"));

        host.LeaveToNext(36);
    }

    [Fact]
    public void Pressing_a_photo_without_moving_it_clears_nothing()
    {
        var at = Screen(C4L6.PrintHome);
        host.Drag(at, at, 30);
        host.Drag(FromReference(C4L6.CardHome), FromReference(C4L6.CardHome), 30);
        Assert.Equal(1f, Find("PrintFilm").GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(1f, Find("CardFilm").GetComponent<Image>()!.Color.A);
        Assert.Equal(0, Lit());
    }

    [Fact]
    public void A_photo_dragged_toward_the_heading_or_off_the_side_stays_whole_in_the_play_area()
    {
        host.Drag(Screen(C4L6.PrintHome), new Vector2(-200, 700), 20);
        host.Drag(FromReference(C4L6.CardHome), new Vector2(1400, -100), 20);
        host.Frames(2);

        // Centres in reference pixels about the canvas centre: the print's world units are 100 of them.
        var print = Find("Print").Transform.Position * 100;
        var card = Find("Card").Transform.LocalPosition;
        var half = C4L6.PhotoSize / 2;
        var play = LevelLayout.Play;
        foreach (var at in new[] { new Vector2(print.X, print.Y), new Vector2(card.X, card.Y) })
        {
            Assert.InRange(at.X - half.X, play.Min.X - 0.01f, play.Max.X);
            Assert.InRange(at.X + half.X, play.Min.X, play.Max.X + 0.01f);
            Assert.InRange(at.Y - half.Y, play.Min.Y - 0.01f, play.Max.Y);
            Assert.InRange(at.Y + half.Y, play.Min.Y, play.Max.Y + 0.01f);
        }
        // Each stopped at the edge it was dragged toward: the print under the heading, the card at the right.
        Assert.Equal(play.Max.Y - half.Y, print.Y, 1);
        Assert.Equal(play.Max.X - half.X, card.X, 1);
    }

    [Fact]
    public void A_photo_dragged_down_stops_above_the_hints_and_covers_none_of_them()
    {
        host.Drag(Screen(C4L6.PrintHome), new Vector2(400, 5), 20);
        host.Drag(FromReference(C4L6.CardHome), new Vector2(930, 5), 20);
        host.Frames(2);

        var print = Find("Print").Transform.Position * 100;
        var card = Find("Card").Transform.LocalPosition;
        var half = C4L6.PhotoSize / 2;
        Assert.Equal(C4L6.PhotoFloor + half.Y, print.Y, 1);
        Assert.Equal(C4L6.PhotoFloor + half.Y, card.Y, 1);
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }
}
