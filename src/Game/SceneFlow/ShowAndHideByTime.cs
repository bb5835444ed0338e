// Hides a scene object when the scene starts, shows it after a wait and hides it again after a
// second wait, both in scaled seconds. A target destroyed meanwhile is left alone, without a line.
// A scene left before a wait ends shows or hides nothing and writes nothing.
using System.Collections;
using Engine.Routines;

namespace Game.SceneFlow;

public sealed class ShowAndHideByTime : Behaviour
{
    /// <summary>The object to show for a while.</summary>
    public SceneObject? targetObject;

    /// <summary>Scaled seconds from the first frame until the object shows.</summary>
    public float waitBeforeShow = 120f;

    /// <summary>Scaled seconds the object stays shown.</summary>
    public float keepVisibleDuration = 5f;

    protected override void Start()
    {
        if (!IsAlive(targetObject))
        {
            Log.Warning("未指派 Target Object！");
            return;
        }
        targetObject!.SetActive(false);
        StartRoutine(ShowHideRoutine());
    }

    private IEnumerator ShowHideRoutine()
    {
        yield return Wait.Seconds(waitBeforeShow);
        if (!IsAlive(targetObject)) yield break;
        targetObject!.SetActive(true);
        Log.Info("{0}秒已到，物体现身！", waitBeforeShow);
        yield return Wait.Seconds(keepVisibleDuration);
        if (!IsAlive(targetObject)) yield break;
        targetObject!.SetActive(false);
        Log.Info("{0}秒结束，物体已消失。", keepVisibleDuration);
    }
}
