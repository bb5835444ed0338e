// Drops the entries of a list one after another from a spawn point, forever: each shows at the
// spawn point, falls at currentSpeed and hides itself below bottomY; the next one comes after
// max(minInterval, currentInterval). An entry still falling when its turn comes again is put back
// at the spawn point. The four step operations change the speed and the interval as it runs.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Sequencers;

public sealed class C5L4NoteLoopController : Behaviour
{
    public List<SceneObject?>? movingObjects = new();

    /// <summary>Where each entry starts its fall; may be empty (it then falls from where it is).</summary>
    public Transform? spawnPoint;

    /// <summary>World y below which a falling entry hides.</summary>
    public float bottomY = -6f;

    /// <summary>World units per second of the fall.</summary>
    public float currentSpeed = 500f;

    /// <summary>Scaled seconds between two spawns.</summary>
    public float currentInterval = 3f;

    public float speedStep = 500f;
    public float intervalStep = 0.1f;

    /// <summary>The interval never goes below this, so the loop always waits.</summary>
    public float minInterval = 0.1f;

    protected override void Start()
    {
        Entries.SetAll(movingObjects, false);
        StartRoutine(SpawnLoop());
    }

    private IEnumerator SpawnLoop()
    {
        var wait = Wait.Seconds(SpawnWait);
        while (true)
        {
            bool spawned = false;
            for (int i = 0; movingObjects is not null && i < movingObjects.Count; i++)
            {
                var entry = movingObjects[i];
                if (!IsAlive(entry)) continue;
                if (IsAlive(spawnPoint)) entry!.Transform.Position = spawnPoint!.Position;
                entry!.SetActive(true);
                spawned = true;
                if (wait.Seconds != SpawnWait) wait = Wait.Seconds(SpawnWait);
                yield return wait;
            }
            if (spawned) continue;
            if (wait.Seconds != SpawnWait) wait = Wait.Seconds(SpawnWait);
            yield return wait;
        }
    }

    private float SpawnWait => Math.Max(minInterval, currentInterval);

    protected override void Update()
    {
        if (movingObjects is null) return;
        float fall = currentSpeed * Time.DeltaTime;
        for (int i = 0; i < movingObjects.Count; i++)
        {
            var entry = movingObjects[i];
            if (!IsAlive(entry) || !entry!.ActiveSelf) continue;
            var t = entry.Transform;
            var p = t.Position;
            p.Y -= fall;
            t.Position = p;
            if (p.Y < bottomY) entry.SetActive(false);
        }
    }

    public void IncreaseSpeed()
    {
        currentSpeed += speedStep;
        Log.Info("加速！当前速度: " + currentSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void DecreaseSpeed()
    {
        currentSpeed = Math.Max(0, currentSpeed - speedStep);
        Log.Info("减速！当前速度: " + currentSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void IncreaseInterval()
    {
        currentInterval += intervalStep;
        Log.Info("间隔变大！当前间隔: " + currentInterval.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void DecreaseInterval()
    {
        currentInterval = Math.Max(minInterval, currentInterval - intervalStep);
        Log.Info("间隔变小！当前间隔: " + currentInterval.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
