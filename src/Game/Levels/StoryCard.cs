// The parts of a level's card that real levels share with story cards: the caption naming the
// chapter and level, the title, and the beat's line in both languages.
using System.Numerics;
using Engine.Scenes;
using Game.Art;

namespace Game.Levels;

public static class StoryCard
{
    public static void Heading(Transform canvas, int buildIndex, StoryBeat beat)
    {
        int chapter = beat.Chapter;
        LevelFurniture.Caption(canvas,
            $"Chapter {chapter} · {StoryBeats.ChapterNames[chapter - 1]} {StoryBeats.ChapterNamesChinese[chapter - 1]}  —  Level {StoryBeats.LevelInChapter(buildIndex)}");
        Ui.Text("Title", canvas, new Vector2(0, 330), new Vector2(1600, 110), beat.Title, 84, Palette.Ink);
        Ui.Text("Line", canvas, new Vector2(0, 220), new Vector2(1600, 70), beat.Line, 42, Palette.Ink);
        Ui.Text("LineChinese", canvas, new Vector2(0, 150), new Vector2(1600, 60), beat.LineChinese, 36, Palette.Accent);
    }
}
