// A level as a scene class: its name is its class's name (as the build list and the logs show
// it), and its Build is handed the level already opened by Level.Open, so a level file starts
// with what is particular to it.
namespace Game.Levels.Kit;

public abstract class LevelScene(bool drawsWorld = false, bool leadsToMenu = false, Color? background = null) : SceneDefinition
{
    public override string Name => GetType().Name;

    public sealed override void Build() => Build(Level.Open(background, drawsWorld, leadsToMenu));

    /// <summary>Builds what is particular to the level; <paramref name="level"/> is its opened frame.</summary>
    protected abstract void Build(Level level);
}
