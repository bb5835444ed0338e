// Blinks each entry of a list in order, loopsPerObject times: on for the current interval, off
// for as long. The interval starts at initialInterval and shrinks by speedMultiplier after every
// blink, down to minInterval, carrying over from one entry to the next. After the last entry
// lastSceneObject shows. StartFlash holds no handle: a second call runs a second sequence beside.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Sequencers;

public sealed class C6L2FlashController : Behaviour
{
    /// <summary>The objects to blink, in order.</summary>
    public List<SceneObject?>? targetObjects = new();

    /// <summary>Shown once every blink is done; may be empty.</summary>
    public SceneObject? lastSceneObject;

    public int loopsPerObject = 3;
    public float initialInterval = 4f;
    public float speedMultiplier = 0.75f;
    public float minInterval = 0.05f;

    protected override void Start() => Entries.SetAll(targetObjects, false);

    public void StartFlash() => StartRoutine(RunBlinkSequence());

    private IEnumerator RunBlinkSequence()
    {
        float current = initialInterval;
        var list = targetObjects;
        for (int e = 0; list is not null && e < list.Count; e++)
        {
            var entry = list[e];
            if (!IsAlive(entry)) continue;
            for (int k = 0; k < loopsPerObject; k++)
            {
                Entries.Set(entry, true);
                yield return Wait.Seconds(current);
                Entries.Set(entry, false);
                yield return Wait.Seconds(current);
                current *= speedMultiplier;
                if (current < minInterval) current = minInterval;
            }
        }
        Log.Info("所有循环播放完毕！");
        Entries.Set(lastSceneObject, true);
    }
}
