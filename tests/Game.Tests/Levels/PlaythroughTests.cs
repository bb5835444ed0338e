using Engine.Storage;
using Game.Levels;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels;

/// <summary>
/// The whole game as a new player plays it: from the intro on a fresh save, through the menu's
/// Start, every level by touch to the end and back to the menu; and a saved game continued from
/// the menu into a later chapter.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private const int FirstLevel = 2;
    private const int StickerLevel = 62, BoardLevel = 66;

    /// <summary>Where the sticker level's script puts each sticker.</summary>
    private static readonly (string sticker, string slot)[] Board =
        [("StickerSun", "BoardSlot2"), ("StickerHeart", "BoardSlot4"), ("StickerStar", "BoardSlot6")];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests", "playthrough-" + Guid.NewGuid().ToString("N"));
    private TestHost host;

    public PlaythroughTests() => host = LevelHarness.Start(folder);

    public void Dispose()
    {
        host.Dispose();
        GameStatics.Reset();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>What the text checks found on the finished levels, in the player's language.</summary>
    private readonly List<string> faults = new();

    private int Active => host.Runtime.Scenes.ActiveBuildIndex;
    private SaveStore Store => host.Runtime.Save;

    /// <summary>The intro moves on to the menu by itself; the menu is ready once its transition has faded in.</summary>
    private void ThroughTheIntro()
    {
        host.OpenBuildIndex(0);
        host.Seconds(2 + LevelHarness.TransitionSeconds);
        Assert.Equal(1, Active);
        host.Seconds(LevelHarness.TransitionSeconds);
    }

    /// <summary>Waits (up to 15 s of game time) for the level's next-level button to be revealed.</summary>
    private void WaitForTheButton(int buildIndex)
    {
        for (int frame = 0; frame < 64 * 15 && !IsShown("NextLevelButton"); frame++) host.Frames();
        Assert.True(IsShown("NextLevelButton"), $"level {buildIndex} did not reveal its next-level button");
    }

    /// <summary>Plays the level in front of the player by its script and leaves it through the button.</summary>
    private void Play(int buildIndex)
    {
        Assert.Equal(buildIndex, Active);
        var script = LevelScripts.For(buildIndex) ?? throw new Xunit.Sdk.XunitException($"no script plays level {buildIndex}");
        script(host);
        WaitForTheButton(buildIndex);
        host.Seconds(1.2);
        // The finished level reads cleanly in the language the player chose on the menu.
        foreach (var fault in SceneTextTests.FaultsNow(host, Store.LoadString("Language"))) faults.Add($"level {buildIndex}: {fault}");
        host.TapObject("NextLevelButton");
        // The transition out, then the next scene's own transition in, as a level test opens it.
        host.Seconds(2 * LevelHarness.TransitionSeconds);
    }

    private void AssertTheBoardWasSaved()
    {
        Assert.True(Store.LoadBool("StickerLevel_HasPlayed"));
        foreach (var (sticker, slot) in Board)
        {
            Assert.Equal(slot, Store.LoadString($"Sticker_{sticker}_Parent"));
            Assert.True(Store.LoadBool($"Sticker_{sticker}_IsOnTarget"));
        }
    }

    /// <summary>The board level shows the stickers where the sticker level left them, three levels later.</summary>
    private static void AssertTheBoardCameBack()
    {
        foreach (var (sticker, slot) in Board)
            Assert.Equal(slot, Named(sticker).Transform.Parent!.SceneObject.Name);
    }

    [Theory]
    [InlineData("English", "EnglishButton")]
    [InlineData("Chinese", "ChineseButton")]
    public void A_new_player_plays_from_the_intro_through_every_level_to_the_cleared_menu(string language, string button)
    {
        ThroughTheIntro();
        Assert.False(Store.HasKey("SavedLevel"));
        Assert.Null(EngineObject.Find("ContinueButton"));
        host.TapObject(button);
        Assert.Equal(language, Store.LoadString("Language"));
        host.TapObject("StartButton");
        host.Seconds(2 * LevelHarness.TransitionSeconds);

        for (int level = FirstLevel; level <= BuildList.LastIndex; level++)
        {
            // Progress is recorded as each level starts, from the second level on.
            if (level == FirstLevel) Assert.False(Store.HasKey("SavedLevel"));
            else
            {
                Assert.Equal(level, Store.LoadInt("SavedLevel"));
                Assert.Equal(level, Store.LoadInt("MaxUnlockedLevel"));
            }
            Assert.False(Store.LoadBool("GameCleared"), $"the game is recorded as cleared at level {level}");
            if (level == BoardLevel) AssertTheBoardCameBack();
            Play(level);
            if (level == StickerLevel) AssertTheBoardWasSaved();
            Assert.Empty(host.Errors);
        }

        Assert.True(Store.LoadBool("GameCleared"));
        Assert.Equal(1, Active);
        host.Frames(2);
        Assert.True(IsShown("MenuArtCleared"));
        Assert.False(IsShown("MenuArtNormal"));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_saved_game_is_continued_from_the_menu_and_played_on_into_the_next_chapter()
    {
        // An earlier run got as far as the last two levels of chapter 5 and was closed there.
        const int saved = 47, nextChapter = 49;
        host.OpenBuildIndex(saved);
        host.Seconds(LevelHarness.TransitionSeconds);
        host.Dispose();
        GameStatics.Reset();
        host = LevelHarness.Start(folder);

        ThroughTheIntro();
        Assert.Equal(saved, Store.LoadInt("SavedLevel"));
        host.TapObject("ContinueButton");
        host.Seconds(2 * LevelHarness.TransitionSeconds);

        for (int level = saved; level < nextChapter; level++) Play(level);
        Assert.Equal(nextChapter, Active);
        Assert.Equal(nextChapter, Store.LoadInt("SavedLevel"));
        Assert.Equal(nextChapter, Store.LoadInt("MaxUnlockedLevel"));
        Assert.Empty(host.Errors);
        Assert.Empty(faults);
    }
}
