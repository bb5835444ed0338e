// The root of everything the scene owns: scene objects and their components. It carries the
// destroyed flag that makes stale references safe, and the static helpers behaviours call
// (destroy, instantiate, find, keep across loads) without naming the runtime.
using Engine.Core;

namespace Engine.Scenes;

public abstract class EngineObject
{
    /// <summary>Set once the object is really gone (at the end of the frame of its destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for an object that exists and has not been destroyed; false for null.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        Runtime.Current.Scenes.QueueDestroy(obj!);
    }

    /// <summary>Copies a scene object and its hierarchy; references inside the copied hierarchy point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(template, parent, worldPositionStays);

    /// <summary>Copies the scene object that carries <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = ObjectCloner.Clone(template.SceneObject, parent, worldPositionStays);
        return (T)ObjectCloner.MatchingComponent(template, copy);
    }

    /// <summary>Keeps a root scene object (and its hierarchy) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => Runtime.Current.Scenes.KeepAcrossLoads(obj);

    /// <summary>The first active scene object with this name, or null.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    /// <summary>The first active scene object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindByTag(tag);

    /// <summary>Every active scene object with this tag, in hierarchy order.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Current.Scenes.FindAllByTag(tag);

    /// <summary>The first component of type T on an active scene object, or null.</summary>
    public static T? FindFirstOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindFirstOfType<T>(includeInactive);

    /// <summary>Every component of type T on active scene objects (or all, with includeInactive), in hierarchy order.</summary>
    public static T[] FindAllOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindAllOfType<T>(includeInactive);
}
