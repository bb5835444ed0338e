/*
 * Plays the real main menu scene on a headless host, as a player with a given save would meet it.
 * A test puts its save values in first, opens the scene and lets it run, then acts through taps,
 * keys and knob turns. The outcome is read from the carousel's current chapter, the active build
 * index, the objects shown and the log. One test builds a carousel of its own instead, to give it
 * other unlocking indexes than the real scene has.
 */
using Engine.Input;
using Game.Levels;
using Game.Menu;
using Game.Tests.Interactions.Rotate;
using Game.Tests.Levels;

namespace Game.Tests.Menu;

/// <summary>The real main menu (build index 1), headless, with the saves a player may bring to it.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    private const int Menu = 1;
    private readonly TestHost host;

    public MainMenuSceneTests() => host = LevelHarness.Start();

    public void Dispose() => host.Dispose();

    private int Active => host.Runtime.Scenes.ActiveBuildIndex;

    /// <summary>
    /// Looked up again at each read, so after a reload it gives the new scene's carousel. A test
    /// that compares the two must keep the first in a local.
    /// </summary>
    private static ChapterRotateManager Carousel => EngineObject.FindFirstOfType<ChapterRotateManager>()!;

    /// <summary>
    /// A null argument leaves its key unwritten, which is how a fresh save is made. The values must
    /// be saved before the scene opens, since the menu is set up from them.
    /// </summary>
    private void OpenMenu(int? maxUnlocked = null, int? saved = null)
    {
        if (maxUnlocked is { } m) host.Runtime.Save.SaveInt("MaxUnlockedLevel", m);
        if (saved is { } s) host.Runtime.Save.SaveInt("SavedLevel", s);
        host.OpenBuildIndex(Menu);
        host.Seconds(1.1);
    }

    /// <summary>
    /// Null counts as not shown, so a misspelt name would also satisfy an Assert.False.
    /// </summary>
    private static bool Shown(string name) => EngineObject.Find(name) is not null;

    [Fact]
    public void A_fresh_save_offers_chapter_one_alone_and_start_begins_it()
    {
        OpenMenu();

        Assert.True(Shown("Chapter1"));
        for (int k = 2; k <= 7; k++) Assert.False(Shown($"Chapter{k}"));
        Assert.False(Shown("ContinueButton"));
        Assert.True(Shown("MenuArtNormal"));
        Assert.False(Shown("MenuArtCleared"));

        // The arrow and the clockwise turn both ask for chapter 2, which is locked here, so the
        // index must stay at 1 and neither refusal may log a warning.
        host.TapObject("UpArrow");
        KnobTurns.TurnObject(host, "ChapterKnob", -60, steps: 6);
        Assert.Equal(1, Carousel.currentChapterIndex);

        host.TapObject("StartButton");
        host.Seconds(1.1);
        Assert.Equal(2, Active);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_save_that_reached_chapter_three_opens_three_chapters_and_continue()
    {
        OpenMenu(maxUnlocked: 23, saved: 22);

        // Chapter 3 starts at index 21, so 23 lies inside it: chapters 1 to 3 show and 4 to 7 do
        // not.
        for (int k = 1; k <= 7; k++) Assert.Equal(k <= 3, Shown($"Chapter{k}"));
        Assert.True(Shown("ContinueButton"));

        // Clockwise turning brings the next chapter to the centre; the knob stops at chapter 3.
        KnobTurns.TurnObject(host, "ChapterKnob", -40, steps: 4);
        Assert.Equal(2, Carousel.currentChapterIndex);
        // The arrow moves from 2 to 3; the key then asks for 4 and is refused, so 3 is still the
        // answer.
        host.TapObject("UpArrow");
        host.TapKey(Key.Up);
        Assert.Equal(3, Carousel.currentChapterIndex);

        host.TapObject("DownArrow");
        Assert.Equal(2, Carousel.currentChapterIndex);
        KnobTurns.TurnObject(host, "ChapterKnob", 40, steps: 4);
        Assert.Equal(1, Carousel.currentChapterIndex);
        host.TapKey(Key.Up);
        host.TapKey(Key.Up);

        // The saved level is 22, but the start button goes by the centred chapter and opens 21.
        host.TapObject("StartButton");
        host.Seconds(1.1);
        Assert.Equal(21, Active);
    }

    [Fact]
    public void Continue_goes_back_to_the_saved_level()
    {
        // The two values differ, so landing on 22 shows that the button follows SavedLevel and not
        // MaxUnlockedLevel.
        OpenMenu(maxUnlocked: 23, saved: 22);
        host.TapObject("ContinueButton");
        host.Seconds(1.1);
        Assert.Equal(22, Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Starting_a_centred_chapter_opens_its_first_scene(int chapter)
    {
        OpenMenu(maxUnlocked: BuildList.LastIndex);
        // Chapter 1 is centred at the start, so chapter 7 takes six presses and chapter 1 none.
        for (int i = 1; i < chapter; i++) host.TapKey(Key.Up);
        host.Seconds(1.1); // the carousel settles before the tap

        host.TapObject("StartButton");
        host.Seconds(1.1);
        Assert.Equal(StoryBeats.ChapterStarts[chapter - 1], Active);
    }

    [Fact]
    public void A_chapter_starts_at_its_fixed_first_scene_whatever_indexes_decide_the_unlocking()
    {
        host.Runtime.Save.SaveInt("MaxUnlockedLevel", 4);
        var fixture = new CarouselFixture();
        host.Open(() =>
        {
            Game.Art.LevelFurniture.Build(Game.Art.Palette.Background);
            fixture.Build(7, 1);
            // With 4 as the highest level, the entries 2, 3 and 4 are reached and 5 to 8 are not,
            // which gives the three active items below.
            fixture.Manager.chapterStartSceneIndexes = [2, 3, 4, 5, 6, 7, 8];
        });
        host.Frames();
        Assert.Equal(3, fixture.ActiveItems());

        host.TapKey(Key.Up);
        host.TapKey(Key.Up);
        // Chapter 3 is centred now. Its entry in the replaced list is 4, yet scene 21 must open,
        // so the list decides only the unlocking.
        fixture.Manager.LoadChapter();
        host.Seconds(1.1);
        Assert.Equal(21, Active);
    }

    [Fact]
    public void The_centred_chapter_shows_its_title_and_the_others_are_transparent()
    {
        OpenMenu(maxUnlocked: 31);
        host.TapKey(Key.Up);
        host.Seconds(0.5);
        var titles = Carousel.chapterTitles;
        Assert.Equal("Balance", titles[1].Text);
        // Titles count from 0: one press centres chapter 2, which is titles[1]. The half second
        // before lets the fade finish.
        for (int k = 0; k < 4; k++) Assert.Equal(k == 1 ? 1f : 0f, titles[k].Color.A, 0.001f);
    }

    [Fact]
    public void Finishing_the_last_scene_records_the_clear_and_the_menu_then_shows_its_evening_art()
    {
        host.OpenBuildIndex(BuildList.LastIndex);
        host.Seconds(LevelHarness.TransitionSeconds);
        host.TapObject("Light");
        // Checked before leaving the scene, so the record must come from the tap on the light and
        // not from the way out.
        Assert.True(host.Runtime.Save.LoadBool("GameCleared"));
        host.LeaveThroughNextButton();

        Assert.Equal(Menu, Active);
        Assert.True(Shown("MenuArtCleared"));
        Assert.False(Shown("MenuArtNormal"));
        Assert.Contains("[Load] 玩家已通关，显示通关版主菜单", host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_menu_opened_twice_is_moved_once_by_its_own_carousel()
    {
        OpenMenu(maxUnlocked: 69);
        var first = Carousel;
        host.Runtime.Scenes.LoadScene(Menu);
        host.Seconds(1.1);
        var second = Carousel;
        Assert.NotSame(first, second);

        // One step, with plenty of chapters unlocked. A carousel left over from the first load and
        // still listening would move too, and its index would no longer be 1.
        KnobTurns.TurnObject(host, "ChapterKnob", -40, steps: 4);

        Assert.Equal(2, second.currentChapterIndex);
        Assert.Equal(1, first.currentChapterIndex);
        Assert.Equal(1, KnobEvents.IncreaseSubscribers(second.chapterRotate));
        Assert.Equal(1, KnobEvents.DecreaseSubscribers(second.chapterRotate));
        Assert.Empty(host.Errors);
    }
}
