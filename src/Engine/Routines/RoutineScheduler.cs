// Runs the timed routines and named delayed calls of every behaviour on the main loop.
// The first step of a routine runs inside the call that starts it. Each frame, in the routine
// phase, routines whose wait is over take their next step; routines waiting for the end of the
// frame step after drawing. A routine that throws is logged as an error and ends.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Routines;

public sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> pool = new();
    private readonly List<DelayedCall> delayed = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methodCache = new();
    // The bound call of each owner and name, made once: a behaviour that schedules the same call
    // every frame then allocates nothing. Weak, so a destroyed owner's calls go with it.
    private readonly ConditionalWeakTable<Behaviour, Dictionary<string, Action>> boundCalls = new();

    private struct DelayedCall
    {
        public Behaviour Owner;
        public string Name;
        public Action Call;
        public double DueAt;
        public bool Cancelled;
    }

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    /// <summary>How many routines are running now.</summary>
    public int RunningCount => running.Count;

    internal RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        var r = pool.Count > 0 ? pool.Pop() : new Routine(this);
        r.Generation++;
        r.Owner = owner;
        r.IsRunning = true;
        r.Stack.Clear();
        r.Stack.Add(body);
        var handle = new RoutineHandle(r);
        running.Add(r);
        Step(r);
        return handle;
    }

    internal void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Stack.Clear();
        r.Owner = null;
        r.Condition = null;
        // Removed from the running list at the next tick, so stopping inside a tick is safe.
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) Stop(running[i]);
    }

    /// <summary>Steps every routine whose wait is over. Called in the routine phase and at the end of the frame.</summary>
    internal void Tick(bool endOfFrame)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || !IsDueSafely(r, endOfFrame)) continue;
            Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning && ReturnToPool(r));
        if (!endOfFrame) TickDelayedCalls();
    }

    private static bool ReturnToPool(Routine r)
    {
        r.Scheduler.pool.Push(r);
        return true;
    }

    private bool IsDueSafely(Routine r, bool endOfFrame)
    {
        try
        {
            return IsDue(r, endOfFrame);
        }
        catch (Exception ex)
        {
            Log.Error("{0}: the wait condition of a timed routine threw and the routine was ended: {1}", r.Owner, ex);
            Stop(r);
            return false;
        }
    }

    private bool IsDue(Routine r, bool endOfFrame)
    {
        if (r.Kind == WaitKind.EndOfFrame) return endOfFrame;
        if (endOfFrame || r.YieldedFrame >= clock.FrameCount) return false;
        return r.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledTime => clock.GameTime >= r.ResumeAt,
            WaitKind.RealTime => clock.RealTime >= r.ResumeAt,
            WaitKind.Condition => r.Condition!(),
            WaitKind.OtherRoutine => !r.Awaited.IsRunning,
            _ => true,
        };
    }

    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error("{0}: a timed routine threw and was ended: {1}", r.Owner, ex);
                Stop(r);
                return;
            }
            // The step may have stopped its own routine (StopAllRoutines, deactivating its object).
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue; // the parent resumes at once, as a nested call returning
            }
            if (top.Current is IEnumerator nested)
            {
                r.Stack.Add(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object? instruction)
    {
        r.YieldedFrame = clock.FrameCount;
        r.Condition = null;
        switch (instruction)
        {
            case WaitSeconds s:
                r.Kind = WaitKind.ScaledTime;
                r.ResumeAt = clock.GameTime + s.Seconds;
                break;
            case WaitRealSeconds s:
                r.Kind = WaitKind.RealTime;
                r.ResumeAt = clock.RealTime + s.Seconds;
                break;
            case WaitEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case WaitUntil u:
                r.Kind = WaitKind.Condition;
                r.Condition = u.Condition;
                break;
            case RoutineHandle h:
                r.Kind = WaitKind.OtherRoutine;
                r.Awaited = h;
                break;
            default:
                r.Kind = WaitKind.NextFrame;
                break;
        }
    }

    // ---- named delayed calls ----

    internal void Invoke(Behaviour owner, string methodName, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (owner.IsDestroyed) return;
        var method = methodCache.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null || method.ReturnType != typeof(void))
        {
            Log.Warning("{0}: no parameterless void method named '{1}' to call later", owner, methodName);
            return;
        }
        delayed.Add(new DelayedCall
        {
            Owner = owner,
            Name = methodName,
            Call = BoundCall(owner, methodName, method),
            DueAt = clock.GameTime + delaySeconds,
        });
    }

    private Action BoundCall(Behaviour owner, string methodName, MethodInfo method)
    {
        var calls = boundCalls.GetValue(owner, static _ => new Dictionary<string, Action>(1));
        if (!calls.TryGetValue(methodName, out var call))
        {
            call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
            calls.Add(methodName, call);
        }
        return call;
    }

    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Owner == owner && (methodName is null || d.Name == methodName))
            {
                d.Cancelled = true;
                delayed[i] = d;
            }
        }
    }

    internal bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var d in delayed)
            if (!d.Cancelled && d.Owner == owner && d.Name == methodName) return true;
        return false;
    }

    private void TickDelayedCalls()
    {
        int count = delayed.Count;
        for (int i = 0; i < count; i++)
        {
            var d = delayed[i];
            if (d.Cancelled || clock.GameTime < d.DueAt) continue;
            d.Cancelled = true;
            delayed[i] = d;
            if (d.Owner.IsDestroyed) continue;
            try
            {
                d.Call();
            }
            catch (Exception ex)
            {
                Log.Error("{0}.{1} (delayed call) threw: {2}", d.Owner, d.Name, ex);
            }
        }
        delayed.RemoveAll(static d => d.Cancelled);
    }
}
