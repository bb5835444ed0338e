// The offsets of punches and shakes. A punch swings toward its vector and back, `Vibrato` full
// swings over the tween, each swing past the start scaled by `Elasticity` (0: never past the
// start, 1: as far past as toward), shrinking linearly to rest at the end. A shake visits
// `Vibrato` random points in the x-y plane, drawn when it starts (with RandomRange, so a seeded
// runtime replays it), each roughly opposite the one before, and comes back to rest at the end.
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

internal static class Shaking
{
    public static Vector3 Punch(TweenCore c, float p)
    {
        if (p <= 0 || p >= 1) return Vector3.Zero;
        float swing = MathF.Sin(2 * MathF.PI * Math.Max(1, c.Vibrato) * p);
        if (swing < 0) swing *= c.Elasticity;
        return new Vector3(c.To.X, c.To.Y, c.To.Z) * (swing * (1 - p));
    }

    /// <summary>Draws the waypoints; point k of n has strength x (1 - k / n) when fading out.</summary>
    public static void DrawPoints(TweenCore c)
    {
        int segments = Math.Max(2, c.Vibrato);
        int count = segments - 1; // the first and last points are the rest position itself
        var points = c.ShakePoints!; // rented with room for `count` when the shake was made
        c.ShakePointCount = count;
        float strength = c.To.X;
        float spread = Math.Clamp(c.Randomness, 0, 180);
        float angle = RandomRange.Float(0, 360);
        for (int k = 0; k < count; k++)
        {
            float amount = c.FadeOut ? strength * (1 - (k + 1) / (float)segments) : strength;
            float radians = angle * MathF.PI / 180f;
            var point = new Vector3(MathF.Cos(radians) * amount, MathF.Sin(radians) * amount, 0);
            if (c.Snapping) point = new Vector3(MathF.Round(point.X), MathF.Round(point.Y), 0);
            points[k] = point;
            angle += 180 + RandomRange.Float(-spread, spread);
        }
    }

    public static Vector2 Shake(TweenCore c, float p)
    {
        if (p <= 0 || p >= 1 || c.ShakePointCount == 0) return Vector2.Zero;
        int segments = c.ShakePointCount + 1;
        float s = Math.Clamp(p, 0, 1) * segments;
        int i = Math.Min((int)s, segments - 1);
        float f = s - i;
        var a = i == 0 ? Vector3.Zero : c.ShakePoints![i - 1];
        var b = i == segments - 1 ? Vector3.Zero : c.ShakePoints![i];
        var v = Vector3.Lerp(a, b, f);
        if (c.Snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), 0);
        return new Vector2(v.X, v.Y);
    }
}
