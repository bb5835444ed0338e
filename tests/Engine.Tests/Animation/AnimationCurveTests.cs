/*
 * Pins down how AnimationCurve evaluates: between keys, outside their range, at a doubled key
 * time, for NaN and with no keys at all. The curves are built and evaluated directly, without a
 * host or an animator.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]   // before the first key: its value
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Linear, 2f, 10f)]   // after the last key: its value
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 0.75f, 8.4375f)]
    [InlineData(CurveInterpolation.Linear, float.NaN, 0f)]
    public void A_curve_interpolates_between_its_keys_and_holds_its_ends(CurveInterpolation interpolation, float time, float expected)
    {
        // AddKey has to sort by time for these cases to hold. Smooth eases with 3t² - 2t³: at 0.25
        // that is 0.1875 - 0.03125 = 0.15625, times 10 gives 1.5625.
        var curve = new AnimationCurve(interpolation).AddKey(1f, 10f).AddKey(0f, 0f); // out of order on purpose

        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.999f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void Two_keys_at_one_time_make_a_step(float time, float expected)
    {
        // At the shared time the key added last wins, so evaluating at exactly 1 gives 1.
        var curve = new AnimationCurve().AddKey(0, 0).AddKey(1, 0).AddKey(1, 1).AddKey(2, 1);

        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Keys_must_be_finite_numbers()
    {
        var curve = new AnimationCurve();

        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(float.NaN, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(0, float.PositiveInfinity));
        // The rejected keys left nothing behind, and a curve without keys evaluates to 0.
        Assert.Equal(0f, curve.Evaluate(1f));
    }
}
