// Reading captured frames: colours at screen points (origin bottom-left, like the engine) and
// the "ink" of a box, the pixels that differ from the background there.
using Engine.Rendering;

namespace Game.Tests.Render;

public static class Pixels
{
    /// <summary>The colour at (x, y) with y counted from the bottom, in bytes.</summary>
    public static (byte R, byte G, byte B) At(Sprite frame, int x, int yFromBottom)
    {
        int row = frame.Height - 1 - yFromBottom;
        int i = (row * frame.Width + x) * 4;
        return (frame.Pixels[i], frame.Pixels[i + 1], frame.Pixels[i + 2]);
    }

    public static (byte R, byte G, byte B) Bytes(Color c)
    {
        var k = c.Clamped();
        return ((byte)(k.R * 255 + 0.5f), (byte)(k.G * 255 + 0.5f), (byte)(k.B * 255 + 0.5f));
    }

    /// <summary>True when every channel is within <paramref name="tolerance"/> of the expected byte.</summary>
    public static bool Near((byte R, byte G, byte B) actual, (byte R, byte G, byte B) expected, int tolerance = 3) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;

    /// <summary>Bounds of the pixels inside <paramref name="box"/> that differ from <paramref name="background"/>; null when there are none.</summary>
    public static Rect? Ink(Sprite frame, Rect box, Color background, out int count, int tolerance = 24)
    {
        var bg = Bytes(background);
        int x0 = Math.Max(0, (int)box.X), y0 = Math.Max(0, (int)box.Y);
        int x1 = Math.Min(frame.Width, (int)(box.X + box.Width)), y1 = Math.Min(frame.Height, (int)(box.Y + box.Height));
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (Near(At(frame, x, y), bg, tolerance)) continue;
                count++;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        }
        return count == 0 ? null : new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
