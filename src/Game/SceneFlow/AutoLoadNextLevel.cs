// Moves its scene on by itself: 2 s after the scene starts, the next build index is loaded
// through the LevelLoader on the active scene object named "LevelLoader".

namespace Game.SceneFlow;

public sealed class AutoLoadNextLevel : Behaviour
{
    internal const string LoaderObjectName = "LevelLoader";

    protected override void Start()
    {
        var loader = Find(LoaderObjectName)?.GetComponent<LevelLoader>();
        if (loader is null)
        {
            Log.Warning("{0}: no active object named \"LevelLoader\" with a LevelLoader; the scene does not move on by itself", this);
            return;
        }
        loader.LoadLevelWithDelay(2f);
    }
}
