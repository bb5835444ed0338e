// One float value over time, given by keyframes (time, value). Before the first key the curve
// holds the first value, after the last key the last value. Two keys at the same time make a
// step. Evaluation is a binary search over the keys: it never allocates and never divides by 0.
namespace Engine.Animation;

/// <summary>A float value over time through keyframes, shared freely between clips.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    /// <summary>Creates an empty curve; add keys with <see cref="AddKey"/>.</summary>
    public AnimationCurve(CurveInterpolation interpolation = CurveInterpolation.Linear) => Interpolation = interpolation;

    public CurveInterpolation Interpolation { get; }

    /// <summary>Number of keyframes; a curve with none is skipped by the animator.</summary>
    public int KeyCount => keys.Count;

    /// <summary>A straight curve from (<paramref name="startSeconds"/>, <paramref name="startValue"/>) to (<paramref name="endSeconds"/>, <paramref name="endValue"/>).</summary>
    public static AnimationCurve Linear(float startSeconds, float startValue, float endSeconds, float endValue) =>
        new AnimationCurve(CurveInterpolation.Linear).AddKey(startSeconds, startValue).AddKey(endSeconds, endValue);

    /// <summary>An eased curve from (<paramref name="startSeconds"/>, <paramref name="startValue"/>) to (<paramref name="endSeconds"/>, <paramref name="endValue"/>).</summary>
    public static AnimationCurve Smooth(float startSeconds, float startValue, float endSeconds, float endValue) =>
        new AnimationCurve(CurveInterpolation.Smooth).AddKey(startSeconds, startValue).AddKey(endSeconds, endValue);

    /// <summary>A curve that holds one value.</summary>
    public static AnimationCurve Constant(float value) => new AnimationCurve().AddKey(0, value);

    /// <summary>
    /// Adds a key at <paramref name="timeSeconds"/> (seconds from the clip's start) in time order;
    /// a key at the time of an existing one goes after it, making a step. Both numbers must be finite.
    /// </summary>
    public AnimationCurve AddKey(float timeSeconds, float value)
    {
        if (!float.IsFinite(timeSeconds)) throw new ArgumentOutOfRangeException(nameof(timeSeconds), timeSeconds, "a key's time is a finite number of seconds");
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a key's value is a finite number");
        int index = keys.Count;
        while (index > 0 && keys[index - 1].Time > timeSeconds) index--;
        keys.Insert(index, new Keyframe(timeSeconds, value));
        return this;
    }

    /// <summary>The value at <paramref name="timeSeconds"/>; 0 for a curve with no keys.</summary>
    public float Evaluate(float timeSeconds)
    {
        int count = keys.Count;
        if (count == 0) return 0f;
        if (!(timeSeconds > keys[0].Time)) return keys[0].Value; // also catches NaN
        if (timeSeconds >= keys[count - 1].Time) return keys[count - 1].Value;

        // The last key at or before the time; the segment after it has a non-zero width,
        // since the time lies strictly before the following key.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= timeSeconds) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float u = (timeSeconds - a.Time) / (b.Time - a.Time);
        if (Interpolation == CurveInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return a.Value + (b.Value - a.Value) * u;
    }

    private readonly record struct Keyframe(float Time, float Value);
}
