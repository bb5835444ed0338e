/*
 * Checks the generated sprites: their caching, their white colour, and their coverage at chosen
 * pixels and at soft edges. Pixels are four bytes each with alpha last, and rows count from the
 * bottom. The last test compares each shape in Made, byte for byte, with the same shape measured
 * pixel by pixel, which guards the faster filling.
 */
using Engine.Rendering;
using Game.Art;

namespace Game.Tests.Art;

public class ShapesTests
{
    /// <summary>
    /// Rounding turns the 0..1 alpha back into its byte, so tests can compare with exactly 0 or
    /// 255.
    /// </summary>
    private static byte Alpha(Sprite s, int x, int yFromBottom) => (byte)MathF.Round(s.AlphaAt(x, yFromBottom) * 255);

    /// <summary>
    /// Looks at every fourth byte, the alphas, for one that is neither clear nor solid, which is a
    /// pixel the edge only partly covers.
    /// </summary>
    private static bool HasSoftEdge(Sprite s)
    {
        for (int i = 3; i < s.Pixels.Length; i += 4)
            if (s.Pixels[i] is > 0 and < 255) return true;
        return false;
    }

    [Fact]
    public void Shapes_are_white_and_made_once_per_set_of_parameters()
    {
        Assert.Same(Shapes.Circle(64), Shapes.Circle(64));
        Assert.NotSame(Shapes.Circle(64), Shapes.Circle(65));
        Assert.NotSame(Shapes.Ring(64, 4), Shapes.Ring(64, 6));
        // The scale is part of what tells cached sprites apart, even where the size is equal;
        // otherwise the second caller would get a sprite of the wrong world size.
        Assert.NotSame(Shapes.Circle(64), Shapes.Circle(64, pixelsPerUnit: 50));
        Assert.Equal(50, Shapes.Circle(64, pixelsPerUnit: 50).PixelsPerUnit);

        var s = Shapes.RoundedRectangle(40, 30, 8);
        // The clear corner pixels must be white too: a dark colour hidden there could bleed into
        // the soft edge when the sprite is filtered.
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            Assert.Equal(255, s.Pixels[i]);
            Assert.Equal(255, s.Pixels[i + 1]);
            Assert.Equal(255, s.Pixels[i + 2]);
        }
    }

    [Fact]
    public void A_rectangle_is_opaque_everywhere()
    {
        var s = Shapes.Rectangle(7, 3);
        Assert.Equal((7, 3), (s.Width, s.Height));
        for (int i = 3; i < s.Pixels.Length; i += 4) Assert.Equal(255, s.Pixels[i]);
    }

    [Fact]
    public void A_circle_is_solid_inside_clear_outside_and_soft_at_its_edge()
    {
        var s = Shapes.Circle(64);
        Assert.Equal(255, Alpha(s, 32, 32));
        Assert.Equal(255, Alpha(s, 1, 32)); // just inside the left edge
        Assert.Equal(0, Alpha(s, 0, 0)); // the corner
        // The centre of pixel (6, 6) is 25.5 from the middle both ways, about 36 away, past the
        // radius of 32.
        Assert.Equal(0, Alpha(s, 6, 6));
        Assert.True(HasSoftEdge(s));
    }

    [Fact]
    public void A_ring_is_clear_in_its_middle_and_solid_in_its_band()
    {
        // The band runs from radius 24 to 32. Pixel 3 lies 28.5 from the middle, inside it, and
        // pixel 12 lies 19.5 away, in the hole.
        var s = Shapes.Ring(64, 8);
        Assert.Equal(0, Alpha(s, 32, 32));
        Assert.Equal(0, Alpha(s, 0, 0));
        Assert.Equal(255, Alpha(s, 3, 32)); // in the band, 3.5 px in from the edge
        Assert.Equal(0, Alpha(s, 12, 32)); // 12.5 px in: inside the hole
        Assert.True(HasSoftEdge(s));
    }

    [Fact]
    public void A_rounded_rectangle_cuts_its_corners_and_keeps_its_sides()
    {
        var s = Shapes.RoundedRectangle(80, 40, 12);
        Assert.Equal(0, Alpha(s, 0, 0));
        Assert.Equal(0, Alpha(s, 79, 39));
        Assert.Equal(255, Alpha(s, 40, 0)); // middle of the bottom side
        Assert.Equal(255, Alpha(s, 0, 20)); // middle of the left side
        Assert.True(HasSoftEdge(s));

        // A radius past half the shorter side becomes a capsule, not a broken shape.
        var capsule = Shapes.RoundedRectangle(80, 40, 500);
        // Half the shorter side is 20, so 500 is cut to 20 before the cache is asked and both
        // calls share one sprite.
        Assert.Same(capsule, Shapes.RoundedRectangle(80, 40, 20));
        Assert.Equal(255, Alpha(capsule, 40, 20));
    }

    /// <summary>
    /// Zero is refused as well as a negative size, and either side alone is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_shape_of_no_size_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Shapes.Rectangle(width, height));
    }

    [Fact]
    public void The_arrow_on_a_disc_is_painted_opaque_in_its_own_colour_and_the_disc_around_it_in_the_disc_colour()
    {
        var disc = Game.Art.Palette.Accent;
        var arrow = Game.Art.Palette.Background;
        var s = Shapes.ArrowOnDisc(100, disc, arrow);

        // On the shaft, left of centre; on the disc, above the arrow; outside, in a corner.
        AssertPixel(s, 40, 50, arrow, 255);
        AssertPixel(s, 50, 85, disc, 255);
        Assert.Equal(0, Alpha(s, 2, 2));
        // The colours are painted into the pixels, so they must count in the cache too; two arrow
        // colours may not share a sprite.
        Assert.NotSame(s, Shapes.ArrowOnDisc(100, disc, Game.Art.Palette.Ink));
    }

    /// <summary>
    /// Checks all four bytes of one pixel. For column 40 of row 50 in a sprite 100 wide, they start
    /// at (50 * 100 + 40) * 4 = 20160.
    /// </summary>
    private static void AssertPixel(Sprite s, int x, int row, Engine.Core.Color expected, byte alpha)
    {
        int i = (row * s.Width + x) * 4;
        Assert.Equal((byte)MathF.Round(expected.R * 255), s.Pixels[i]);
        Assert.Equal((byte)MathF.Round(expected.G * 255), s.Pixels[i + 1]);
        Assert.Equal((byte)MathF.Round(expected.B * 255), s.Pixels[i + 2]);
        Assert.Equal(alpha, s.Pixels[i + 3]);
    }

    /// <summary>
    /// Holds functions, not sprites, so a shape is made inside its own test case. Odd sizes put the
    /// centre on a pixel and even ones between two, and the one- and two-pixel shapes have hardly
    /// any inside to fill.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> Made => new()
    {
        { "a large disc", () => Shapes.Circle(1000) },
        { "an odd disc", () => Shapes.Circle(33) },
        { "a one-pixel disc", () => Shapes.Circle(1) },
        { "a two-pixel disc", () => Shapes.Circle(2) },
        { "an even ring", () => Shapes.Ring(128, 7) },
        { "a thin ring", () => Shapes.Ring(640, 10) },
        { "a ring of odd size", () => Shapes.Ring(97, 30) },
        { "a pill", () => Shapes.RoundedRectangle(440, 110, 55) },
        { "a panel with small corners", () => Shapes.RoundedRectangle(803, 211, 6) },
        { "a rectangle", () => Shapes.Rectangle(70, 9) },
        { "a one-pixel rectangle", () => Shapes.Rectangle(1, 1) },
        { "an odd-by-even rounded rectangle", () => Shapes.RoundedRectangle(81, 40, 12) },
        { "an even-by-odd rounded rectangle", () => Shapes.RoundedRectangle(60, 37, 9) },
        { "an arrow cut out of a disc", () => Shapes.ArrowDisc(110) },
        { "an arrow painted on a disc", () => Shapes.ArrowOnDisc(150, Palette.Accent, Palette.Background) },
        { "a star", () => Shapes.Star(90) },
    };

    [Fact]
    public void A_star_has_its_point_up_its_middle_filled_and_the_gaps_between_its_points_empty()
    {
        var star = Shapes.Star(100);
        Assert.Equal(255, Alpha(star, 50, 50));  // the middle
        Assert.Equal(255, Alpha(star, 50, 92));  // the top point, near its tip
        // Together with the tip above, this fixes which way up the star is: upside down, a point
        // would reach here.
        Assert.Equal(0, Alpha(star, 50, 8));     // below: between the two lower points
        Assert.Equal(0, Alpha(star, 10, 85));    // the upper left corner, between points
        Assert.True(HasSoftEdge(star));
    }

    [Theory]
    [MemberData(nameof(Made))]
    public void Filling_whole_blocks_at_once_gives_exactly_the_pixels_measured_one_by_one(string what, Func<Sprite> make)
    {
        var shape = make();
        // SequenceEqual also fails on a different length, and the name tells which shape differed.
        Assert.True(Shapes.EveryPixelOf(shape).AsSpan().SequenceEqual(shape.Pixels), what);
    }
}
