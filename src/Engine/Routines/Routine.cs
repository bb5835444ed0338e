// One running timed routine: its stack of iterators (nested routines run inside their parent)
// and what it waits for. Pooled by the scheduler.
using System.Collections;
using Engine.Scenes;

namespace Engine.Routines;

internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, Condition, OtherRoutine }

internal sealed class Routine
{
    public readonly RoutineScheduler Scheduler;
    public readonly List<IEnumerator> Stack = new(2);
    public Behaviour? Owner;
    public int Generation;
    public bool IsRunning;
    public WaitKind Kind;
    public double ResumeAt;
    public long YieldedFrame;
    public Func<bool>? Condition;
    public RoutineHandle Awaited;

    public Routine(RoutineScheduler scheduler) => Scheduler = scheduler;
}
