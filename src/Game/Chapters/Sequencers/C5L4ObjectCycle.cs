// Shows the entries of a list in turn, each for interval scaled seconds, wrapping forever.
// StopCycling pauses on the entry shown, which stays visible; StartCycling shows it again for a
// full interval and goes on from it.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Sequencers;

public sealed class C5L4ObjectCycle : Behaviour
{
    public List<SceneObject?>? cycleObjects = new();

    /// <summary>Scaled seconds each entry stays shown.</summary>
    public float interval = 0.5f;

    public bool autoStart = true;

    public int currentIndex;
    private RoutineHandle? cycleHandle;

    private bool HasEntries => cycleObjects is { Count: > 0 };

    protected override void Start()
    {
        if (!HasEntries)
        {
            Log.Error("ObjectCycler: 列表为空！请在PropertyView中赋值 Cycle Objects。");
            return;
        }
        Entries.SetAll(cycleObjects, false);
        if (autoStart) StartCycling();
    }

    public void StartCycling()
    {
        if (!HasEntries) return;
        cycleHandle?.Stop();
        cycleHandle = StartRoutine(CycleRoutine());
    }

    public void StopCycling() => cycleHandle?.Stop();

    private IEnumerator CycleRoutine()
    {
        var wait = Wait.Seconds(interval);
        while (true)
        {
            var list = cycleObjects!;
            if (list.Count == 0) yield break;
            currentIndex %= list.Count;
            Entries.Set(list[currentIndex], true);
            if (wait.Seconds != interval) wait = Wait.Seconds(interval);
            yield return wait;
            Entries.Set(Entries.At(cycleObjects, currentIndex), false);
            if (cycleObjects is not { Count: > 0 }) yield break;
            currentIndex = (currentIndex + 1) % cycleObjects.Count;
        }
    }
}
