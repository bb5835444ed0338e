// A scene object: a name, a tag, a layer, an active flag, a transform and components in order.
// A new object joins the scene being built (while a level builds) or the active scene, as a root
// or under the given parent. Calls on a destroyed object do nothing and never throw.
using Engine.Core;

namespace Engine.Scenes;

public sealed class SceneObject : EngineObject
{
    private bool activeSelf = true;
    internal readonly List<Component> components = new();
    private Scene scene;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene => scene;

    /// <summary>Set while the object is being torn down, so lifecycle calls on it are not repeated.</summary>
    internal bool destroyQueued;

    /// <summary>Creates an object with a plain transform, or a canvas element's rect transform when <paramref name="rect"/> is set.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null, bool rect = false)
    {
        Name = name;
        var runtime = Runtime.Current;
        scene = parent?.SceneObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Transform.SetParentRaw(parent);
        if (parent is null) scene.AddRoot(this);
    }

    /// <summary>A new canvas element under <paramref name="parent"/>.</summary>
    public static SceneObject CreateUI(string name, Transform? parent) => new(name, parent, rect: true);

    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        SceneChanges.Mark();
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive || scene.IsBuilding) return;
        var lifecycle = Runtime.Current.Lifecycle;
        if (isActive) lifecycle.Activate(this);
        else lifecycle.Deactivate(this);
    }

    /// <summary>Attaches a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller, typically with an object initializer that sets its fields.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new InvalidOperationException("a scene object has exactly one transform");
        SceneChanges.Mark();
        component.Attach(this);
        if (IsDestroyed)
        {
            // A stale object takes no new parts; the component is born dead so calls on it stay safe.
            component.IsDestroyed = true;
            return component;
        }
        components.Add(component);
        if (component is Behaviour b && !scene.IsBuilding && ActiveInHierarchy)
            Runtime.Current.Lifecycle.WakeAndEnable(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Adds the matching components to <paramref name="results"/> without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first match on this object or a descendant (depth first, in child order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            if (!includeInactive && !child.SceneObject.activeSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.children)
            if (includeInactive || child.SceneObject.activeSelf) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public IReadOnlyList<Component> Components => components;

    internal void MoveToScene(Scene target)
    {
        scene = target;
        foreach (var child in Transform.children) child.SceneObject.MoveToScene(target);
    }

    public override string ToString() => Name;
}
