/*
 * Drives a draggable card with a simulated pointer and checks that the distance travelled fades
 * one picture in, fades the film over it out and raises a completion event once per reveal. Open
 * builds the card between two corner markers and sets 400 as the travel for a full reveal. Shake,
 * or pointer moves made in the test, then supply the travel, and the tests read Progress, the
 * alphas and the completions counter.
 */
using Engine.UI;
using Game.Chapters.Photo;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Photo;

public sealed class UIDragShakeRevealTests : IDisposable
{
    private static readonly Vector2 Centre = new(640, 360);

    private readonly TestHost host = new();
    private UIDragShakeReveal reveal = null!;
    private Image shown = null!, film = null!;
    private int completions;

    public void Dispose() => host.Dispose();

    /// <summary>A card in a box 400 px wide and 200 px high about the screen centre.</summary>
    private void Open(Action<UIDragShakeReveal>? configure = null)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Canvas();
            var bl = Area("BottomLeft", canvas, Centre - new Vector2(200, 100), new Vector2(2, 2));
            var tr = Area("TopRight", canvas, Centre + new Vector2(200, 100), new Vector2(2, 2));
            var card = Element("Card", canvas, Centre, new Vector2(160, 120));
            shown = Element("Picture", card.Transform, Centre, new Vector2(140, 100)).GetComponent<Image>()!;
            film = Element("Film", card.Transform, Centre, new Vector2(140, 100)).GetComponent<Image>()!;
            // Both pictures lie over the card's centre, where the pointer presses, so they must
            // not take the hit in place of the card.
            shown.RaycastTarget = film.RaycastTarget = false;
            // The null among the fade-in images makes every test here also pass over an empty
            // entry.
            var r = new UIDragShakeReveal
            {
                boundaryBottomLeft = bl,
                boundaryTopRight = tr,
                fadeInImages = [shown, null],
                fadeOutImages = [film],
                shakeDistanceToFullReveal = 400,
            };
            // Changes are applied before the component is added, so it starts with them, for
            // instance without one of its markers.
            configure?.Invoke(r);
            reveal = card.AddComponent(r);
        });
        reveal.onRevealComplete.AddListener(() => completions++);
        host.Frames();
    }

    /// <summary>Grabs the card and swings the pointer left and right by <paramref name="swing"/> pixels, <paramref name="times"/> times.</summary>
    private void Shake(float swing, int times)
    {
        var grab = ScreenOf(reveal.Transform);
        host.Press(grab);
        // The first swing covers the given distance and each later one twice that: Shake(100, 4)
        // moves 100 + 7 x 200 = 1500 px, well over a full reveal even at a weight of 0.5.
        for (int i = 0; i < times; i++)
        {
            host.MoveTo(grab + new Vector2(swing, 0), steps: 2);
            host.MoveTo(grab - new Vector2(swing, 0), steps: 2);
        }
        host.Release();
    }

    [Fact]
    public void Travel_fades_the_picture_in_and_the_film_out_and_completes_once()
    {
        Open();
        Assert.Equal(0, shown.Color.A);
        host.Press(Centre);
        host.MoveTo(Centre + new Vector2(100, 0));
        // The travel counts from where the drag began (the first 25 px step): 75 px at weight 0.5 of 400.
        Assert.Equal(0.09375f, reveal.Progress, 4);
        Assert.Equal(0.09375f, shown.Color.A, 4);
        Assert.Equal(1 - 0.09375f, film.Color.A, 4);
        host.Release();

        Shake(100, 4);
        Assert.Equal(1, completions);
        Assert.True(reveal.IsComplete);
        Shake(100, 2);
        Assert.Equal(1, completions);

        // The reset also allows the completion event again, which the count of 2 below confirms.
        reveal.ResetProgress();
        Assert.Equal((0f, 1f), (shown.Color.A, film.Color.A));
        Shake(100, 4);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Travel_at_the_edge_of_the_box_still_counts_while_the_card_stays_clamped()
    {
        Open();
        host.Press(Centre);
        host.MoveTo(Centre + new Vector2(300, 0));
        float before = reveal.Progress;
        for (int i = 0; i < 3; i++)
        {
            // Both points lie more than 200 px right of the centre, so the card's x stays at the
            // edge while the pointer keeps travelling.
            host.MoveTo(Centre + new Vector2(260, 60), steps: 1);
            host.MoveTo(Centre + new Vector2(320, -60), steps: 1);
        }
        Assert.Equal(Centre.X + 200, ScreenOf(reveal.Transform).X, 3);
        Assert.True(reveal.Progress > before);
        host.Release();
    }

    [Fact]
    public void A_drag_it_may_not_make_neither_moves_the_card_nor_adds_progress()
    {
        Open(r => r.canDrag = false);
        Shake(150, 3);
        Assert.Equal(Centre, ScreenOf(reveal.Transform));
        Assert.Equal(0, reveal.Progress);
    }

    [Fact]
    public void Without_a_marker_the_drag_is_not_limited()
    {
        // The left marker is still set, but a box needs both; the card goes 400 px right, twice as
        // far as the limit would allow.
        Open(r => r.boundaryTopRight = null);
        host.DragTo(Centre, Centre + new Vector2(400, 0));
        Assert.Equal(Centre.X + 400, ScreenOf(reveal.Transform).X, 3);
    }
}
