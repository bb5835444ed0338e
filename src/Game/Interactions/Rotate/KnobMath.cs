// The arithmetic the knobs and their readers share: the signed angle between two pointer
// directions, the whole-turn count of a running total and the share of a degree range. Kept in
// 32-bit floats so that a knob's totals come out the same on every machine; a zero-length
// direction gives an angle of 0, never a division by 0.

namespace Game.Interactions.Rotate;

internal static class KnobMath
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, in [-180, 180],
    /// counter-clockwise positive; exactly opposite directions (a zero cross product) count as +180.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float m = MathF.Sqrt((from.X * from.X + from.Y * from.Y) * (to.X * to.X + to.Y * to.Y));
        if (m < 1e-15f) return 0f;
        float c = Math.Clamp((from.X * to.X + from.Y * to.Y) / m, -1f, 1f);
        float angle = MathF.Acos(c) * RadiansToDegrees;
        float cross = from.X * to.Y - from.Y * to.X;
        return cross >= 0f ? angle : -angle;
    }

    /// <summary>Whole turns in a running total of degrees, rounded down (so -0.5 gives -1).</summary>
    public static int WholeTurns(float degrees) => (int)MathF.Floor(degrees / 360f);

    /// <summary>True when <paramref name="degrees"/> lies in [range.X, range.Y].</summary>
    public static bool Contains(Vector2 range, float degrees) => range.X <= degrees && degrees <= range.Y;

    /// <summary>
    /// How far through <paramref name="range"/> (x from, y to) the degrees are, clamped to [0, 1];
    /// false for a range of no width, which has no share to give (0 / 0).
    /// </summary>
    public static bool TryShare(Vector2 range, float degrees, out float share)
    {
        float width = range.Y - range.X;
        if (width == 0f)
        {
            share = 0f;
            return false;
        }
        share = Clamp01((degrees - range.X) / width);
        return true;
    }

    /// <summary>Clamps to [0, 1].</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;
}
