/*
 * Pins down Eases.Evaluate, which turns an easing and a progress into an eased value, with no
 * scene or engine running. The first theory takes its cases from the enum itself and checks the
 * end points and out-of-range progress. The others check an undefined enum value, exact points on
 * the curves, and the mirror symmetry of the in-out eases. A last fact holds the easing that
 * tweens fall back on.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasesTests
{
    /// <summary>
    /// Reads the cases from the enum, so a newly added Easing is tested for its end points without
    /// touching this list.
    /// </summary>
    public static TheoryData<Easing> AllEasings()
    {
        var data = new TheoryData<Easing>();
        foreach (var e in Enum.GetValues<Easing>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Easing easing)
    {
        // The ends are compared without tolerance, as a tween must land exactly on its end value.
        // Progress outside 0 to 1 is held to the nearer end, and NaN counts as 0.
        Assert.Equal(0f, Eases.Evaluate(easing, 0f));
        Assert.Equal(1f, Eases.Evaluate(easing, 1f));
        Assert.Equal(0f, Eases.Evaluate(easing, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(easing, 2f));
        Assert.Equal(0f, Eases.Evaluate(easing, float.NaN));
        // Midway only a finite number is asked for, because some eases leave the 0 to 1 range:
        // BackOut gives about 1.0877 at 0.5.
        Assert.True(float.IsFinite(Eases.Evaluate(easing, 0.5f)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void An_ease_outside_the_list_throws_at_any_progress(float t)
    {
        // C# lets any number be cast to an enum, so 200 compiles. Progress 0 and 1 are among the
        // cases so that a shortcut for the end points can't skip the check.
        Assert.Throws<ArgumentOutOfRangeException>(() => Eases.Evaluate((Easing)200, t));
    }

    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.SineIn, 0.5f, 0.29289322f)]
    [InlineData(Easing.SineOut, 0.5f, 0.70710678f)]
    [InlineData(Easing.SineInOut, 0.25f, 0.14644661f)]
    [InlineData(Easing.QuadIn, 0.5f, 0.25f)]
    [InlineData(Easing.QuadOut, 0.5f, 0.75f)]
    [InlineData(Easing.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Easing.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Easing.CubicIn, 0.5f, 0.125f)]
    [InlineData(Easing.CubicOut, 0.5f, 0.875f)]
    [InlineData(Easing.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Easing.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Easing.QuartOut, 0.5f, 0.9375f)]
    [InlineData(Easing.QuintIn, 0.5f, 0.03125f)]
    [InlineData(Easing.QuintOut, 0.5f, 0.96875f)]
    [InlineData(Easing.QuintInOut, 0.25f, 0.015625f)]
    [InlineData(Easing.ExpoIn, 0.5f, 0.03125f)]
    [InlineData(Easing.ExpoOut, 0.5f, 0.96875f)]
    [InlineData(Easing.CircIn, 0.5f, 0.13397460f)]
    [InlineData(Easing.CircOut, 0.5f, 0.86602540f)]
    [InlineData(Easing.BackIn, 0.5f, -0.08769750f)]
    [InlineData(Easing.BackOut, 0.5f, 1.08769750f)]
    [InlineData(Easing.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Easing.ElasticIn, 0.5f, -0.015625f)]
    [InlineData(Easing.BounceOut, 0.36363636f, 1f)]
    [InlineData(Easing.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Easing.BounceIn, 0.5f, 0.234375f)]
    public void Eases_pass_through_known_points(Easing easing, float t, float expected)
    {
        // Compared to four decimal places. QuadOut at 0.5, for instance, is 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(expected, Eases.Evaluate(easing, t), 4);
    }

    [Theory]
    [InlineData(Easing.SineInOut)]
    [InlineData(Easing.QuadInOut)]
    [InlineData(Easing.CubicInOut)]
    [InlineData(Easing.QuartInOut)]
    [InlineData(Easing.QuintInOut)]
    [InlineData(Easing.ExpoInOut)]
    [InlineData(Easing.CircInOut)]
    [InlineData(Easing.BackInOut)]
    [InlineData(Easing.ElasticInOut)]
    [InlineData(Easing.BounceInOut)]
    public void In_out_eases_are_halfway_at_half_time_and_point_symmetric(Easing easing)
    {
        Assert.Equal(0.5f, Eases.Evaluate(easing, 0.5f), 4);
        // The second half mirrors the first: QuadInOut gives 0.125 at 0.25 and 1 - 0.125 = 0.875
        // at 0.75.
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1 - Eases.Evaluate(easing, t), Eases.Evaluate(easing, 1 - t), 4);
    }

    [Fact]
    public void The_default_ease_is_quad_out()
    {
        Assert.Equal(Easing.QuadOut, Tweens.DefaultEasing);
    }
}
