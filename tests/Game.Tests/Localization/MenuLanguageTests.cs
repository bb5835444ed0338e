/*
 * Opens the real menu through LevelHarness, taps its language buttons and reads the result from
 * objects found by name. The save folder is what carries state: two hosts opened one after the
 * other on the same folder stand for a restart, and the first has to be disposed before the second
 * opens. Checks cover the saved value, the current language, and the captions, marks and texts on
 * show.
 */
using Engine.Text;
using Game.Tests.Levels;

namespace Game.Tests.Localization;

/// <summary>The real menu's language corner, headless, and the choice surviving a restart.</summary>
public sealed class MenuLanguageTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so every test starts with an empty
    /// folder of its own, deleted in Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("l10n-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Looks at the whole hierarchy, so an object under a hidden parent counts as not shown, as
    /// does a name that is not found.
    /// </summary>
    private static bool Shown(string name) => EngineObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void A_first_start_saves_English_and_Chinese_survives_a_restart()
    {
        using (var host = LevelHarness.Open(1, saveFolder: folder))
        {
            Assert.Equal("English", host.Runtime.Save.LoadString("Language"));
            Assert.Equal("English", Engine.Localization.Localization.CurrentLanguage);
            Assert.True(Shown("LanguageCaptionEnglish"));
            Assert.False(Shown("LanguageCaptionChinese"));
            Assert.True(Shown("EnglishMark"));
            Assert.False(Shown("ChineseMark"));

            host.TapObject("ChineseButton");
            host.Frames(2);
            Assert.Equal("Chinese", host.Runtime.Save.LoadString("Language"));
            Assert.Equal("Chinese", Engine.Localization.Localization.CurrentLanguage);
            Assert.True(Shown("LanguageCaptionChinese"));
            Assert.False(Shown("LanguageCaptionEnglish"));
            Assert.True(Shown("ChineseMark"));
            Assert.False(Shown("EnglishMark"));
            var caption = EngineObject.Find("LanguageCaptionChinese")!.GetComponent<Label>()!;
            // The caption's base size is 26; Chinese multiplies it by ChineseSizeScale, and the
            // second half of the test expects plain 26 for English.
            Assert.Equal(26f * Game.Levels.Kit.GameLanguage.ChineseSizeScale, caption.FontSize, 3);
        }

        using (var again = LevelHarness.Open(1, saveFolder: folder))
        {
            // Nothing has been tapped on this host yet, so Chinese can only have come from the
            // save folder.
            Assert.Equal("Chinese", Engine.Localization.Localization.CurrentLanguage);
            Assert.True(Shown("LanguageCaptionChinese"));
            Assert.False(Shown("LanguageCaptionEnglish"));
            Assert.True(Shown("ChineseMark"));
            Assert.False(Shown("EnglishMark"));

            again.TapObject("EnglishButton");
            again.Frames(2);
            Assert.Equal("English", again.Runtime.Save.LoadString("Language"));
            Assert.True(Shown("LanguageCaptionEnglish"));
            Assert.Equal(26f, EngineObject.Find("LanguageCaptionEnglish")!.GetComponent<Label>()!.FontSize, 3);
        }
    }

    [Fact]
    public void A_language_button_turns_every_text_of_the_menu_at_once_the_carousels_single_labels_too()
    {
        using var host = LevelHarness.Open(1, saveFolder: folder);
        string Text(string name) => EngineObject.Find(name)!.GetComponent<Label>()!.Text;
        Assert.Equal("Chapter 1", Text("Chapter1"));
        Assert.Equal("Morning", Text("ChapterTitle1"));
        Assert.True(Shown("TitleEnglish"));

        host.TapObject("ChineseButton");
        host.Frames(2);

        // The chapter labels are single objects whose text changes in place, whereas the title is
        // a pair of objects, one per language, that swap visibility.
        Assert.Equal("第一章", Text("Chapter1"));
        Assert.Equal("清晨", Text("ChapterTitle1"));
        Assert.True(Shown("TitleChinese"));
        Assert.False(Shown("TitleEnglish"));
        Assert.Empty(SceneTextTests.FaultsNow(host, "Chinese"));
    }

    [Fact]
    public void An_unknown_saved_language_is_kept_and_applies_nothing()
    {
        // Plants the value with a host that is disposed at the end of this statement, before the
        // menu opens on the same folder.
        using (var host = LevelHarness.Start(folder)) host.Runtime.Save.SaveString("Language", "english");
        using var again = LevelHarness.Open(1, saveFolder: folder);
        Assert.Equal("english", again.Runtime.Save.LoadString("Language"));
        Assert.Equal("English", Engine.Localization.Localization.CurrentLanguage);
        // Both captions are visible because neither language was applied, so nothing has hidden
        // either of them.
        Assert.True(Shown("LanguageCaptionEnglish"));
        Assert.True(Shown("LanguageCaptionChinese"));
    }
}
