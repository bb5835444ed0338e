// The tween facade game code calls: starts tweens, delayed calls and sequences on the current
// runtime's TweenEngine and stops them by target or id. Every tween starts at the next tween
// phase (after routines), never inside the call that creates it, and is configured through the
// handle it returns. Several tweens on one property run side by side: nothing stops an earlier
// one, and the newer writes last. A tween on a destroyed engine object does nothing.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweening;

public static class Tweens
{
    /// <summary>The ease of every tween that names none: fast at first, slowing into its end.</summary>
    public const Easing DefaultEasing = Easing.QuadOut;

    private static TweenEngine Engine => Runtime.Current.Tweens;

    /// <summary>Tweens a float from the getter's value (read when the tween starts) to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle Float(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Engine.Rent(TweenKind.Float, null, CheckDuration(duration));
        c.Getter = getter;
        c.Setter = setter;
        c.To.X = to;
        return new TweenHandle(c);
    }

    /// <summary>Tweens a canvas graphic's colour (all four channels, unclamped) to <paramref name="to"/>.</summary>
    public static TweenHandle Tint(Graphic graphic, Color to, float duration) =>
        Start(TweenKind.GraphicColor, graphic, duration, TweenTargets.ToVector(to));

    /// <summary>Tweens a canvas graphic's alpha to <paramref name="alpha"/>, leaving red, green and blue as they are.</summary>
    public static TweenHandle Fade(Graphic graphic, float alpha, float duration) =>
        Start(TweenKind.GraphicAlpha, graphic, duration, new Vector4(alpha, 0, 0, 0));

    /// <summary>Tweens a world sprite's colour to <paramref name="to"/>.</summary>
    public static TweenHandle Tint(SpriteRenderer sprite, Color to, float duration) =>
        Start(TweenKind.SpriteColor, sprite, duration, TweenTargets.ToVector(to));

    /// <summary>Tweens a world sprite's alpha to <paramref name="alpha"/>.</summary>
    public static TweenHandle Fade(SpriteRenderer sprite, float alpha, float duration) =>
        Start(TweenKind.SpriteAlpha, sprite, duration, new Vector4(alpha, 0, 0, 0));

    /// <summary>Tweens a canvas group's alpha to <paramref name="alpha"/>.</summary>
    public static TweenHandle Fade(CanvasGroup group, float alpha, float duration) =>
        Start(TweenKind.GroupAlpha, group, duration, new Vector4(alpha, 0, 0, 0));

    /// <summary>Moves to <paramref name="to"/>, a world position or (Space.Self) a local one.</summary>
    public static TweenHandle Move(Transform transform, Vector3 to, float duration, Space space = Space.World)
    {
        var h = Start(TweenKind.Move, transform, duration, new Vector4(to, 0));
        if (h.Live is { } c) c.Space = space;
        return h;
    }

    /// <summary>Moves one coordinate of the world (or local) position, leaving the other two free for other tweens.</summary>
    public static TweenHandle MoveCoordinate(Transform transform, Axis axis, float to, float duration, Space space = Space.World)
    {
        var h = Start(TweenKind.MoveCoordinate, transform, duration, new Vector4(to, 0, 0, 0));
        if (h.Live is { } c)
        {
            c.Space = space;
            c.Axis = axis;
        }
        return h;
    }

    /// <summary>Moves a canvas element's anchored position to <paramref name="to"/>.</summary>
    public static TweenHandle MoveAnchored(RectTransform element, Vector2 to, float duration) =>
        Start(TweenKind.MoveAnchored, element, duration, new Vector4(to, 0, 0));

    /// <summary>Turns to Euler angles in degrees, world or local; the short way, or literally angle by angle with RotateMode.FullTurn.</summary>
    public static TweenHandle Rotate(Transform transform, Vector3 eulerDegrees, float duration,
        Space space = Space.World, RotateMode mode = RotateMode.Shortest)
    {
        var h = Start(TweenKind.Rotate, transform, duration, new Vector4(eulerDegrees, 0));
        if (h.Live is { } c)
        {
            c.Space = space;
            c.RotateMode = mode;
            c.ToRotation = Euler.ToQuaternion(eulerDegrees);
        }
        return h;
    }

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Scale, transform, duration, new Vector4(to, 0));

    /// <summary>Scales the local scale to <paramref name="to"/> on all three axes.</summary>
    public static TweenHandle Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>
    /// Swings the local position toward <paramref name="punch"/> and back, <paramref name="vibrato"/> swings in all,
    /// each swing past the start scaled by <paramref name="elasticity"/> (0..1); it ends where it started.
    /// </summary>
    public static TweenHandle PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        StartPunch(TweenKind.PunchPosition, transform, punch, duration, vibrato, elasticity);

    /// <summary>Swings the local rotation by up to <paramref name="punchDegrees"/> (Euler) and back; see PunchPosition.</summary>
    public static TweenHandle PunchRotation(Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1) =>
        StartPunch(TweenKind.PunchRotation, transform, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Swings the local scale by up to <paramref name="punch"/> and back; see PunchPosition.</summary>
    public static TweenHandle PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        StartPunch(TweenKind.PunchScale, transform, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position in the x-y plane by up to <paramref name="strength"/> units through <paramref name="vibrato"/>
    /// random points, each turned from the opposite of the one before by up to <paramref name="randomness"/> degrees (0..180);
    /// <paramref name="snapping"/> rounds the offsets to whole units, <paramref name="fadeOut"/> shrinks them toward the end.
    /// It ends at its start position, also when completed early.
    /// </summary>
    public static TweenHandle ShakePosition(Transform transform, float strength, float duration, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        StartShake(TweenKind.ShakePosition, transform, strength, duration, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes a canvas element's anchored position; see ShakePosition.</summary>
    public static TweenHandle ShakeAnchored(RectTransform element, float strength, float duration, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        StartShake(TweenKind.ShakeAnchored, element, strength, duration, vibrato, randomness, snapping, fadeOut);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time, or of real time with <paramref name="realTime"/>.</summary>
    public static TweenHandle CallLater(float seconds, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var c = Engine.Rent(TweenKind.Call, null, CheckDuration(seconds));
        c.Completed = callback;
        c.RealTime = realTime;
        return new TweenHandle(c);
    }

    /// <summary>A new, empty sequence; add its entries in this call, it starts at the next tween phase.</summary>
    public static SequenceHandle NewSequence() => new(new TweenHandle(Engine.Rent(TweenKind.Sequence, null, 0)));

    /// <inheritdoc cref="TweenEngine.StopAll"/>
    public static int StopAll(object target, bool complete = false) => Engine.StopAll(target, complete);

    /// <inheritdoc cref="TweenEngine.FinishAll"/>
    public static int FinishAll(object target) => Engine.FinishAll(target);

    /// <inheritdoc cref="TweenEngine.StopTagged"/>
    public static int StopTagged(string id, bool complete = false) => Engine.StopTagged(id, complete);

    /// <inheritdoc cref="TweenEngine.Reserve"/>
    public static void Reserve(int tweens, int sequences) => Engine.Reserve(tweens, sequences);

    private static TweenHandle Start(TweenKind kind, Component target, float duration, Vector4 to)
    {
        ArgumentNullException.ThrowIfNull(target);
        double seconds = CheckDuration(duration);
        if (target.IsDestroyed) return default;
        var c = Engine.Rent(kind, target, seconds);
        c.To = to;
        return new TweenHandle(c);
    }

    private static TweenHandle StartPunch(TweenKind kind, Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var h = Start(kind, transform, duration, new Vector4(punch, 0));
        if (h.Live is { } c)
        {
            c.Vibrato = Math.Max(1, vibrato);
            c.Elasticity = Math.Clamp(elasticity, 0, 1);
        }
        return h;
    }

    private static TweenHandle StartShake(TweenKind kind, Transform transform, float strength, float duration, int vibrato,
        float randomness, bool snapping, bool fadeOut)
    {
        var h = Start(kind, transform, duration, new Vector4(strength, 0, 0, 0));
        if (h.Live is { } c)
        {
            c.Vibrato = Math.Max(1, vibrato);
            c.ShakePoints = Engine.RentPoints(Math.Max(2, c.Vibrato) - 1);
            c.Randomness = randomness;
            c.Snapping = snapping;
            c.FadeOut = fadeOut;
        }
        return h;
    }

    private static double CheckDuration(float seconds) =>
        seconds >= 0 && float.IsFinite(seconds)
            ? TweenTime.Seconds(seconds)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a duration is a finite number of seconds, 0 or more");
}
