// The runtime's tween service: pools of tween and sequence cores, the list of running tweens,
// and the update the runtime calls once a frame after routines. Tweens started during a frame
// (even inside a callback of this phase) get their first update in a tween phase, never inside
// the call that created them; tweens created during the tween phase itself wait for the next
// frame. Ended tweens go back to their pool at the end of the phase, so handles only go stale,
// they never see a recycled core. Tweens run in creation order: of two tweens on one property,
// the newer writes last. A tween counts its time from when it was made: its first update, when it
// comes in the frame that made it, advances it by nothing. Nothing here allocates in a steady frame.
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

public sealed class TweenEngine
{
    private TweenCore[] active = new TweenCore[64];
    private int activeCount;
    private readonly Stack<TweenCore> freeTweens = new();
    private readonly Stack<TweenCore> freeSequences = new();
    private readonly List<Vector3[]> freePoints = new();

    private readonly GameClock clock;

    /// <summary>Made by the runtime, whose clock tells which frame a tween was made in.</summary>
    internal TweenEngine(GameClock clock) => this.clock = clock;

    /// <summary>The frame now, by the runtime's clock.</summary>
    internal long FrameCount => clock.FrameCount;

    /// <summary>Tweens, delayed calls and sequences that are playing or waiting out their delay (entries of sequences not counted).</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < activeCount; i++)
                if (active[i].IsLive && active[i].Parent is null) n++;
            return n;
        }
    }

    /// <summary>
    /// Makes room for <paramref name="tweens"/> tweens and <paramref name="sequences"/> sequences up front, so
    /// starting that many allocates nothing. It is not a limit: more still run, at the cost of growing.
    /// </summary>
    public void Reserve(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        for (int i = freeTweens.Count; i < tweens; i++) freeTweens.Push(NewPooled(sequence: false));
        for (int i = freeSequences.Count; i < sequences; i++) freeSequences.Push(NewPooled(sequence: true));
        EnsureActiveRoom(tweens + sequences);
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/>; with <paramref name="complete"/> they jump to their end and run their callbacks first. Returns how many.</summary>
    public int StopAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return StopMatching(target, null, complete);
    }

    /// <summary>Completes at once every tween whose target is <paramref name="target"/> (end values, callbacks). Returns how many.</summary>
    public int FinishAll(object target) => StopAll(target, complete: true);

    /// <summary>Stops every tween tagged <paramref name="id"/>, completing them first when asked. Returns how many.</summary>
    public int StopTagged(string id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return StopMatching(null, id, complete);
    }

    internal TweenCore Rent(TweenKind kind, object? subject, double duration)
    {
        bool sequence = kind == TweenKind.Sequence;
        var pool = sequence ? freeSequences : freeTweens;
        var c = pool.Count > 0 ? pool.Pop() : new TweenCore(this, sequence);
        c.IsPooled = false;
        c.IsLive = true;
        c.Kind = kind;
        c.Subject = subject;
        c.Target = subject;
        c.Duration = duration;
        c.HeldFrame = clock.FrameCount;
        if (sequence) c.Easing = Easing.Linear;
        EnsureActiveRoom(activeCount + 1);
        active[activeCount++] = c;
        return c;
    }

    /// <summary>A waypoint buffer for a shake, from the pool; it goes back when the shake's core does.</summary>
    internal Vector3[] RentPoints(int count)
    {
        for (int i = freePoints.Count - 1; i >= 0; i--)
        {
            var points = freePoints[i];
            if (points.Length < count) continue;
            freePoints.RemoveAt(i);
            return points;
        }
        return new Vector3[Math.Max(count, 16)];
    }

    internal void Update(double scaledDelta, double unscaledDelta)
    {
        // Tweens added by callbacks during this loop sit past `count` and wait for the next frame.
        int count = activeCount;
        long frame = clock.FrameCount;
        // The guard sits around the whole loop rather than each tween, which keeps the loop tight;
        // a tween that throws is stopped and the loop goes on after it.
        for (int i = 0; i < count; i++)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = active[i];
                    if (!c.IsLive || c.Parent is not null) continue;
                    // A tween made (or restarted) earlier in this frame counts none of this frame's time,
                    // which had passed before it existed: it takes its full length from then, as routine waits do.
                    double delta = c.HeldFrame == frame ? 0 : c.RealTime ? unscaledDelta : scaledDelta;
                    c.HeldFrame = -1;
                    TweenPlayback.Advance(c, delta);
                }
            }
            catch (Exception ex)
            {
                var failed = active[i];
                Log.Error("A tween failed and was stopped (target {0}): {1}", failed.Target, ex);
                TweenPlayback.End(failed, completed: false);
            }
        }
        Tidy();
    }

    private int StopMatching(object? target, string? id, bool complete)
    {
        int stopped = 0;
        int count = activeCount;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.IsLive && c.Parent is null) stopped += StopIn(c, target, id, complete);
        }
        return stopped;
    }

    private static int StopIn(TweenCore c, object? target, string? id, bool complete)
    {
        if (target is not null ? ReferenceEquals(c.Target, target) : c.Id == id)
        {
            if (complete) TweenPlayback.Finish(c);
            else TweenPlayback.End(c, completed: false);
            return 1;
        }
        if (!c.IsSequence) return 0;
        int stopped = 0;
        var entries = c.Entries!;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Core.Generation == e.Generation && e.Core.IsLive) stopped += StopIn(e.Core, target, id, complete);
        }
        return stopped;
    }

    /// <summary>Drops ended and adopted tweens from the running list, keeping the order of the rest.</summary>
    private void Tidy()
    {
        int kept = 0;
        for (int i = 0; i < activeCount; i++)
        {
            var c = active[i];
            if (c.Parent is not null || c.IsPooled) continue; // adopted by a sequence, or released with one
            if (!c.IsLive)
            {
                Release(c);
                continue;
            }
            active[kept++] = c;
        }
        Array.Clear(active, kept, activeCount - kept);
        activeCount = kept;
    }

    private void Release(TweenCore c)
    {
        if (c.IsPooled) return;
        if (c.IsSequence)
        {
            var entries = c.Entries!;
            for (int i = 0; i < entries.Count; i++) Release(entries[i].Core);
        }
        if (c.ShakePoints is { } points)
        {
            freePoints.Add(points);
            c.ShakePoints = null;
        }
        c.Reset();
        c.IsPooled = true;
        (c.IsSequence ? freeSequences : freeTweens).Push(c);
    }

    private TweenCore NewPooled(bool sequence)
    {
        var c = new TweenCore(this, sequence);
        c.Reset();
        c.IsPooled = true;
        return c;
    }

    private void EnsureActiveRoom(int needed)
    {
        if (needed <= active.Length) return;
        Array.Resize(ref active, Math.Max(needed, active.Length * 2));
    }
}
