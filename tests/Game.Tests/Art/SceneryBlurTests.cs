/*
 * Holds Scenery.Blur to the exact bytes of a plain, slow reference blur. Random images of awkward
 * sizes go through both, and then the park picture checks that its built-in blur is the same
 * operation.
 */
using Game.Art;

namespace Game.Tests.Art;

public sealed class SceneryBlurTests
{
    // The blur as first written: three box passes each way, one channel and one line at a time,
    // dividing every sum, edge pixels standing in beyond the edges.
    private static void Reference(byte[] pixels, int w, int h, int radius)
    {
        // A third of the radius for each of the three passes, but at least 1: radius 2 would
        // otherwise give 0 and no blur.
        int r = Math.Max(1, radius / 3);
        var scratch = new byte[pixels.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            Pass(pixels, scratch, w, h, r, horizontal: true);
            // The vertical pass writes back from scratch, so each round ends with its result in
            // pixels.
            Pass(scratch, pixels, w, h, r, horizontal: false);
        }

        static void Pass(byte[] from, byte[] to, int w, int h, int r, bool horizontal)
        {
            int lines = horizontal ? h : w, length = horizontal ? w : h, step = horizontal ? 4 : w * 4;
            for (int line = 0; line < lines; line++)
            {
                int start = horizontal ? line * w * 4 : line * 4;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    // The first window is centred on pixel 0, so the edge pixel counts r + 1
                    // times.
                    for (int k = -r; k <= r; k++) sum += from[start + Math.Clamp(k, 0, length - 1) * step + c];
                    for (int i = 0; i < length; i++)
                    {
                        // Integer division drops the remainder; rounding here would change the
                        // expected bytes.
                        to[start + i * step + c] = (byte)(sum / (2 * r + 1));
                        sum += from[start + Math.Min(i + r + 1, length - 1) * step + c];
                        sum -= from[start + Math.Max(i - r, 0) * step + c];
                    }
                }
            }
        }
    }

    /// <summary>
    /// In 37 by 5 with radius 30, r is 10 and the window of 21 is wider than the whole column.
    /// </summary>
    [Theory]
    [InlineData(64, 48, 12)]
    [InlineData(37, 5, 30)]
    [InlineData(1, 1, 3)]
    [InlineData(9, 200, 2)]
    [InlineData(300, 170, 60)]
    public void The_blur_gives_exactly_the_pixels_of_box_passes_taken_channel_by_channel(int w, int h, int radius)
    {
        // Seeded from the case itself, so a failure repeats with the same bytes.
        var random = new Random(w * 1000 + h + radius);
        var pixels = new byte[w * h * 4];
        random.NextBytes(pixels);
        var expected = (byte[])pixels.Clone();
        Reference(expected, w, h, radius);
        Scenery.Blur(pixels, w, h, radius);
        Assert.Equal(expected, pixels);
    }

    [Fact]
    public void The_blurred_park_is_the_park_blurred()
    {
        var park = (byte[])Scenery.Park(160, 90).Pixels.Clone();
        Reference(park, 160, 90, 9);
        Assert.Equal(park, Scenery.Park(160, 90, 9).Pixels);
    }
}
