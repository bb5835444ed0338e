// Shows one entry of a list at a time, a new random one every interval, never the same entry twice
// in a row (with a single entry it stays on it; with two they alternate). It runs forever.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Sequencers;

public sealed class C6L4RandomBlueController : Behaviour
{
    public List<SceneObject?>? targetObjects = new();

    /// <summary>Scaled seconds between two changes (the editor offers 0.1 to 10).</summary>
    public float interval = 2f;

    public bool autoStart = true;

    private int _currentIndex = -1;
    private RoutineHandle? _cycleHandle;

    private bool HasEntries => targetObjects is { Count: > 0 };

    protected override void Start()
    {
        if (!HasEntries)
        {
            Log.Error("【错误】Target Objects 数组是空的！请在 PropertyView 面板赋值！");
            return;
        }
        DeactivateAll();
        if (autoStart) StartCycling();
    }

    public void StartCycling()
    {
        if (!HasEntries) return;
        _cycleHandle?.Stop();
        _cycleHandle = StartRoutine(CycleRoutine());
    }

    private IEnumerator CycleRoutine()
    {
        var wait = Wait.Seconds(interval);
        while (targetObjects is { Count: > 0 } list)
        {
            int next = GetUniqueRandomIndex();
            Entries.Set(Entries.At(list, _currentIndex), false);
            Entries.Set(list[next], true);
            _currentIndex = next;
            if (wait.Seconds != interval) wait = Wait.Seconds(interval);
            yield return wait;
        }
    }

    private int GetUniqueRandomIndex()
    {
        int count = targetObjects!.Count;
        if (count < 2) return 0;
        int r;
        do r = RandomRange.Int(0, count);
        while (r == _currentIndex);
        return r;
    }

    private void DeactivateAll() => Entries.SetAll(targetObjects, false);
}
