// Painted pictures for the photograph levels: a park at evening with a tree, a bird on its
// branch, a cat on the grass and a flower, in the palette's colours, and a blurred copy of any
// picture (a few box passes, close to a soft gaussian). They are pixel buffers made once per size
// and cached, so a level that opens again reuses them. The bird, the cat and the flower sit at
// fixed shares of the picture, which the levels read to place their targets.

namespace Game.Art;

public static class Scenery
{
    /// <summary>Where the subjects sit, as shares of the picture's width and height from its bottom-left.</summary>
    public static readonly Vector2 Bird = new(0.66f, 0.62f), Cat = new(0.24f, 0.22f), Flower = new(0.85f, 0.2f);

    private static readonly Dictionary<(int, int, int), Sprite> cache = new();
    private static readonly Lock cacheLock = new();

    /// <summary>The park, <paramref name="width"/> x <paramref name="height"/> pixels; <paramref name="blurPixels"/> above 0 blurs it.</summary>
    public static Sprite Park(int width, int height, int blurPixels = 0)
    {
        lock (cacheLock)
        {
            if (cache.TryGetValue((width, height, blurPixels), out var cached)) return cached;
            var pixels = PaintPark(width, height);
            if (blurPixels > 0) Blur(pixels, width, height, blurPixels);
            var sprite = new Sprite(blurPixels > 0 ? "ParkBlurred" : "Park", width, height, pixels);
            cache[(width, height, blurPixels)] = sprite;
            return sprite;
        }
    }

    private static byte[] PaintPark(int w, int h)
    {
        var canvas = new Painter(w, h);
        for (int y = 0; y < h; y++)
        {
            // The sky warms toward the horizon.
            var sky = Color.Lerp(Palette.SoftSand, Palette.SoftBlue, Math.Clamp((y - h * 0.35f) / (h * 0.65f), 0, 1));
            canvas.Row(y, sky);
        }
        canvas.Disc(w * 0.2f, h * 0.78f, h * 0.1f, Color.Lerp(Palette.SoftSand, Palette.Background, 0.5f));
        canvas.Rect(0, 0, w, h * 0.32f, Palette.SoftGreen);
        canvas.Rect(0, 0, w, h * 0.12f, Color.Lerp(Palette.SoftGreen, Palette.Ink, 0.2f));
        // The tree, its branch and the bird on it.
        canvas.Rect(w * 0.5f, h * 0.25f, w * 0.045f, h * 0.45f, Color.Lerp(Palette.Ink, Palette.SoftSand, 0.35f));
        canvas.Rect(w * 0.52f, h * 0.55f, w * 0.2f, h * 0.025f, Color.Lerp(Palette.Ink, Palette.SoftSand, 0.35f));
        var leaves = Color.Lerp(Palette.SoftGreen, Palette.Ink, 0.3f);
        canvas.Disc(w * 0.46f, h * 0.78f, h * 0.14f, leaves);
        canvas.Disc(w * 0.56f, h * 0.84f, h * 0.12f, leaves);
        canvas.Disc(w * 0.5f, h * 0.66f, h * 0.11f, leaves);
        float bx = w * Bird.X, by = h * Bird.Y, br = h * 0.055f;
        canvas.Disc(bx, by, br, Palette.SoftRose);
        canvas.Disc(bx + br * 0.8f, by + br * 0.7f, br * 0.6f, Palette.SoftRose);
        canvas.Disc(bx + br * 1.0f, by + br * 0.85f, br * 0.14f, Palette.Ink);
        canvas.Disc(bx + br * 1.45f, by + br * 0.6f, br * 0.22f, Palette.Accent);
        // The cat on the grass: body, head, ears.
        float cx = w * Cat.X, cy = h * Cat.Y, cr = h * 0.07f;
        var fur = Color.Lerp(Palette.Ink, Palette.Mist, 0.45f);
        canvas.Disc(cx, cy, cr, fur);
        canvas.Disc(cx + cr * 1.1f, cy + cr * 0.7f, cr * 0.6f, fur);
        canvas.Disc(cx + cr * 0.85f, cy + cr * 1.25f, cr * 0.2f, fur);
        canvas.Disc(cx + cr * 1.4f, cy + cr * 1.25f, cr * 0.2f, fur);
        // The flower: stem and petals.
        float fx = w * Flower.X, fy = h * Flower.Y, fr = h * 0.04f;
        canvas.Rect(fx - fr * 0.15f, fy - fr * 3, fr * 0.3f, fr * 3, Color.Lerp(Palette.SoftGreen, Palette.Ink, 0.4f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            canvas.Disc(fx + MathF.Cos(a) * fr, fy + MathF.Sin(a) * fr, fr * 0.7f, Palette.Accent);
        }
        canvas.Disc(fx, fy, fr * 0.55f, Palette.SoftSand);
        return canvas.Pixels;
    }

    /// <summary>Three box passes each way of about a third of the radius: close to a gaussian.</summary>
    internal static void Blur(byte[] pixels, int w, int h, int radius)
    {
        int box = Math.Max(1, radius / 3);
        var scratch = new byte[pixels.Length];
        // A box's sum divided by its width, looked up: the same quotient as dividing each time.
        int width = 2 * box + 1;
        var mean = new byte[255 * width + 1];
        for (int sum = 0; sum < mean.Length; sum++) mean[sum] = (byte)(sum / width);
        var sums = new int[w * 4];
        for (int pass = 0; pass < 3; pass++)
        {
            HorizontalPass(pixels, scratch, w, h, box, mean);
            VerticalPass(scratch, pixels, w, h, box, mean, sums);
        }
    }

    // Each row's four channels slide their boxes along together; an edge pixel stands in for
    // those beyond the edge.
    private static void HorizontalPass(byte[] from, byte[] to, int w, int h, int r, byte[] mean)
    {
        for (int line = 0; line < h; line++)
        {
            int start = line * w * 4;
            int s0 = 0, s1 = 0, s2 = 0, s3 = 0;
            for (int k = -r; k <= r; k++)
            {
                int at = start + Math.Clamp(k, 0, w - 1) * 4;
                s0 += from[at]; s1 += from[at + 1]; s2 += from[at + 2]; s3 += from[at + 3];
            }
            for (int i = 0; i < w; i++)
            {
                int o = start + i * 4;
                to[o] = mean[s0]; to[o + 1] = mean[s1]; to[o + 2] = mean[s2]; to[o + 3] = mean[s3];
                int add = start + Math.Min(i + r + 1, w - 1) * 4, drop = start + Math.Max(i - r, 0) * 4;
                s0 += from[add] - from[drop]; s1 += from[add + 1] - from[drop + 1];
                s2 += from[add + 2] - from[drop + 2]; s3 += from[add + 3] - from[drop + 3];
            }
        }
    }

    // The columns slide down together, a whole row at a time, so the reads run along memory
    // instead of striding a row apart.
    private static void VerticalPass(byte[] from, byte[] to, int w, int h, int r, byte[] mean, int[] sums)
    {
        int row = w * 4;
        Array.Clear(sums);
        for (int k = -r; k <= r; k++)
        {
            int at = Math.Clamp(k, 0, h - 1) * row;
            for (int j = 0; j < row; j++) sums[j] += from[at + j];
        }
        for (int i = 0; i < h; i++)
        {
            int o = i * row, add = Math.Min(i + r + 1, h - 1) * row, drop = Math.Max(i - r, 0) * row;
            for (int j = 0; j < row; j++)
            {
                int sum = sums[j];
                to[o + j] = mean[sum];
                sums[j] = sum + from[add + j] - from[drop + j];
            }
        }
    }

    /// <summary>Paints opaque shapes into a top-row-first RGBA buffer, with y measured from the bottom.</summary>
    private sealed class Painter(int width, int height)
    {
        public readonly byte[] Pixels = new byte[width * height * 4];

        // Each shape turns its colour into bytes once, not once for every pixel it covers.
        public void Row(int y, Color c)
        {
            var rgb = Bytes(c);
            for (int x = 0; x < width; x++) Set(x, y, rgb);
        }

        public void Rect(float x, float y, float w, float h, Color c)
        {
            var rgb = Bytes(c);
            for (int py = (int)y; py < (int)(y + h); py++)
                for (int px = (int)x; px < (int)(x + w); px++) Set(px, py, rgb);
        }

        public void Disc(float cx, float cy, float r, Color c)
        {
            var rgb = Bytes(c);
            for (int py = (int)(cy - r); py <= (int)(cy + r); py++)
                for (int px = (int)(cx - r); px <= (int)(cx + r); px++)
                    if ((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy) <= r * r) Set(px, py, rgb);
        }

        private static (byte R, byte G, byte B) Bytes(Color c) => (ToByte(c.R), ToByte(c.G), ToByte(c.B));

        private void Set(int x, int y, (byte R, byte G, byte B) rgb)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
            int i = ((height - 1 - y) * width + x) * 4;
            Pixels[i] = rgb.R;
            Pixels[i + 1] = rgb.G;
            Pixels[i + 2] = rgb.B;
            Pixels[i + 3] = 255;
        }

        private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
    }
}
