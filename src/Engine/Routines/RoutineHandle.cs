// A handle to a timed routine. Routines are pooled; the generation makes a stale handle (of a
// routine that ended and whose slot was reused) do nothing instead of touching another routine.
namespace Engine.Routines;

public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    private readonly Routine? routine;
    private readonly int generation;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        generation = routine.Generation;
    }

    /// <summary>True while the routine has steps left and was not stopped.</summary>
    public bool IsRunning => routine is not null && routine.Generation == generation && routine.IsRunning;

    /// <summary>Stops the routine; nothing happens when it already ended or the handle is empty.</summary>
    public void Stop()
    {
        if (IsRunning) routine!.Scheduler.Stop(routine);
    }

    public bool Equals(RoutineHandle other) => routine == other.routine && generation == other.generation;
    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(routine, generation);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
