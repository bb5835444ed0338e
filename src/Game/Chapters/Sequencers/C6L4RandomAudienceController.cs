// Shows every entry of a list once, in a random order without repeats: a gap of intervalDelay
// before each (the first included), then activeDuration shown. After the last it writes its end
// line and shows the next-level button. An empty entry is drawn like any other: its gap passes,
// it takes no show time. StartSequence starts over from a full pool at any time.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Sequencers;

public sealed class C6L4RandomAudienceController : Behaviour
{
    public List<SceneObject?>? targetObjects = new();

    /// <summary>Shown once every entry has been shown; may be empty.</summary>
    public SceneObject? nextLevelButton;

    /// <summary>Scaled seconds before the first gap (the editor offers 0 to 60).</summary>
    public float startDelay;

    /// <summary>Scaled seconds an entry stays shown (0.1 to 10).</summary>
    public float activeDuration = 1f;

    /// <summary>Scaled seconds of the gap before each entry (0 to 10).</summary>
    public float intervalDelay = 0.5f;

    public bool autoStart = true;

    private RoutineHandle? _sequenceHandle;
    private readonly List<SceneObject?> pool = new();

    protected override void Start()
    {
        DeactivateAll();
        if (autoStart) StartSequence();
    }

    public void StartSequence()
    {
        _sequenceHandle?.Stop();
        _sequenceHandle = StartRoutine(RunOneShotSequence());
    }

    private IEnumerator RunOneShotSequence()
    {
        if (startDelay > 0)
        {
            Log.Info("流程已启动，将在 {0} 秒后开始生成物体...", startDelay);
            yield return Wait.Seconds(startDelay);
        }
        pool.Clear();
        if (targetObjects is not null) pool.AddRange(targetObjects);
        while (pool.Count > 0)
        {
            if (intervalDelay > 0) yield return Wait.Seconds(intervalDelay);
            int i = RandomRange.Int(0, pool.Count);
            var entry = pool[i];
            pool.RemoveAt(i);
            if (!IsAlive(entry)) continue;
            entry!.SetActive(true);
            yield return Wait.Seconds(activeDuration);
            Entries.Set(entry, false);
        }
        Log.Info("流程结束：所有物体都已展示过一次。");
        Entries.Set(nextLevelButton, true);
        _sequenceHandle = null;
    }

    private void DeactivateAll() => Entries.SetAll(targetObjects, false);
}
