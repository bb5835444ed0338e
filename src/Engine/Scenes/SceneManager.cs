// Loads scenes by build index and keeps the loaded ones: the active scene and the scene of
// objects kept across loads. A load requested during a frame happens at the frame's end (the
// last request wins); an index outside the build is refused at once with an error line and
// the current scene goes on. Destroys are queued and applied at one point of the frame.
using Engine.Core;

namespace Engine.Scenes;

public sealed class SceneManager
{
    private readonly ISceneCatalog catalog;
    private readonly Lifecycle lifecycle;
    private readonly List<EngineObject> destroyQueue = new();
    private readonly Scene persistent = new("KeptAcrossLoads", -1);
    private Scene? building;
    private (int index, SceneDefinition? definition)? pendingLoad;

    internal SceneManager(ISceneCatalog catalog, Lifecycle lifecycle)
    {
        this.catalog = catalog;
        this.lifecycle = lifecycle;
        Active = new Scene("Empty", -1);
    }

    /// <summary>The scene that levels and new objects belong to.</summary>
    public Scene Active { get; private set; }

    /// <summary>The build index of the active scene (-1 before the first load).</summary>
    public int ActiveBuildIndex => Active.BuildIndex;

    /// <summary>How many scenes the build holds.</summary>
    public int SceneCountInBuild => catalog.Count;

    internal Scene SceneForNewObjects => building ?? Active;

    /// <summary>True when a load is waiting for the end of the frame.</summary>
    public bool HasPendingLoad => pendingLoad.HasValue;

    /// <summary>Asks for the scene at <paramref name="buildIndex"/>; false (with an error line) when the build has no such scene.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= catalog.Count)
        {
            Log.Error("Scene {0} is not in the build ({1} scenes); the current scene goes on", buildIndex, catalog.Count);
            return false;
        }
        pendingLoad = (buildIndex, null);
        return true;
    }

    /// <summary>Asks for a scene that is not in the build (test fixtures), giving it a build index.</summary>
    public void LoadScene(SceneDefinition definition, int buildIndex) => pendingLoad = (buildIndex, definition);

    /// <summary>Replaces the active scene now. Used at start-up and at the frame's end.</summary>
    internal void ApplyPendingLoad()
    {
        if (pendingLoad is not { } load) return;
        pendingLoad = null;
        SceneChanges.Mark();
        var definition = load.definition ?? catalog.Create(load.index);
        Unload(Active);
        var scene = new Scene(definition.Name, load.index);
        Active = scene;
        building = scene;
        scene.IsBuilding = true;
        try
        {
            definition.Build();
        }
        finally
        {
            scene.IsBuilding = false;
            building = null;
        }
        foreach (var root in scene.roots.ToArray())
            if (!root.IsDestroyed) lifecycle.Activate(root.SceneObject);
    }

    private void Unload(Scene scene)
    {
        // A tear-down may make new objects in the dying scene; they go with it instead of living on unseen.
        while (scene.roots.Count > 0)
            foreach (var root in scene.roots.ToArray()) DestroyNow(root.SceneObject);
    }

    internal void KeepAcrossLoads(EngineObject obj)
    {
        var target = obj is Component c ? c.SceneObject : (SceneObject)obj;
        if (target.Transform.Parent is not null)
        {
            Log.Warning("{0}: only a root object can be kept across scene loads; it stays in its scene", target.Name);
            return;
        }
        if (target.Scene == persistent) return;
        target.Scene.RemoveRoot(target);
        target.MoveToScene(persistent);
        persistent.AddRoot(target);
    }

    internal void QueueDestroy(EngineObject obj)
    {
        if (obj is Transform) throw new InvalidOperationException("a transform goes only with its scene object");
        if (obj is SceneObject so)
        {
            if (so.destroyQueued) return;
            so.destroyQueued = true;
        }
        destroyQueue.Add(obj);
    }

    /// <summary>Applies the destroys queued during the frame, in the order they were asked for.</summary>
    internal void ApplyDestroys()
    {
        if (destroyQueue.Count > 0) SceneChanges.Mark();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (obj.IsDestroyed) continue;
            if (obj is SceneObject so) DestroyNow(so);
            else if (obj is Component c) DestroyComponentNow(c);
        }
        destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The whole hierarchy is disabled before any of it is destroyed, both in hierarchy order,
        // so an OnDestroy never sees a sibling or child that is still enabled.
        var doomed = new List<Behaviour>();
        CollectForTeardown(obj, doomed);
        foreach (var b in doomed) lifecycle.Disable(b);
        foreach (var b in doomed) lifecycle.Teardown(b);
        MarkDestroyed(obj);
        obj.Transform.Detach();
    }

    private static void CollectForTeardown(SceneObject obj, List<Behaviour> into)
    {
        obj.destroyQueued = true;
        foreach (var c in obj.components)
            if (c is Behaviour b && !b.IsDestroyed) into.Add(b);
        foreach (var child in obj.Transform.children) CollectForTeardown(child.SceneObject, into);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        foreach (var child in obj.Transform.children) MarkDestroyed(child.SceneObject);
        foreach (var c in obj.components) c.IsDestroyed = true;
        obj.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c is Behaviour b) lifecycle.Teardown(b);
        c.IsDestroyed = true;
        if (c.SceneObject is { } owner) owner.components.Remove(c);
    }

    // ---- finding: depth first in hierarchy order, the active scene (or the one being built)
    // before the objects kept across loads. A search that finds one thing allocates nothing.

    private Scene SearchedScene(int i) => i == 0 ? building ?? Active : persistent;

    internal SceneObject? FindByName(string name)
    {
        for (int s = 0; s < 2; s++)
            foreach (var root in SearchedScene(s).roots)
                if (FindIn(root.SceneObject, name, byTag: false) is { } found) return found;
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        for (int s = 0; s < 2; s++)
            foreach (var root in SearchedScene(s).roots)
                if (FindIn(root.SceneObject, tag, byTag: true) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string key, bool byTag)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return null;
        if ((byTag ? obj.Tag : obj.Name) == key) return obj;
        foreach (var child in obj.Transform.children)
            if (FindIn(child.SceneObject, key, byTag) is { } found) return found;
        return null;
    }

    internal SceneObject[] FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int s = 0; s < 2; s++)
            foreach (var root in SearchedScene(s).roots) CollectTagged(root.SceneObject, tag, list);
        return list.ToArray();
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return;
        if (obj.Tag == tag) into.Add(obj);
        foreach (var child in obj.Transform.children) CollectTagged(child.SceneObject, tag, into);
    }

    internal T? FindFirstOfType<T>(bool includeInactive) where T : class
    {
        for (int s = 0; s < 2; s++)
            foreach (var root in SearchedScene(s).roots)
                if (FirstOfTypeIn<T>(root.SceneObject, includeInactive) is { } found) return found;
        return null;
    }

    private static T? FirstOfTypeIn<T>(SceneObject obj, bool includeInactive) where T : class
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveSelf)) return null;
        if (obj.GetComponent<T>() is { } own) return own;
        foreach (var child in obj.Transform.children)
            if (FirstOfTypeIn<T>(child.SceneObject, includeInactive) is { } found) return found;
        return null;
    }

    internal T[] FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (int s = 0; s < 2; s++)
            foreach (var root in SearchedScene(s).roots) CollectOfType(root.SceneObject, includeInactive, list);
        return list.ToArray();
    }

    private static void CollectOfType<T>(SceneObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveSelf)) return;
        obj.GetComponents(into);
        foreach (var child in obj.Transform.children) CollectOfType(child.SceneObject, includeInactive, into);
    }
}
