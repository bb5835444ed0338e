// Scenes are code: a level is a class that builds its scene by creating scene objects and
// components. Nothing wakes while Build runs; the whole scene wakes when it returns, as if it
// had been loaded from data.
namespace Engine.Scenes;

public abstract class SceneDefinition
{
    /// <summary>The scene's name, as the build list and the logs show it.</summary>
    public abstract string Name { get; }

    /// <summary>Creates the scene's objects. Called once per load, with the new scene current.</summary>
    public abstract void Build();
}

/// <summary>A scene built by a delegate, for test fixtures and small tools.</summary>
public sealed class DelegateScene(string name, Action build) : SceneDefinition
{
    public override string Name => name;
    public override void Build() => build();
}

/// <summary>The scenes of a build, by build index.</summary>
public interface ISceneCatalog
{
    int Count { get; }
    SceneDefinition Create(int buildIndex);
}
