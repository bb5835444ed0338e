// Hides a scene object when the scene starts and shows it after a wait in scaled seconds, for
// instance a hint for a player who is stuck. A scene left before the wait ends shows nothing.
// The info line speaks of two minutes whatever the delay is.
using System.Collections;
using Engine.Routines;

namespace Game.SceneFlow;

public sealed class ShowButtonByTime : Behaviour
{
    /// <summary>The object to hide at the start and show after the wait.</summary>
    public SceneObject? objectToShow;

    /// <summary>Scaled seconds from the first frame until the object is shown.</summary>
    public float delayInSeconds = 120f;

    protected override void Start()
    {
        if (!IsAlive(objectToShow))
        {
            Log.Warning("未在脚本中指派 SceneObject！");
            return;
        }
        objectToShow!.SetActive(false);
        StartRoutine(ShowObjectAfterDelay());
    }

    private IEnumerator ShowObjectAfterDelay()
    {
        yield return Wait.Seconds(delayInSeconds);
        if (!IsAlive(objectToShow)) yield break;
        objectToShow!.SetActive(true);
        Log.Info("两分钟到，物体已显示！");
    }
}
