// What a timed routine may yield: scaled seconds, real seconds, one frame (also `yield return
// null`), the end of the frame, another routine (run inside this one), or a handle (wait until
// that routine ends). A wait of 0 seconds still yields one frame.
using System.Collections;

namespace Engine.Routines;

public abstract class WaitInstruction
{
    private protected WaitInstruction() { }
}

/// <summary>Waits a span of scaled game seconds.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a span of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the routine phase of the next frame.</summary>
public sealed class WaitNextFrame : WaitInstruction { }

/// <summary>Waits until the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame : WaitInstruction { }

/// <summary>Waits until a condition holds, tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public static class Wait
{
    public static readonly WaitNextFrame NextFrame = new();
    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Runs <paramref name="routine"/> to its end inside the yielding routine.</summary>
    public static IEnumerator Nested(IEnumerator routine) => routine;
}
