// The heading of a level not yet opened through the level kit: the language furniture and the
// kit's heading. Levels move to Level.Open, which does this and the rest of the opening in one.
using Engine.Scenes;
using Game.Levels.Kit;

namespace Game.Levels;

public static class StoryCard
{
    public static void Heading(Transform canvas, int buildIndex, StoryBeat beat)
    {
        GameLanguage.Furnish();
        LevelHeading.Build(canvas, buildIndex);
    }
}
