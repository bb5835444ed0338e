// The easing curves as plain functions of progress. Every curve maps 0 to 0 and 1 to 1; back
// and elastic curves leave 0..1 in between, which the tween applies unclamped (a colour or a
// position may overshoot on purpose). Input outside 0..1 is clamped first. An ease outside the
// list throws, at any progress, which the tween engine logs as an error and stops the tween: a
// value cast from bad data cannot quietly play as a straight line.
namespace Engine.Tweening;

public static class Eases
{
    private const float HalfPi = MathF.PI / 2;
    private const float BackStrength = 1.70158f;
    private const float BackStrengthInOut = BackStrength * 1.525f;
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticPeriodInOut = 2 * MathF.PI / 4.5f;

    /// <summary>The eased progress for linear progress <paramref name="t"/> in 0..1.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = t > 0 ? MathF.Min(t, 1) : 0; // also catches NaN
        // The curve is taken even at the ends, so an unknown ease fails on the first frame too.
        float eased = easing switch
        {
            Easing.Linear => t,
            Easing.SineIn => 1 - MathF.Cos(t * HalfPi),
            Easing.SineOut => MathF.Sin(t * HalfPi),
            Easing.SineInOut => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Easing.QuadIn => PowerIn(t, 2),
            Easing.QuadOut => PowerOut(t, 2),
            Easing.QuadInOut => PowerInOut(t, 2),
            Easing.CubicIn => PowerIn(t, 3),
            Easing.CubicOut => PowerOut(t, 3),
            Easing.CubicInOut => PowerInOut(t, 3),
            Easing.QuartIn => PowerIn(t, 4),
            Easing.QuartOut => PowerOut(t, 4),
            Easing.QuartInOut => PowerInOut(t, 4),
            Easing.QuintIn => PowerIn(t, 5),
            Easing.QuintOut => PowerOut(t, 5),
            Easing.QuintInOut => PowerInOut(t, 5),
            Easing.ExpoIn => MathF.Pow(2, 10 * t - 10),
            Easing.ExpoOut => 1 - MathF.Pow(2, -10 * t),
            Easing.ExpoInOut => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, 10 - 20 * t)) / 2,
            Easing.CircIn => 1 - MathF.Sqrt(1 - t * t),
            Easing.CircOut => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Easing.CircInOut => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2,
            Easing.BackIn => BackIn(t),
            Easing.BackOut => 1 - BackIn(1 - t),
            Easing.BackInOut => BackInOut(t),
            Easing.ElasticIn => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticPeriod),
            Easing.ElasticOut => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod) + 1,
            Easing.ElasticInOut => t < 0.5f
                ? -MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut) / 2
                : MathF.Pow(2, 10 - 20 * t) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut) / 2 + 1,
            Easing.BounceIn => 1 - BounceOut(1 - t),
            Easing.BounceOut => BounceOut(t),
            Easing.BounceInOut => t < 0.5f ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(easing), easing, "not an ease of the Easing list: add it to Eases.Evaluate"),
        };
        // Some curves only come near their ends (ExpoIn starts at 2^-10); the ends are exact.
        return t <= 0 ? 0 : t >= 1 ? 1 : eased;
    }

    private static float PowerIn(float t, int power) => Pow(t, power);

    private static float PowerOut(float t, int power) => 1 - Pow(1 - t, power);

    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? Pow(2 * t, power) / 2 : 1 - Pow(2 - 2 * t, power) / 2;

    private static float Pow(float x, int power)
    {
        float r = x;
        for (int i = 1; i < power; i++) r *= x;
        return r;
    }

    private static float BackIn(float t) => t * t * ((BackStrength + 1) * t - BackStrength);

    private static float BackInOut(float t)
    {
        const float k = BackStrengthInOut;
        if (t < 0.5f)
        {
            float u = 2 * t;
            return u * u * ((k + 1) * u - k) / 2;
        }
        float v = 2 * t - 2;
        return (v * v * ((k + 1) * v + k) + 2) / 2;
    }

    private static float BounceOut(float t)
    {
        // Four arcs of falling height; each constant is where an arc lands (1 / 2.75, 2 / 2.75, ...).
        const float g = 7.5625f, d = 2.75f;
        if (t < 1 / d) return g * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return g * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return g * t * t + 0.9375f; }
        t -= 2.625f / d;
        return g * t * t + 0.984375f;
    }
}
