// The runtime's clock, in double precision: real time, scaled game time, frame deltas, the
// fixed step and the time scale. The frame's deltas are set once at the start of each frame.
namespace Engine.Core;

public sealed class GameClock
{
    private double timeScale = 1;

    /// <summary>Seconds of real time in this frame.</summary>
    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time in this frame (real time times the time scale).</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public double RealTime { get; private set; }

    private double fixedDeltaTime = 0.02;

    /// <summary>Seconds of game time per fixed step; a finite number above 0.</summary>
    public double FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "the fixed step is a finite number of seconds above 0");
    }

    /// <summary>True while the runtime runs fixed steps; the time facade then reports the fixed step as the frame delta.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Frames begun since the game started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game time per real time; 0 pauses game time, real-time waits go on.</summary>
    public double TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale is a finite number of 0 or more");
    }

    internal void BeginFrame(double realDelta)
    {
        if (!(realDelta >= 0) || !double.IsFinite(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        RealTime += realDelta;
        GameTime += DeltaTime;
    }
}

/// <summary>The time facade behaviours read: the current runtime's clock, in float seconds.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    /// <summary>Seconds of game time in this frame; inside FixedUpdate, the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? (float)Clock.FixedDeltaTime : (float)Clock.DeltaTime;
    public static float UnscaledDeltaTime => (float)Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => (float)Clock.FixedDeltaTime;
    public static float GameTime => (float)Clock.GameTime;
    public static float RealTime => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => (float)Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
