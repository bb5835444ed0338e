// The level's scene singleton: holds the scene objects to destroy just before a LevelLoader's
// transition load, restarts the level on key R, and offers a restart and a next-scene load that
// go at once, without the transition and without the destroy list.
// Rule: the first live GameManager wins; a duplicate destroys its own scene object. The static
// is never cleared, so a scene without a GameManager keeps the one that woke last.
using Engine.Input;

namespace Game.SceneFlow;

public sealed class GameManager : Behaviour
{
    /// <summary>The scene singleton: the first live GameManager to wake. Never cleared.</summary>
    public static GameManager? instance;

    /// <summary>Destroyed in list order, then emptied, just before a transition load. The scene and the per-scene music fill it.</summary>
    public List<SceneObject?> objectsToDestroy = new();

    protected override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
            return;
        }
        // A duplicate: it goes with every other component on its object.
        Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R)) Restart();
    }

    /// <summary>Reloads the active scene at once: no transition, no destroy list.</summary>
    public void Restart()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveBuildIndex);
    }

    /// <summary>Loads the active build index + 1 at once; past the last scene the engine refuses it and the scene goes on.</summary>
    public void NextScene()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveBuildIndex + 1);
    }

    /// <summary>Destroys every object in objectsToDestroy, in list order, then empties the list.</summary>
    public void DestroyObjects()
    {
        for (int i = 0; i < objectsToDestroy.Count; i++) Destroy(objectsToDestroy[i]);
        objectsToDestroy.Clear();
    }
}
