// The heading band of a level: the caption naming chapter and level, the level's title and its
// line, each in the player's language, all taken from the story by the scene's build index.
using Engine.Text;

namespace Game.Levels.Kit;

public static class LevelHeading
{
    private static readonly string[] ChineseNumbers = ["一", "二", "三", "四", "五", "六", "七"];

    /// <summary>"Chapter 1 · Morning — Level 1".</summary>
    public static string Caption(int buildIndex)
    {
        int chapter = StoryBeats.ChapterOf(buildIndex);
        return $"Chapter {chapter} · {StoryBeats.ChapterNames[chapter - 1]}  —  Level {StoryBeats.LevelInChapter(buildIndex)}";
    }

    /// <summary>"第一章 · 清晨 — 第1关".</summary>
    public static string CaptionChinese(int buildIndex)
    {
        int chapter = StoryBeats.ChapterOf(buildIndex);
        return $"第{ChineseNumber(chapter)}章 · {StoryBeats.ChapterNamesChinese[chapter - 1]}  —  第{StoryBeats.LevelInChapter(buildIndex)}关";
    }

    /// <summary>The chapter's number in Chinese (1 to 7).</summary>
    public static string ChineseNumber(int chapter) => ChineseNumbers[chapter - 1];

    /// <summary>Caption, title and line of the level at <paramref name="buildIndex"/>.</summary>
    public static void Build(Transform canvas, int buildIndex)
    {
        var beat = StoryBeats.For(buildIndex);
        Say.Text("Caption", canvas, LevelLayout.CaptionCentre, LevelLayout.CaptionBox, Caption(buildIndex), CaptionChinese(buildIndex),
            30, Palette.Ink.WithAlpha(0.8f), TextAlign.MiddleLeft);
        Say.Text("Title", canvas, LevelLayout.TitleCentre, LevelLayout.TitleBox, beat.Title, beat.TitleChinese, 76, Palette.Ink);
        Say.Text("Line", canvas, LevelLayout.LineCentre, LevelLayout.LineBox, beat.Line, beat.LineChinese, 40, Palette.Ink.WithAlpha(0.85f));
    }
}
