// Walks its object from a start point to an end point at a constant speed, again and again, and
// freezes it for good where it stands once AddCounter has been called stopCount times. The start
// point is read once per pass, the end point every frame, so a moving end point is followed.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Controllers;

public sealed class C5L4PeopleLoop : Behaviour
{
    public Transform? startPointObject;
    public Transform? endPointObject;

    /// <summary>World units per second.</summary>
    public float moveSpeed = 5f;

    /// <summary>Back to the start after each arrival; otherwise the walker stays at the end point.</summary>
    public bool loopMovement = true;

    /// <summary>Scaled seconds before the first pass.</summary>
    public float startDelay = 1f;

    /// <summary>Scaled seconds at the end point before the next pass.</summary>
    public float loopDelay = 1f;

    /// <summary>Calls of AddCounter that freeze the walker.</summary>
    public int stopCount = 3;

    public int currentCount;

    private bool Stopped => currentCount >= stopCount;

    protected override void Start()
    {
        if (!IsAlive(startPointObject) || !IsAlive(endPointObject))
        {
            Log.Error("请在PropertyView面板中赋值 Start Point 和 End Point！");
            return;
        }
        StartRoutine(MoveRoutine());
    }

    /// <summary>Counts one call, without a cap.</summary>
    public void AddCounter()
    {
        currentCount++;
        Log.Info("计数器增加: {0} / {1}", currentCount, stopCount);
    }

    private IEnumerator MoveRoutine()
    {
        yield return Wait.Seconds(startDelay);
        // One wait object for every rest at the end point, so a walk that goes on allocates nothing.
        var rest = Wait.Seconds(loopDelay);
        while (true)
        {
            while (Stopped) yield return null;
            if (!IsAlive(startPointObject) || !IsAlive(endPointObject)) yield break;
            Transform.Position = startPointObject!.Position;
            while (IsAlive(endPointObject) && Vector3.Distance(Transform.Position, endPointObject!.Position) > 0.01f)
            {
                if (!Stopped)
                    Transform.Position = MoveTowards(Transform.Position, endPointObject.Position, moveSpeed * Time.DeltaTime);
                yield return null;
            }
            if (Stopped)
            {
                yield return null;
                continue;
            }
            if (!IsAlive(endPointObject)) yield break;
            Transform.Position = endPointObject!.Position;
            if (!loopMovement) yield break;
            if (rest.Seconds != loopDelay) rest = Wait.Seconds(loopDelay);
            yield return rest;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0 ? to : from + delta / distance * maxStep;
    }
}
