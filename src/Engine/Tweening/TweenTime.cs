// How tween times are read and compared. Times come in as floats and are kept as doubles; a float
// such as 0.3f widened as it is reads 0.30000001, so a tween of 0.3 s after a delay of 0.2 s would
// end a hair after 0.5 s and miss the frame at 0.5 s. Times are therefore widened to the double
// nearest the decimal the float was written as, and an end that the clock reaches to within
// Tolerance counts as reached (sums of doubles such as ten 0.1 s steps still drift by 1e-16).
namespace Engine.Tweening;

internal static class TweenTime
{
    /// <summary>Seconds by which a clock may fall short of a tween time and still count as there.</summary>
    public const double Tolerance = 1e-9;

    /// <summary>The double nearest the decimal that <paramref name="seconds"/> was written as (0.3f gives 0.3).</summary>
    public static double Seconds(float seconds) => (double)(decimal)seconds;

    /// <summary>True when <paramref name="clock"/> has reached <paramref name="time"/>, within the tolerance.</summary>
    public static bool Reached(double clock, double time) => clock >= time - Tolerance;
}
