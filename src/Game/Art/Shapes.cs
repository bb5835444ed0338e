// Procedural white sprites (rectangles, rounded rectangles, circles, rings, stars) with antialiased
// edges, so a graphic's or renderer's colour tints them; only the arrow-on-disc is painted in
// its own two colours. Each is made once per set of parameters
// and cached for the life of the process; sizes are in pixels, and the coverage of a pixel is
// measured at its centre against the shape's exact outline.

namespace Game.Art;

public static class Shapes
{
    private enum Kind { Rectangle, RoundedRectangle, Circle, Ring, ArrowDisc, ArrowOnDisc, Star }

    private readonly record struct Key(Kind Kind, int Width, int Height, float A, float PixelsPerUnit, Color Disc = default, Color Mark = default);

    private static readonly Dictionary<Key, Sprite> cache = new();
    private static readonly Lock cacheLock = new();

    /// <summary>A solid rectangle of <paramref name="width"/> x <paramref name="height"/> pixels (each at least 1).</summary>
    public static Sprite Rectangle(int width, int height, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.Rectangle, width, height, 0, pixelsPerUnit));

    /// <summary>A rectangle whose corners are rounded by <paramref name="radiusPixels"/> (clamped to half the shorter side).</summary>
    public static Sprite RoundedRectangle(int width, int height, float radiusPixels, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.RoundedRectangle, width, height, Math.Clamp(radiusPixels, 0, Math.Min(width, height) * 0.5f), pixelsPerUnit));

    /// <summary>A filled disc <paramref name="diameterPixels"/> across.</summary>
    public static Sprite Circle(int diameterPixels, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.Circle, diameterPixels, diameterPixels, 0, pixelsPerUnit));

    /// <summary>A ring <paramref name="diameterPixels"/> across whose band is <paramref name="thicknessPixels"/> wide (clamped to the radius).</summary>
    public static Sprite Ring(int diameterPixels, float thicknessPixels, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.Ring, diameterPixels, diameterPixels, Math.Clamp(thicknessPixels, 0, diameterPixels * 0.5f), pixelsPerUnit));

    /// <summary>A disc with a right-pointing arrow cut out of it, so the arrow shows what lies behind.</summary>
    public static Sprite ArrowDisc(int diameterPixels, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.ArrowDisc, diameterPixels, diameterPixels, 0, pixelsPerUnit));

    /// <summary>
    /// A disc of <paramref name="disc"/> with a right-pointing arrow of <paramref name="arrow"/>
    /// painted on it: the arrow reads the same whatever lies behind the disc. Tint it white.
    /// </summary>
    public static Sprite ArrowOnDisc(int diameterPixels, Color disc, Color arrow, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.ArrowOnDisc, diameterPixels, diameterPixels, 0, pixelsPerUnit, disc, arrow));

    /// <summary>A five-pointed star <paramref name="diameterPixels"/> across its points, one point up.</summary>
    public static Sprite Star(int diameterPixels, float pixelsPerUnit = 100f) =>
        Get(new Key(Kind.Star, diameterPixels, diameterPixels, 0, pixelsPerUnit));

    private static Sprite Get(Key key)
    {
        if (key.Width < 1) throw new ArgumentOutOfRangeException("width", key.Width, "a shape is at least 1 pixel wide");
        if (key.Height < 1) throw new ArgumentOutOfRangeException("height", key.Height, "a shape is at least 1 pixel tall");
        if (!(key.PixelsPerUnit > 0) || float.IsInfinity(key.PixelsPerUnit))
            throw new ArgumentOutOfRangeException("pixelsPerUnit", key.PixelsPerUnit, "pixels per unit must be a positive number");
        lock (cacheLock)
        {
            if (!cache.TryGetValue(key, out var sprite))
            {
                sprite = Make(key);
                cache[key] = sprite;
            }
            return sprite;
        }
    }

    // Shapes are made in square blocks. A block whose centre lies farther from every outline than
    // any of its pixels does (half its diagonal, plus a margin for rounding) is wholly inside or
    // wholly outside, because a distance changes no faster than the point moves: it is filled
    // with one pixel value. Only blocks along an outline are measured pixel by pixel, so a large
    // disc costs about its perimeter rather than its area.
    private const int Block = 16;

    private static Sprite Make(Key key)
    {
        int w = key.Width, h = key.Height;
        // Every pixel is written below, so the buffer need not be cleared first.
        var pixels = GC.AllocateUninitializedArray<byte>(w * h * 4);
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        float halfW = w * 0.5f, halfH = h * 0.5f;
        // A shape symmetric about both axes is measured over its top-left quarter only and mirrored:
        // a pixel's centre offset and its mirror's are exact negatives of each other (half-integers
        // well within a float's precision), and these outlines depend on |x| and |y| alone, so the
        // mirrored pixel is the very value that measuring it would give.
        bool mirrored = key.Kind is Kind.Rectangle or Kind.RoundedRectangle or Kind.Circle or Kind.Ring;
        int measuredW = mirrored ? (w + 1) / 2 : w, measuredH = mirrored ? (h + 1) / 2 : h;
        for (int top = 0; top < measuredH; top += Block)
        {
            int rows = Math.Min(Block, measuredH - top);
            for (int left = 0; left < measuredW; left += Block)
            {
                int columns = Math.Min(Block, measuredW - left);
                float cx = left + columns * 0.5f - halfW, cy = top + rows * 0.5f - halfH;
                float reach = MathF.Sqrt(columns * columns + rows * rows) * 0.5f + 1f;
                if (IsUniform(key, cx, cy, halfW, halfH, reach))
                {
                    uint value = PixelAt(key, cx, cy, halfW, halfH);
                    for (int row = top; row < top + rows; row++) words.Slice(row * w + left, columns).Fill(value);
                    continue;
                }
                for (int row = top; row < top + rows; row++)
                for (int x = left; x < left + columns; x++)
                    words[row * w + x] = PixelAt(key, x + 0.5f - halfW, row + 0.5f - halfH, halfW, halfH);
            }
        }
        if (mirrored)
        {
            int rightW = w - measuredW;
            for (int row = 0; row < measuredH; row++)
            {
                var right = words.Slice(row * w + measuredW, rightW);
                words.Slice(row * w, rightW).CopyTo(right);
                right.Reverse();
            }
            for (int row = measuredH; row < h; row++) words.Slice((h - 1 - row) * w, w).CopyTo(words.Slice(row * w, w));
        }
        return new Sprite(Name(key), w, h, pixels) { PixelsPerUnit = key.PixelsPerUnit };
    }

    /// <summary>The shape measured at every pixel's centre, without the block shortcut; what Make must equal.</summary>
    internal static byte[] EveryPixelOf(Sprite shape)
    {
        Key key;
        lock (cacheLock) key = FindKey(shape);
        int w = key.Width, h = key.Height;
        var pixels = new byte[w * h * 4];
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (int row = 0; row < h; row++)
        for (int x = 0; x < w; x++)
            words[row * w + x] = PixelAt(key, x + 0.5f - w * 0.5f, row + 0.5f - h * 0.5f, w * 0.5f, h * 0.5f);
        return pixels;
    }

    private static Key FindKey(Sprite shape)
    {
        foreach (var (key, sprite) in cache)
            if (ReferenceEquals(sprite, shape)) return key;
        throw new ArgumentException("not a shape made here", nameof(shape));
    }

    // True when every point within reach of (px, py) has the same coverage (and, for the painted
    // arrow, the same colour): each outline involved lies farther away than that.
    private static bool IsUniform(in Key key, float px, float py, float halfW, float halfH, float reach)
    {
        if (key.Kind == Kind.Rectangle) return true;
        if (MathF.Abs(SignedDistance(key, px, py, halfW, halfH)) <= reach) return false;
        return key.Kind != Kind.ArrowOnDisc || MathF.Abs(ArrowDistance(px, py, halfW)) > reach;
    }

    // Rows are read top first; the shapes are symmetric top to bottom, so that needs no flip,
    // except the star, whose distance is measured with the top as negative y.
    private static uint PixelAt(in Key key, float px, float py, float halfW, float halfH)
    {
        float coverage = Math.Clamp(0.5f - SignedDistance(key, px, py, halfW, halfH), 0f, 1f);
        byte r = 255, g = 255, b = 255;
        if (key.Kind == Kind.ArrowOnDisc)
        {
            float onArrow = Math.Clamp(0.5f - ArrowDistance(px, py, halfW), 0f, 1f);
            var c = Color.Lerp(key.Disc, key.Mark, onArrow);
            (r, g, b) = (ToByte(c.R), ToByte(c.G), ToByte(c.B));
        }
        Span<byte> rgba = [r, g, b, (byte)MathF.Round(coverage * 255f)];
        return System.Runtime.InteropServices.MemoryMarshal.Read<uint>(rgba);
    }

    /// <summary>Distance in pixels from a point to the outline, negative inside.</summary>
    private static float SignedDistance(in Key key, float px, float py, float halfW, float halfH)
    {
        switch (key.Kind)
        {
            case Kind.Rectangle:
                return -0.5f; // fills every pixel it spans
            case Kind.RoundedRectangle:
            {
                float r = key.A;
                float qx = MathF.Abs(px) - (halfW - r), qy = MathF.Abs(py) - (halfH - r);
                float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
                return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
            }
            case Kind.Circle:
            case Kind.ArrowOnDisc:
                return MathF.Sqrt(px * px + py * py) - halfW;
            case Kind.ArrowDisc:
                return MathF.Max(MathF.Sqrt(px * px + py * py) - halfW, -ArrowDistance(px, py, halfW));
            case Kind.Star:
                return StarDistance(px, py, halfW);
            default:
            {
                float radius = halfW, thickness = key.A;
                float d = MathF.Sqrt(px * px + py * py);
                // Inside the band between radius - thickness and radius.
                return MathF.Abs(d - (radius - thickness * 0.5f)) - thickness * 0.5f;
            }
        }
    }

    // A right-pointing arrow inside a disc of radius r: a shaft and a triangular head, each the
    // intersection of half-planes, so their distances are exact near the edges where it matters.
    private static float ArrowDistance(float px, float py, float r)
    {
        float shaft = MathF.Max(MathF.Abs(px + 0.2f * r) - 0.25f * r, MathF.Abs(py) - 0.09f * r);
        float tipX = 0.48f * r, baseX = 0.02f * r, halfBase = 0.32f * r;
        // The head's two slanted edges, as distances along their outward normals.
        float edgeLength = MathF.Sqrt((tipX - baseX) * (tipX - baseX) + halfBase * halfBase);
        float nx = halfBase / edgeLength, ny = (tipX - baseX) / edgeLength;
        float slanted = (px - tipX) * nx + MathF.Abs(py) * ny;
        float head = MathF.Max(baseX - px, slanted);
        return MathF.Min(shaft, head);
    }

    // A five-pointed star of outer radius r and inner radius 0.45 r, one point at the top (rows
    // run top first, so the top is negative y): the distance to its ten edges, negative inside.
    private static float StarDistance(float px, float py, float r)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        float inner = 0.45f * r;
        float ax = 0, ay = -r;
        for (int i = 1; i <= 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? r : inner;
            float bx = radius * MathF.Cos(a), by = radius * MathF.Sin(a);
            float ex = bx - ax, ey = by - ay;
            float t = Math.Clamp(((px - ax) * ex + (py - ay) * ey) / (ex * ex + ey * ey), 0f, 1f);
            float dx = px - (ax + t * ex), dy = py - (ay + t * ey);
            nearest = MathF.Min(nearest, dx * dx + dy * dy);
            if ((ay > py) != (by > py) && px < ax + (py - ay) / (by - ay) * ex) inside = !inside;
            ax = bx;
            ay = by;
        }
        float d = MathF.Sqrt(nearest);
        return inside ? -d : d;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static string Name(in Key key) => key.Kind switch
    {
        Kind.ArrowOnDisc => FormattableString.Invariant($"ArrowOnDisc {key.Width}"),
        Kind.ArrowDisc => FormattableString.Invariant($"ArrowDisc {key.Width}"),
        Kind.Rectangle => FormattableString.Invariant($"Rectangle {key.Width}x{key.Height}"),
        Kind.RoundedRectangle => FormattableString.Invariant($"RoundedRectangle {key.Width}x{key.Height} r{key.A:0.##}"),
        Kind.Circle => FormattableString.Invariant($"Circle {key.Width}"),
        Kind.Star => FormattableString.Invariant($"Star {key.Width}"),
        _ => FormattableString.Invariant($"Ring {key.Width} t{key.A:0.##}"),
    };
}
