// A part of a scene object. Components are created by the level (or by code) and attached with
// SceneObject.AddComponent; their constructor must not touch the scene, since the object they
// belong to is set only when they are attached.
namespace Engine.Scenes;

public abstract class Component : EngineObject
{
    private SceneObject? owner;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform as a canvas element's, or null on a plain object.</summary>
    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;

    /// <summary>
    /// True for a canvas graphic, set by its constructor. The renderer and the raycaster visit every
    /// component of every canvas element each frame; a field read there is much cheaper than a type
    /// test against the graphic's open hierarchy.
    /// </summary>
    internal bool IsGraphic { get; private protected init; }

    internal void Attach(SceneObject obj) => owner = obj;

    /// <summary>The owner, or null before the component is attached.</summary>
    internal SceneObject? OwnerOrNull => owner;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => owner?.GetComponents<T>() ?? [];
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentsInChildren<T>(includeInactive) ?? [];

    /// <summary>Called on a fresh copy made by Instantiate, after its fields were copied and remapped.</summary>
    internal virtual void OnCloned() { }

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
