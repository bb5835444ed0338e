// Drives the lifecycle calls of behaviours: wake and enable on activation, disable on
// deactivation, the queue of pending Start calls, the per-frame lists, and tear-down on destroy.
// Exceptions thrown by a behaviour are logged as errors and never stop the frame.
using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

internal sealed class Lifecycle
{
    public readonly BehaviourList Updates = new(
        static b => b.updateSlot, static (b, s) => b.updateSlot = s, static b => b.updatePass, static (b, p) => b.updatePass = p);
    public readonly BehaviourList LateUpdates = new(
        static b => b.lateSlot, static (b, s) => b.lateSlot = s, static b => b.latePass, static (b, p) => b.latePass = p);
    public readonly BehaviourList FixedUpdates = new(
        static b => b.fixedSlot, static (b, s) => b.fixedSlot = s, static b => b.fixedPass, static (b, p) => b.fixedPass = p);
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly Stack<List<Behaviour>> batchPool = new();
    private readonly RoutineScheduler routines;

    /// <summary>A behaviour's routines and pending invokes stop with it, in <paramref name="routines"/>.</summary>
    public Lifecycle(RoutineScheduler routines) => this.routines = routines;

    /// <summary>Raised when a behaviour becomes active and enabled or stops being so; engine systems keep their lists with it.</summary>
    public event Action<Behaviour, bool>? ActiveAndEnabledChanged;

    /// <summary>Wakes and enables every behaviour in the hierarchy of <paramref name="root"/>, in hierarchy order.</summary>
    public void Activate(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        // A batch of its own: a wake may add components or activate objects, which wake themselves.
        var batch = RentBatch();
        CollectBehaviours(root, batch, activeOnly: true);
        for (int i = 0; i < batch.Count; i++)
        {
            var b = batch[i];
            if (!b.IsDestroyed && b.SceneObject.ActiveInHierarchy) WakeAndEnable(b);
        }
        ReturnBatch(batch);
    }

    private List<Behaviour> RentBatch() => batchPool.Count > 0 ? batchPool.Pop() : new List<Behaviour>();

    private void ReturnBatch(List<Behaviour> batch)
    {
        batch.Clear();
        batchPool.Push(batch);
    }

    public void WakeAndEnable(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, static x => x.Awake(), "Awake");
        }
        if (b.Enabled && !b.enabledCalled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Enable(b);
    }

    /// <summary>Disables every enabled behaviour in the hierarchy and stops their routines.</summary>
    public void Deactivate(SceneObject root)
    {
        var batch = RentBatch();
        CollectBehaviours(root, batch, activeOnly: false);
        for (int i = 0; i < batch.Count; i++)
        {
            var b = batch[i];
            routines.StopAll(b);
            if (b.enabledCalled) Disable(b);
        }
        ReturnBatch(batch);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (!b.SceneObject.ActiveInHierarchy || b.SceneObject.Scene.IsBuilding) return;
        if (b.Enabled)
        {
            if (!b.awoken) WakeAndEnable(b);
            else if (!b.enabledCalled) Enable(b);
        }
        else if (b.enabledCalled) Disable(b);
    }

    private void Enable(Behaviour b)
    {
        b.enabledCalled = true;
        if (b.typeInfo.HasUpdate) Updates.Add(b);
        if (b.typeInfo.HasLateUpdate) LateUpdates.Add(b);
        if (b.typeInfo.HasFixedUpdate) FixedUpdates.Add(b);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
        SceneChanges.Mark();
        ActiveAndEnabledChanged?.Invoke(b, true);
        Call(b, static x => x.OnEnable(), "OnEnable");
    }

    public void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        SceneChanges.Mark();
        ActiveAndEnabledChanged?.Invoke(b, false);
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Runs Start for every behaviour enabled since the last start phase (and those they enable in turn).</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startBatch)
            {
                b.startQueued = false;
                if (b.started || b.IsDestroyed) continue;
                if (!b.enabledCalled)
                {
                    continue; // disabled again before its start: Start waits for the next enable
                }
                b.started = true;
                Call(b, static x => x.Start(), "Start");
            }
        }
    }

    public void RunUpdates(BehaviourList list, Action<Behaviour> call, string name)
    {
        list.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is null || !b.started || !list.TakeTurn(b)) continue;
            Call(b, call, name);
        }
        list.Compact();
    }

    /// <summary>Tears a behaviour down for good: disable, then OnDestroy if it ever woke.</summary>
    public void Teardown(Behaviour b)
    {
        routines.StopAll(b);
        routines.CancelInvoke(b, null);
        if (b.enabledCalled) Disable(b);
        if (b.awoken && !b.destroyCalled)
        {
            b.destroyCalled = true;
            Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
    }

    private static void CollectBehaviours(SceneObject obj, List<Behaviour> into, bool activeOnly)
    {
        if (activeOnly && !obj.ActiveSelf) return;
        foreach (var c in obj.components)
            if (c is Behaviour b && !b.IsDestroyed) into.Add(b);
        foreach (var child in obj.Transform.children)
            CollectBehaviours(child.SceneObject, into, activeOnly);
    }

    public static void Call(Behaviour b, Action<Behaviour> call, string name)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            Log.Error("{0}.{1} threw: {2}", b, name, ex);
        }
    }
}
