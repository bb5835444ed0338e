/*
 * Checks a card whose cover is rubbed away by the pointer, and the share of the cover that counts
 * as erased. Open builds a scene with a camera, a canvas and one element holding a ScratchCard and
 * its ScratchCardProgress. The tests then drag or tap through the host's input, or call the card
 * directly, and read the result from Mask, the card's own copy of the cover. Pointer positions are
 * screen pixels around Centre, while brush and card positions are canvas units measured from the
 * card's middle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Effects;

public class ScratchCardTests
{
    // The card fills 200x100 canvas units (screen pixels: no scaler) around the screen's centre;
    // its cover is 100x50 pixels, so one cover pixel is 2x2 canvas units.
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Makes a white, opaque cover of four bytes per pixel. With leftHalfClear, the fourth byte,
    /// the alpha, is zeroed for each x below half the width.
    /// </summary>
    private static Sprite Cover(int width = 100, int height = 50, bool leftHalfClear = false)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        if (leftHalfClear)
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width / 2; x++) pixels[(y * width + x) * 4 + 3] = 0;
        return new Sprite("Cover", width, height, pixels);
    }

    /// <summary>
    /// A null cover is allowed and leaves the card without a mask. The frames run before returning
    /// let the card set itself up, so callers can use Mask at once.
    /// </summary>
    private static ScratchCard Open(TestHost host, Sprite? cover, float radius = 20f)
    {
        ScratchCard card = null!;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero);
            var canvas = OverlayCanvas(scaler: false);
            var rt = Element("Card", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
            card = rt.SceneObject.AddComponent(new ScratchCard { Cover = cover, BrushRadius = radius });
            rt.SceneObject.AddComponent(new ScratchCardProgress());
        });
        host.Frames();
        return card;
    }

    /// <summary>
    /// Shifts a position from the card's middle to its lower left corner, then halves it, as a
    /// cover pixel is two units wide. The middle (0, 0) becomes pixel (50, 25), and (0, 35) becomes
    /// (50, 42). This holds only for the default 100 x 50 cover and for points inside the card.
    /// </summary>
    private static float AlphaAtCanvas(ScratchCard card, float localX, float localY) =>
        card.Mask!.AlphaAt((int)((localX + 100) / 2), (int)((localY + 50) / 2));

    [Fact]
    public void Rubbing_across_the_card_clears_the_pixels_under_the_brush_and_counts_each_once()
    {
        using var host = new TestHost();
        var card = Open(host, Cover());
        var progress = card.GetComponent<ScratchCardProgress>()!;
        Assert.Equal(0f, progress.ErasedShare);
        int version = card.Mask!.Version;

        // With only two moves for 160 units, the pointer events lie further apart than the brush
        // is wide, so the card must clear the path between them.
        host.Drag(Centre + new Vector2(-80, 0), Centre + new Vector2(80, 0), moveFrames: 2);
        float once = progress.ErasedShare;

        // A band 40 units high over 200 x 100: a little over a third of the cover (the rounded ends add).
        Assert.InRange(once, 0.3f, 0.45f);
        Assert.True(card.Mask.Version > version);
        Assert.Equal(0f, AlphaAtCanvas(card, 0, 0)); // midway between the drag events: no gap
        Assert.Equal(0f, AlphaAtCanvas(card, 40, 15));
        Assert.Equal(1f, AlphaAtCanvas(card, 0, 35));

        host.Drag(Centre + new Vector2(80, 0), Centre + new Vector2(-80, 0));
        Assert.Equal(once, progress.ErasedShare); // the same band again clears nothing new
    }

    [Fact]
    public void Reveal_all_and_restore_take_the_share_to_one_and_back_to_zero()
    {
        using var host = new TestHost();
        var cover = Cover();
        var card = Open(host, cover);
        host.Tap(Centre);
        Assert.True(card.ErasedShare > 0);

        card.RevealAll();
        Assert.Equal(1f, card.ErasedShare);
        // This point near a corner lies outside the reach of the tap at the centre, so only
        // RevealAll can have cleared it.
        Assert.Equal(0f, AlphaAtCanvas(card, 90, -40));

        card.RestoreCover();
        Assert.Equal(0f, card.ErasedShare);
        Assert.Equal(cover.Pixels, card.Mask!.Pixels);
        Assert.NotSame(cover.Pixels, card.Mask.Pixels); // the cover itself is never rubbed

        host.Tap(Centre);
        Assert.True(card.ErasedShare > 0); // rubbable again after the restoration
    }

    [Fact]
    public void Pixels_the_cover_leaves_clear_never_count_toward_the_share()
    {
        using var host = new TestHost();
        var card = Open(host, Cover(leftHalfClear: true));
        // The brush reaches from -110 to -10 across, so it stays within the clear left half, which
        // ends at 0.
        host.Drag(Centre + new Vector2(-90, 0), Centre + new Vector2(-30, 0));
        Assert.Equal(0f, card.ErasedShare);

        card.RevealAll();
        // The share is taken of the pixels the cover had to begin with, so clearing the opaque
        // right half alone makes it 1.
        Assert.Equal(1f, card.ErasedShare);
    }

    [Fact]
    public void A_rub_past_the_edge_clears_only_what_lies_on_the_card()
    {
        using var host = new TestHost();
        var card = Open(host, Cover());
        // EraseAt returns the number of pixels newly cleared, and a point far off the card gives
        // zero.
        Assert.Equal(0, card.EraseAt(new Vector2(500, 500)));
        int cleared = card.EraseAt(new Vector2(-100, -50)); // the corner: a quarter of the brush
        Assert.InRange(cleared, 60, 100); // a quarter disc of radius 10 cover pixels is about 79
        Assert.InRange(card.ErasedShare, 0f, 1f);
    }

    [Fact]
    public void The_card_draws_its_rubbed_copy_over_its_rectangle()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        var card = Open(host, Cover());
        host.Frames();
        // The quad is picked by reference to the mask, so other quads in the frame do not matter,
        // and one that showed the original cover would not match.
        var quads = Array.FindAll(host.Backend.LastFrame, c => c.Kind == DrawKind.Quad && ReferenceEquals(c.Sprite, card.Mask));
        var quad = Assert.Single(quads);
        AssertCorners(quad, Centre - new Vector2(100, 50), Centre + new Vector2(100, 50));
    }

    [Fact]
    public void A_card_without_a_cover_warns_once_draws_nothing_and_reports_zero()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        var card = Open(host, null);
        host.Frames(3);
        host.Tap(Centre);
        Assert.Equal(0f, card.ErasedShare);
        Assert.Null(card.Mask);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        // With no cover there is no mask to change, and both calls must simply return without
        // throwing.
        card.RevealAll();
        card.RestoreCover();
    }

    [Fact]
    public void A_brush_radius_of_zero_or_less_is_refused()
    {
        var card = new ScratchCard();
        Assert.Throws<ArgumentOutOfRangeException>(() => card.BrushRadius = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => card.BrushRadius = float.NaN);
    }

    [Fact]
    public void A_steady_rub_allocates_nothing()
    {
        using var host = new TestHost();
        // On this larger cover a cover pixel is half a canvas unit, so each rub touches many more
        // pixels than in the other tests.
        var card = Open(host, Cover(400, 200));
        host.Input.PointerPosition = Centre;
        host.Input.SetButton(0, true);
        host.Frames();
        // The button stays down from here on. These first moves take the one-time allocations of a
        // rub out of the measurement.
        for (int i = 1; i <= 20; i++)
        {
            host.Input.PointerPosition = Centre + new Vector2(i * 3, 0);
            host.Frames();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Sweeps x from -90 to 87 in steps of 3 and y from -20 to 20 in steps of 5, so the rub
            // stays on the card and keeps reaching fresh pixels.
            host.Input.PointerPosition = Centre + new Vector2(-90 + (i % 60) * 3, (i % 9) * 5 - 20);
            host.Frames();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured frames really rubbed; without it, a card that ignored the
        // pointer would pass as well.
        Assert.True(card.ErasedShare > 0.3f);
        Assert.Equal(0, allocated);
    }
}
