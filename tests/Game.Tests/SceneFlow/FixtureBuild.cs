// A small build of fixture levels for scene-flow tests: every scene holds a LevelLoader whose
// transition animator sits on a child, and (unless told otherwise) a GameManager. Tests add
// what is particular to them through the hooks, per build index.
using Engine.Animation;
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

internal sealed class FixtureBuild(int count) : ISceneCatalog
{
    public int Count => count;

    /// <summary>Whether the scene at a build index holds a GameManager.</summary>
    public Func<int, bool> HasGameManager { get; init; } = static _ => true;

    /// <summary>Sets fields of the scene's LevelLoader before the scene wakes.</summary>
    public Action<int, LevelLoader>? ConfigureLoader { get; init; }

    /// <summary>Builds more objects into the scene at a build index.</summary>
    public Action<int>? Extra { get; init; }

    public SceneDefinition Create(int buildIndex) => new DelegateScene("Level" + buildIndex, () => Build(buildIndex));

    private void Build(int index)
    {
        var loaderObject = new SceneObject("LevelLoader");
        var transitionObject = new SceneObject("Transition", loaderObject.Transform);
        var animator = transitionObject.AddComponent(new Animator { Controller = StandInTransition() });
        var loader = loaderObject.AddComponent(new LevelLoader { transition = animator });
        ConfigureLoader?.Invoke(index, loader);
        if (HasGameManager(index)) new SceneObject("GameManager").AddComponent(new GameManager());
        Extra?.Invoke(index);
    }

    /// <summary>A transition controller that animates nothing: the flow only needs its states and trigger to exist.</summary>
    private static AnimatorController StandInTransition()
    {
        var controller = new AnimatorController { Name = "StandInTransition" }.AddTrigger(LevelLoader.StartTransitionTrigger);
        controller.AddState("TransitionIn", null);
        controller.AddState("TransitionOut", null);
        controller.AddTransitionFromAnyState("TransitionOut").WhenTrigger(LevelLoader.StartTransitionTrigger);
        return controller;
    }
}

/// <summary>Clears the game's static singletons, which outlive a test's runtime.</summary>
public abstract class SceneFlowTest
{
    protected SceneFlowTest()
    {
        GameStatics.Reset();
    }
}
