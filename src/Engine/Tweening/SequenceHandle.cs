// A handle to a sequence: tweens and calls laid out on one timeline that plays as one tween.
// Entries are added before the sequence starts (in the call that made it); an added tween is
// driven by the sequence from then on, its own start delay shifting where it begins and its
// loops lengthening it. Entries read their start values when the sequence reaches them, so a
// tween after another on the same property starts from where the first one ended.
using Engine.Core;

namespace Engine.Tweening;

public readonly struct SequenceHandle : IEquatable<SequenceHandle>
{
    private readonly TweenHandle handle;

    internal SequenceHandle(TweenHandle handle) => this.handle = handle;

    /// <summary>The sequence as a plain tween handle, e.g. to add it to another sequence.</summary>
    public TweenHandle Tween => handle;

    public static implicit operator TweenHandle(SequenceHandle sequence) => sequence.handle;

    public bool IsAlive => handle.IsAlive;
    public bool IsRunning => handle.IsRunning;

    /// <summary>Seconds from the start of the first entry to the end of the last, one round.</summary>
    public float Duration => handle.Duration;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public SequenceHandle Then(TweenHandle tween) => Insert(tween, Core()?.Duration ?? 0);

    /// <summary>Adds <paramref name="tween"/> starting together with the entry added last.</summary>
    public SequenceHandle Alongside(TweenHandle tween) => Insert(tween, Core()?.LastInsert ?? 0);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="seconds"/> from the start of the sequence.</summary>
    public SequenceHandle At(float seconds, TweenHandle tween) => Insert(tween, CheckTime(seconds));

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything added so far.</summary>
    public SequenceHandle ThenWait(float seconds)
    {
        if (Unstarted() is { } c) c.Duration += CheckTime(seconds);
        return this;
    }

    /// <summary>Adds a call of <paramref name="callback"/> after everything added so far.</summary>
    public SequenceHandle ThenCall(Action callback) => AddCall(Core()?.Duration ?? 0, callback);

    /// <summary>Adds a call of <paramref name="callback"/> at <paramref name="seconds"/> from the start.</summary>
    public SequenceHandle CallAt(float seconds, Action callback) => AddCall(CheckTime(seconds), callback);

    public SequenceHandle Delayed(float seconds) { handle.Delayed(seconds); return this; }
    public SequenceHandle OnDone(Action? callback) { handle.OnDone(callback); return this; }
    public SequenceHandle OnStep(Action? callback) { handle.OnStep(callback); return this; }
    public SequenceHandle Unscaled(bool realTime = true) { handle.Unscaled(realTime); return this; }
    public SequenceHandle Looping(int count, LoopMode mode = LoopMode.Restart) { handle.Looping(count, mode); return this; }
    public SequenceHandle Tagged(string? id) { handle.Tagged(id); return this; }
    public SequenceHandle For(object? target) { handle.For(target); return this; }
    public void Stop(bool complete = false) => handle.Stop(complete);
    public void Finish() => handle.Finish();
    public void Restart() => handle.Restart();
    public Task<bool> WaitForEnd() => handle.WaitForEnd();

    private TweenCore? Core() => handle.Live;

    private TweenCore? Unstarted()
    {
        if (handle.Live is not { } c) return null;
        if (c.HasBegun) throw new InvalidOperationException("entries are added to a sequence before it starts");
        return c;
    }

    private SequenceHandle AddCall(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Unstarted() is not { } seq) return this;
        var call = seq.Owner.Rent(TweenKind.Call, null, 0);
        call.Completed = callback;
        return Insert(new TweenHandle(call), at);
    }

    private SequenceHandle Insert(TweenHandle tween, double at)
    {
        if (Unstarted() is not { } seq || tween.Live is not { } child) return this;
        if (child.Parent is not null) throw new InvalidOperationException("that tween already belongs to a sequence");
        if (child.HasBegun || child.IsRunning) throw new InvalidOperationException("only a tween that has not started yet can join a sequence");
        if (child.Loops < 0) throw new InvalidOperationException("an endless tween cannot join a sequence");
        for (var p = seq; p is not null; p = p.Parent)
            if (p == child) throw new InvalidOperationException("a sequence cannot contain itself");
        child.Parent = seq;
        var entry = new SequenceEntry
        {
            Core = child,
            Generation = child.Generation,
            Start = at + child.Delay,
            Span = child.TotalDuration,
        };
        // Entries are kept in order of their start (ties in the order added): the sequence places them in
        // that order, so of two entries on one property the one that began later writes last, also when
        // they were added out of order with At.
        var entries = seq.Entries!;
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start) index--;
        entries.Insert(index, entry);
        seq.LastInsert = at;
        seq.Duration = Math.Max(seq.Duration, entry.Start + entry.Span);
        return this;
    }

    private static double CheckTime(float seconds) =>
        seconds >= 0 && float.IsFinite(seconds)
            ? TweenTime.Seconds(seconds)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a time in a sequence is a finite number of seconds, 0 or more");

    public bool Equals(SequenceHandle other) => handle.Equals(other.handle);
    public override bool Equals(object? obj) => obj is SequenceHandle other && Equals(other);
    public override int GetHashCode() => handle.GetHashCode();
    public static bool operator ==(SequenceHandle a, SequenceHandle b) => a.Equals(b);
    public static bool operator !=(SequenceHandle a, SequenceHandle b) => !a.Equals(b);
}
