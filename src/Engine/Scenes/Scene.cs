// A loaded scene: its root objects in order. Objects kept across loads live in a scene of their
// own that is never unloaded.
namespace Engine.Scenes;

public sealed class Scene
{
    internal readonly List<Transform> roots = new();

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>True while a level is building the scene: nothing wakes until it is done.</summary>
    public bool IsBuilding { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    internal List<Transform> RootTransforms => roots;

    public int RootCount => roots.Count;
    public SceneObject GetRoot(int index) => roots[index].SceneObject;

    internal void AddRoot(SceneObject obj)
    {
        if (roots.Contains(obj.Transform)) return;
        roots.Add(obj.Transform);
        SceneChanges.Mark();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (roots.Remove(obj.Transform)) SceneChanges.Mark();
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
