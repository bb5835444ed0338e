// The glyph atlas's smaller levels, made on the CPU: their sizes must be the ones the texture
// upload walks (each half the one before, rounded down, at least 1, down to 1x1), and each pixel
// the mean of the ones it covers, so glyphs drawn small fade evenly instead of vanishing.
using Engine.Raylib;

namespace Game.Tests.Render;

public class GlyphMipmapTests
{
    [Theory]
    [InlineData(64, 16, 7)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 1, 1)]
    public void Every_level_down_to_one_pixel_follows_the_one_before(int width, int height, int levels)
    {
        var atlas = new byte[width * height * 2];
        var all = GlyphBaker.WithMipmaps(atlas, width, height, out int count);
        Assert.Equal(levels, count);
        long expected = 0;
        for (int w = width, h = height, i = 0; i < count; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 2;
        Assert.Equal(expected, all.Length);
    }

    [Fact]
    public void A_smaller_level_averages_the_pixels_it_covers_and_keeps_the_white()
    {
        // 2x2 gray-alpha: white everywhere, alpha 0, 255, 255, 255.
        byte[] atlas = [255, 0, 255, 255, 255, 255, 255, 255];
        var all = GlyphBaker.WithMipmaps(atlas, 2, 2, out int count);
        Assert.Equal(2, count);
        Assert.Equal([255, 191], all[8..10]);
    }
}
