// Moves tweens and sequences through time. A tween waits out its start delay, reads its start
// values, then places itself at its position each update; sequences place their entries, which
// are ordinary tweens driven by the sequence's clock instead of their own. At any sequence time
// the entry that began last writes last, whichever way time runs (yoyo rounds, rewinds), so a
// property reads what forward play would show there. Callbacks run from here, in the tween phase,
// and may stop anything: every step after a callback checks that its tween is still the same one.
using Engine.Core;

namespace Engine.Tweening;

internal static class TweenPlayback
{
    /// <summary>Advances a root tween by <paramref name="delta"/> seconds of its own clock.</summary>
    public static void Advance(TweenCore c, double delta)
    {
        int generation = c.Generation;
        if (IsTargetGone(c))
        {
            End(c, completed: false);
            return;
        }
        if (!c.IsRunning)
        {
            c.DelayLeft -= delta;
            if (!TweenTime.Reached(0, c.DelayLeft)) return;
            delta = Math.Max(0, -c.DelayLeft); // the part of the frame left after the delay counts toward the tween
            c.DelayLeft = 0;
            c.IsRunning = true;
            if (!c.HasBegun) Begin(c);
        }
        double total = c.TotalDuration;
        c.Position = Math.Min(c.Position + delta, total);
        if (TweenTime.Reached(c.Position, total)) c.Position = total;
        Place(c, c.Position);
        if (!IsSame(c, generation)) return;
        Invoke(c.Stepped, c);
        if (IsSame(c, generation) && c.Position >= total) End(c, completed: true);
    }

    /// <summary>Puts a tween at its end at once and ends it with its callback (a stale core is left alone).</summary>
    public static void Finish(TweenCore c)
    {
        if (!c.IsLive) return;
        int generation = c.Generation;
        if (IsTargetGone(c))
        {
            End(c, completed: false);
            return;
        }
        if (!c.HasBegun) Begin(c);
        c.IsRunning = true;
        // An endless tween has no last round; it finishes at the end of its first.
        c.Position = c.Loops < 0 ? c.Duration : c.TotalDuration;
        Place(c, c.Position);
        if (IsSame(c, generation)) End(c, completed: true);
    }

    /// <summary>Back to the start values and the start delay, keeping the start values read before.</summary>
    public static void Rewind(TweenCore c)
    {
        if (c.HasBegun)
        {
            c.Position = 0;
            if (c.IsSequence)
            {
                SeekEntries(c, 0, forward: false);
                c.Round = 0;
                ClearDone(c);
            }
            else TweenTargets.Write(c, Eases.Evaluate(c.Easing, 0));
        }
        c.Position = 0;
        c.DelayLeft = c.Delay;
        c.IsRunning = false;
        c.HeldFrame = c.Owner.FrameCount;
    }

    /// <summary>Marks a tween ended (its handles go stale at once), then runs its callback when it completed.</summary>
    public static void End(TweenCore c, bool completed)
    {
        if (!c.IsLive) return;
        c.IsLive = false;
        c.Generation++;
        if (c.IsSequence) EndEntries(c);
        var waiter = c.Waiter;
        c.Waiter = null;
        if (completed) Invoke(c.Completed, c);
        waiter?.TrySetResult(completed);
    }

    public static bool IsTargetGone(TweenCore c) =>
        c.Subject is Scenes.EngineObject { IsDestroyed: true } || c.Target is Scenes.EngineObject { IsDestroyed: true };

    private static bool IsSame(TweenCore c, int generation) => c.IsLive && c.Generation == generation;

    private static void Begin(TweenCore c)
    {
        c.HasBegun = true;
        if (!c.IsSequence && c.Kind != TweenKind.Call) TweenTargets.ReadStart(c);
    }

    /// <summary>Places a tween at <paramref name="position"/> seconds after its delay (0..total).</summary>
    private static void Place(TweenCore c, double position)
    {
        int round;
        double local;
        if (c.Duration <= 0 || TweenTime.Reached(position, c.TotalDuration))
        {
            round = c.Loops < 0 ? 0 : c.Loops - 1;
            local = c.Duration;
        }
        else if (c.RoundDuration == c.Duration && position - c.RoundStart > TweenTime.Tolerance &&
                 c.RoundStart + c.Duration - position > TweenTime.Tolerance)
        {
            // Well inside the round placed last (most frames of a running tween): the same round and
            // offset the full reckoning below gives, without its division and rounding.
            round = c.RoundIndex;
            local = position - c.RoundStart;
        }
        else
        {
            // A round's end belongs to that round, so each round shows its end value before the next begins.
            // A position within the tolerance of a round's end is at that end, not in the next round.
            double rounds = position / c.Duration;
            double whole = Math.Round(rounds);
            if (Math.Abs(rounds - whole) * c.Duration <= TweenTime.Tolerance) rounds = whole;
            round = rounds <= 0 ? 0 : (int)Math.Min(Math.Ceiling(rounds) - 1, int.MaxValue - 2);
            local = Math.Clamp(position - round * c.Duration, 0, c.Duration);
            if (TweenTime.Reached(local, c.Duration)) local = c.Duration;
            c.RoundIndex = round;
            c.RoundStart = round * c.Duration;
            c.RoundDuration = c.Duration;
        }
        bool backward = c.LoopMode == LoopMode.Yoyo && (round & 1) == 1;
        if (c.IsSequence)
        {
            PlaceSequence(c, round, backward ? c.Duration - local : local);
            return;
        }
        if (c.Kind == TweenKind.Call) return;
        float t = c.Duration <= 0 ? 1f : (float)(local / c.Duration);
        if (backward) t = 1 - t;
        TweenTargets.Write(c, Eases.Evaluate(c.Easing, t));
    }

    private static void PlaceSequence(TweenCore c, int round, double time)
    {
        int generation = c.Generation;
        if (round < c.Round)
        {
            // Only an outer sequence running back takes an inner one to an earlier round: start that over.
            if (!SeekEntries(c, 0, forward: false)) return;
            c.Round = 0;
            ClearDone(c);
        }
        // Very short endless sequences can wrap many rounds in one frame; keep only the last two.
        if (round - c.Round > 2) c.Round = round - 2;
        while (c.Round < round)
        {
            bool wasBackward = c.LoopMode == LoopMode.Yoyo && (c.Round & 1) == 1;
            if (!SeekEntries(c, wasBackward ? 0 : c.Duration, forward: !wasBackward)) return;
            c.Round++;
            bool nowBackward = c.LoopMode == LoopMode.Yoyo && (c.Round & 1) == 1;
            if (nowBackward) continue;
            if (c.LoopMode == LoopMode.Restart && !SeekEntries(c, 0, forward: false)) return;
            ClearDone(c);
            if (!IsSame(c, generation)) return;
        }
        SeekEntries(c, time, forward: time >= c.PlacedAt);
    }

    /// <summary>
    /// Places every entry at sequence time <paramref name="time"/>: first the entries that begin later, back to their
    /// start in reverse order, then the others in order, so the entry that began last writes last, as in forward play.
    /// Entries passing their end fire their callbacks only when <paramref name="forward"/>. False when a callback
    /// ended the sequence.
    /// </summary>
    private static bool SeekEntries(TweenCore seq, double time, bool forward)
    {
        int generation = seq.Generation;
        // A callback may place this sequence again (restart it, finish it): that placement then owns the
        // entries, and this one stops, so nothing after the callback runs against the old time.
        int placement = ++seq.Placements;
        var entries = seq.Entries!;
        seq.PlacedAt = time;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            // One already back at its start (position 0) is not written again, for the same reason as below.
            if (TweenTime.Reached(time, e.Start) || !e.Core.HasBegun || e.Core.Position == 0 || !IsLiveEntry(e)) continue;
            e.Core.Position = 0;
            Place(e.Core, 0);
            if (!IsCurrent(seq, generation, placement)) return false;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!TweenTime.Reached(time, e.Start) || !IsLiveEntry(e)) continue;
            var child = e.Core;
            // An entry that already ran to its end this round is left alone: it wrote its end value and
            // ran its callbacks when it got there, and writing it again each frame would undo whatever
            // else has moved the property since (and keep its step callback firing after its end).
            if (forward && e.Done && TweenTime.Reached(time - e.Start, e.Span)) continue;
            if (!child.HasBegun)
            {
                if (!forward) continue;
                Begin(child);
            }
            double local = Math.Max(0, time - e.Start);
            if (TweenTime.Reached(local, e.Span)) local = Math.Max(local, e.Span);
            child.Position = Math.Min(local, e.Span);
            Place(child, child.Position);
            if (!IsCurrent(seq, generation, placement)) return false;
            if (!IsSame(child, e.Generation)) continue;
            Invoke(child.Stepped, child);
            if (!IsCurrent(seq, generation, placement)) return false;
            if (forward && local >= e.Span && !e.Done && IsSame(child, e.Generation))
            {
                e.Done = true;
                entries[i] = e;
                // Taken before the callback, as a root tween's is: a callback that stops the sequence must
                // not make this entry's waiter report a stop for an entry that did complete.
                var waiter = child.Waiter;
                child.Waiter = null;
                Invoke(child.Completed, child);
                waiter?.TrySetResult(true);
            }
            if (!IsCurrent(seq, generation, placement)) return false;
        }
        return true;
    }

    private static bool IsCurrent(TweenCore seq, int generation, int placement) =>
        IsSame(seq, generation) && seq.Placements == placement;

    /// <summary>True for an entry still live; an entry whose target was destroyed is ended quietly here.</summary>
    private static bool IsLiveEntry(SequenceEntry e)
    {
        if (e.Core.Generation != e.Generation || !e.Core.IsLive) return false;
        if (!IsTargetGone(e.Core)) return true;
        End(e.Core, completed: false);
        return false;
    }

    /// <summary>Arms the entries' callbacks for another round, nested sequences' too.</summary>
    private static void ClearDone(TweenCore seq)
    {
        var entries = seq.Entries!;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Done = false;
            entries[i] = e;
            if (e.Core.IsSequence && e.Core.Generation == e.Generation)
            {
                e.Core.Round = 0;
                ClearDone(e.Core);
            }
        }
    }

    private static void EndEntries(TweenCore seq)
    {
        var entries = seq.Entries!;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Core.Generation == e.Generation) End(e.Core, completed: false);
        }
    }

    private static void Invoke(Action? callback, TweenCore c)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error("A tween callback threw (target {0}): {1}", c.Target, ex);
        }
    }
}
