// A handle to a running tween, delayed call or sequence, with its fluent configuration. Handles
// are small structs holding the pooled core and the generation it was issued with: once the
// tween ends (completes, is stopped, or its target is destroyed) every handle to it goes stale
// and does nothing, even after its core is reused. The default handle is stale from the start.
// Configure a tween in the call that creates it: it starts at the next tween phase.
namespace Engine.Tweening;

public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    internal readonly TweenCore? core;
    internal readonly int generation;

    internal TweenHandle(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>True while the tween plays or waits out its start delay.</summary>
    public bool IsAlive => core is not null && core.Generation == generation && core.IsLive;

    /// <summary>True once the start delay is over and until the tween ends.</summary>
    public bool IsRunning => IsAlive && (core!.Parent is null ? core.IsRunning : core.HasBegun);

    /// <summary>Seconds of one round (a sequence: of all its entries); 0 for a stale handle.</summary>
    public float Duration => IsAlive ? (float)core!.Duration : 0;

    /// <summary>The start delay in seconds; 0 for a stale handle.</summary>
    public float Delay => IsAlive ? (float)core!.Delay : 0;

    /// <summary>The id set with Tagged, or null.</summary>
    public string? Id => IsAlive ? core!.Id : null;

    /// <summary>What stop-by-target matches: the tweened object unless For named another.</summary>
    public object? Target => IsAlive ? core!.Target : null;

    internal TweenCore? Live => IsAlive ? core : null;

    /// <summary>Sets the progress curve (default Tweens.DefaultEasing). Not for sequences, which run linearly.</summary>
    public TweenHandle Eased(Easing easing)
    {
        if (Live is not { } c) return this;
        if (c.IsSequence) throw new InvalidOperationException("a sequence runs its entries linearly; ease the entries instead");
        c.Easing = easing;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (0 or more) before starting; start values are read when the delay is over.</summary>
    public TweenHandle Delayed(float seconds)
    {
        if (Live is not { } c) return this;
        if (!(seconds >= 0) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a start delay is a finite number of seconds, 0 or more");
        RequireUnplaced(c, "start delay");
        if (c.IsRunning) throw new InvalidOperationException("the start delay of a tween that has started cannot change");
        c.Delay = c.DelayLeft = TweenTime.Seconds(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once when the tween completes (not when it is stopped); replaces an earlier one.</summary>
    public TweenHandle OnDone(Action? callback)
    {
        if (Live is { } c) c.Completed = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> after every update that moved the tween; replaces an earlier one.</summary>
    public TweenHandle OnStep(Action? callback)
    {
        if (Live is { } c) c.Stepped = callback;
        return this;
    }

    /// <summary>Counts real time, ignoring the time scale (true) or game time (false, the default). Entries follow their sequence.</summary>
    public TweenHandle Unscaled(bool realTime = true)
    {
        if (Live is { } c) c.RealTime = realTime;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds (1 or more; -1 for endless) in the given mode. Completion comes after the last.</summary>
    public TweenHandle Looping(int count, LoopMode mode = LoopMode.Restart)
    {
        if (Live is not { } c) return this;
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "loops are a count of 1 or more, or -1 for endless");
        RequireUnplaced(c, "loops");
        c.Loops = count;
        c.LoopMode = mode;
        return this;
    }

    /// <summary>Tags the tween with an id for Tweens.StopTagged.</summary>
    public TweenHandle Tagged(string? id)
    {
        if (Live is { } c) c.Id = id;
        return this;
    }

    /// <summary>Makes <paramref name="target"/> what stop-by-target matches; a destroyed engine object as target ends the tween quietly.</summary>
    public TweenHandle For(object? target)
    {
        if (Live is { } c) c.Target = target;
        return this;
    }

    /// <summary>Stops the tween where it is (no callback); with <paramref name="complete"/> it jumps to its end and runs its callback.</summary>
    public void Stop(bool complete = false)
    {
        if (Live is not { } c) return;
        if (complete) TweenPlayback.Finish(c);
        else TweenPlayback.End(c, completed: false);
    }

    /// <summary>Jumps to the end at once and runs the completion callback inside this call.</summary>
    public void Finish() => Stop(complete: true);

    /// <summary>Puts the tween back at its start values and plays it again after its start delay.</summary>
    public void Restart()
    {
        if (Live is not { } c) return;
        if (c.Parent is not null) throw new InvalidOperationException("an entry of a sequence restarts with its sequence");
        TweenPlayback.Rewind(c);
    }

    /// <summary>
    /// A task that finishes when the tween ends: true when it completed, false when it was stopped or its target
    /// was destroyed. Awaited on the main loop, the code after the await runs in the routine phase of a later frame.
    /// </summary>
    public Task<bool> WaitForEnd()
    {
        if (Live is not { } c) return Task.FromResult(false);
        c.Waiter ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return c.Waiter.Task;
    }

    private static void RequireUnplaced(TweenCore c, string what)
    {
        if (c.Parent is not null)
            throw new InvalidOperationException($"set the {what} of a tween before adding it to a sequence");
    }

    public bool Equals(TweenHandle other) => core == other.core && generation == other.generation;
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
