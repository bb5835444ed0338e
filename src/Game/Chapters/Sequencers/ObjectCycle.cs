// Shows the entries of a list one at a time on a per-frame timer once StartCycling is called:
// every switchInterval the next entry replaces the shown one. Looping wraps to the first entry;
// without it the last entry stays and the cycling stops. It never starts by itself.

namespace Game.Chapters.Sequencers;

public sealed class ObjectCycle : Behaviour
{
    public List<SceneObject?>? targetObjects = new();

    /// <summary>Scaled seconds each entry is shown.</summary>
    public float switchInterval = 1f;

    public bool isLooping = true;
    public bool hideAllAtStart = true;

    public float timer;
    public int currentIndex;
    public bool isRunning;

    private bool HasEntries => targetObjects is { Count: > 0 };

    protected override void Start()
    {
        if (!HasEntries)
        {
            Log.Error("ObjectCycler: 列表为空！");
            return;
        }
        if (hideAllAtStart) HideAllObjects();
    }

    /// <summary>Starts over from the first entry, shown at once.</summary>
    public void StartCycling()
    {
        if (!HasEntries) return;
        timer = 0;
        currentIndex = 0;
        isRunning = true;
        UpdateActiveObject();
    }

    /// <summary>Stops; with <paramref name="hideAll"/> every entry is hidden, otherwise the shown one stays.</summary>
    public void StopCycling(bool hideAll)
    {
        isRunning = false;
        if (hideAll) HideAllObjects();
    }

    protected override void Update()
    {
        if (!isRunning || !HasEntries) return;
        timer += Time.DeltaTime;
        if (timer < switchInterval) return;
        timer = 0; // the overshoot is dropped, as the level's timing expects
        SwitchToNext();
    }

    private void HideAllObjects() => Entries.SetAll(targetObjects, false);

    private void UpdateActiveObject()
    {
        for (int i = 0; i < targetObjects!.Count; i++) Entries.Set(targetObjects[i], i == currentIndex);
    }

    private void SwitchToNext()
    {
        var list = targetObjects!;
        Entries.Set(Entries.At(list, currentIndex), false);
        currentIndex++;
        if (currentIndex >= list.Count)
        {
            if (isLooping) currentIndex = 0;
            else
            {
                currentIndex = list.Count - 1;
                isRunning = false;
            }
        }
        Entries.Set(list[currentIndex], true);
    }
}
