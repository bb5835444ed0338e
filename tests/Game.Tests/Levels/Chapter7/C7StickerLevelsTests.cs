/*
 * Plays the sticker level with scripted drags and checks that the placements it saves come back in
 * the board level, also after a restart, after a skipped sticker level and with damaged save
 * entries. A test opens a level by build index, drags objects by name, then reads their parents,
 * their flags and the saved keys. The host is replaceable while the save folder stays the same, so
 * what survives a restart must have come through the folder. SolveStickers and SolveBoard take the
 * host as a parameter and touch no instance state, so they also work without an instance of this
 * class.
 */
using Engine.Storage;
using Game.Interactions.Drag;
using Game.SceneFlow;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

/// <summary>The sticker level (62) and the board that comes back in a later one (66).</summary>
public sealed class C7StickerLevelsTests : IDisposable
{
    private const int StickerLevel = 62, BoardLevel = 66;
    /// <summary>
    /// In screen pixels. At 1280x720 the canvas scale is 2/3, so 180 pixels make 270 reference
    /// units, well past the 200 that tear a sticker off in the window-size test.
    /// </summary>
    private static readonly Vector2 Pull = new(0, -180);

    /// <summary>
    /// A new name for each test instance keeps one test's saved board from turning up in another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests", "board-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because a restart or another window size replaces it. Store and Active read
    /// through this field on each use, so they follow the replacement.
    /// </summary>
    private TestHost host;

    public C7StickerLevelsTests()
    {
        host = LevelHarness.Start(folder);
    }

    public void Dispose()
    {
        // The host runs on the save folder, so it is disposed before the folder is deleted. The
        // existence check matters because Directory.Delete throws on a missing folder.
        host.Dispose();
        GameStatics.Reset();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private SaveStore Store => host.Runtime.Save;
    private int Active => host.Runtime.Scenes.ActiveBuildIndex;

    private static UIDragToTargetGroupBack Sticker(string name) =>
        EngineObject.Find(name)!.GetComponent<UIDragToTargetGroupBack>()!;

    /// <summary>
    /// The parent tells where a sticker is: a BoardSlot object when stuck on the board, Tray when
    /// it lies on the sheet.
    /// </summary>
    private static string ParentOf(string name) => EngineObject.Find(name)!.Transform.Parent!.SceneObject.Name;

    private void Open(int index)
    {
        host.OpenBuildIndex(index);
        // Waits out the one-second transition, as LevelHarness.TransitionSeconds does, before
        // anything is dragged.
        host.Seconds(1.1);
    }

    /// <summary>Opens the sticker level and plays it to its end.</summary>
    private void PlayStickerLevel()
    {
        Open(StickerLevel);
        SolveStickers(host);
    }

    /// <summary>The sticker level's way through: Sun to slot 2, Heart to slot 4, Star to slot 6.</summary>
    internal static void SolveStickers(TestHost host)
    {
        // Each sticker takes two drags on two objects. The Peel object is torn off first, since
        // the sticker itself cannot be found by name until then.
        foreach (var (name, slot) in new[] { ("StickerSun", "BoardSlot2"), ("StickerHeart", "BoardSlot4"), ("StickerStar", "BoardSlot6") })
        {
            host.DragBy("Peel" + name, Pull);
            host.DragOnto(name, slot);
        }
    }

    /// <summary>The board level's way through: the moon onto the first slot, free whether or not the board came back.</summary>
    internal static void SolveBoard(TestHost host) => host.DragOnto("StickerMoon", "BoardSlot1");

    private void Restart()
    {
        // The order matters: the old host lets go before a new one starts on the same folder.
        // LevelHarness.Start also resets the game statics, which leaves the save as the carrier of
        // the board.
        host.Dispose();
        host = LevelHarness.Start(folder);
    }

    [Theory]
    [InlineData(600, 900)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_pull_that_tears_a_sticker_off_is_the_same_share_of_the_sheet_whatever_the_window_size(int width, int height)
    {
        // The constructor has already started a host at the default size, so it is swapped for one
        // with the window under test.
        host.Dispose();
        host = LevelHarness.Start(folder, width, height);
        Open(StickerLevel);
        // Converts reference units to pixels. At 1280x720 the scale is 2/3, so the pulls of 100
        // and 200 units below become about 67 and 133 pixels.
        float pixelsPerReference = EngineObject.Find("Sheet")!.Transform.Parent!.LossyScale.X;

        host.DragBy("PeelStickerSun", new Vector2(0, -100 * pixelsPerReference));
        Assert.NotNull(EngineObject.Find("PeelStickerSun")); // a short pull lets it settle back
        host.DragBy("PeelStickerSun", new Vector2(0, -200 * pixelsPerReference));
        host.Frames();
        Assert.Null(EngineObject.Find("PeelStickerSun"));
        Assert.Equal("Tray", ParentOf("StickerSun"));
    }

    [Fact]
    public void A_sticker_pulled_off_the_sheet_straight_onto_a_free_slot_sticks_there_and_lights_both_its_dots()
    {
        Open(StickerLevel);
        host.DragOnto("PeelStickerSun", "BoardSlot1");
        Assert.Equal("BoardSlot1", ParentOf("StickerSun"));
        Assert.True(Sticker("StickerSun").isOnTarget);
        Assert.True(IsShown("Dot1"));
        Assert.False(IsShown("Dot2"));

        // Onto a taken slot the peel only peels: the heart waits on the sheet.
        host.DragOnto("PeelStickerHeart", "BoardSlot1");
        Assert.Equal("Tray", ParentOf("StickerHeart"));
        host.DragOnto("StickerHeart", "BoardSlot2");
        host.DragOnto("PeelStickerStar", "BoardSlot3");
        Assert.Equal("BoardSlot3", ParentOf("StickerStar"));
        // Three stickers on the board reveal the button whichever slots they take: here 1, 2 and
        // 3, not the 2, 4 and 6 of SolveStickers.
        Assert.True(IsShown("NextLevelButton"));
        Assert.Equal("BoardSlot3", Store.LoadString("Sticker_StickerStar_Parent"));
        host.Frames(); // the torn-off sticker, still drawn under the finger in its last frame, is gone
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }

    [Fact]
    public void Peeling_the_three_stickers_and_sticking_them_on_the_board_saves_the_board_and_leads_on()
    {
        PlayStickerLevel();

        Assert.True(Store.LoadBool("StickerLevel_HasPlayed"));
        Assert.Equal("BoardSlot2", Store.LoadString("Sticker_StickerSun_Parent"));
        Assert.Equal("BoardSlot4", Store.LoadString("Sticker_StickerHeart_Parent"));
        Assert.Equal("BoardSlot6", Store.LoadString("Sticker_StickerStar_Parent"));
        Assert.True(Store.LoadBool("Sticker_StickerStar_IsOnTarget"));
        Assert.Equal(Vector3.Zero, Store.LoadVector3("Sticker_StickerStar_Pos"));

        // Moved once more before leaving: the button saves the board as it is left.
        host.DragOnto("StickerHeart", "BoardSlot1");
        host.LeaveThroughNextButton();
        Assert.Equal(StickerLevel + 1, Active);
        Assert.Equal("BoardSlot1", Store.LoadString("Sticker_StickerHeart_Parent"));
        Assert.Empty(host.Errors);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_short_pull_lets_the_sticker_settle_back_on_the_sheet()
    {
        Open(StickerLevel);
        var start = ScreenOf("PeelStickerSun");
        // 40 pixels are 60 reference units at this window size, less than the 100 that still let a
        // sticker settle back.
        host.DragBy("PeelStickerSun", new Vector2(0, -40));
        AssertNear(start, ScreenOf("PeelStickerSun"));
        Assert.Null(EngineObject.Find("StickerSun"));
        // An index still at 0 shows that the failed pull did not count as a finished interaction.
        Assert.Equal(0, EngineObject.FindFirstOfType<InteractionManagerNew>()!.currentInteractionIndex);
    }

    [Fact]
    public void The_board_comes_back_after_a_scene_load_and_after_a_restart_and_can_still_be_rearranged()
    {
        PlayStickerLevel();
        host.LeaveThroughNextButton();

        Open(BoardLevel);
        Assert.Equal("BoardSlot2", ParentOf("StickerSun"));
        Assert.Equal("BoardSlot4", ParentOf("StickerHeart"));
        Assert.Equal("BoardSlot6", ParentOf("StickerStar"));

        // The first load shared a running host with the sticker level. From here a new host must
        // rebuild the board from the folder alone.
        Restart();
        Open(BoardLevel);
        Assert.Equal("BoardSlot2", ParentOf("StickerSun"));
        AssertNear(ScreenOf("BoardSlot2"), ScreenOf("StickerSun"));
        Assert.Equal("BoardSlot4", ParentOf("StickerHeart"));
        Assert.Equal("BoardSlot6", ParentOf("StickerStar"));
        Assert.True(Sticker("StickerSun").isOnTarget);
        // The moon has no part in the sticker level, so nothing was saved for it there and it
        // starts on the sheet.
        Assert.Equal("Tray", ParentOf("StickerMoon"));

        // A restored slot is taken: the moon dropped there goes back to the sheet.
        var moonHome = ScreenOf("StickerMoon");
        host.DragOnto("StickerMoon", "BoardSlot2");
        AssertNear(moonHome, ScreenOf("StickerMoon"));

        // Rearranged, then the moon added: the board is finished.
        host.DragOnto("StickerSun", "BoardSlot3");
        Assert.Equal("BoardSlot3", ParentOf("StickerSun"));
        // Three restored stickers do not finish this level, and neither does moving one of them;
        // the button waits for the moon.
        Assert.Null(EngineObject.Find("NextLevelButton"));
        // Slot 2 refused the moon earlier, but moving the sun to slot 3 has freed it.
        host.DragOnto("StickerMoon", "BoardSlot2");
        Assert.Equal("BoardSlot2", ParentOf("StickerMoon"));
        host.LeaveThroughNextButton();
        Assert.Equal(BoardLevel + 1, Active);
        Assert.Empty(host.Errors);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_player_who_skipped_the_sticker_level_finds_the_stickers_on_the_sheet_and_finishes_with_one_on_the_board()
    {
        Open(BoardLevel);
        // The message says that the player skipped the sticker level and that all stickers use
        // their default positions.
        Assert.Contains("[Load] 玩家跳过了贴标签关卡，所有贴纸使用默认位置", host.Log.Texts(LogLevel.Info));
        foreach (var name in new[] { "StickerSun", "StickerHeart", "StickerStar", "StickerMoon" })
        {
            Assert.Equal("Tray", ParentOf(name));
            Assert.False(Sticker(name).isOnTarget);
        }

        host.DragOnto("StickerHeart", "BoardSlot5");
        // Leaving needs the button, so this also proves that a single sticker is enough when none
        // was restored.
        host.LeaveThroughNextButton();
        Assert.Equal(BoardLevel + 1, Active);
    }

    [Fact]
    public void A_corrupt_save_leaves_the_sticker_on_the_sheet_and_the_level_plays_on()
    {
        PlayStickerLevel();
        host.LeaveThroughNextButton();
        // The entries are damaged only after leaving, because the button saves the board and would
        // overwrite them. One is a position that cannot be parsed, the other names a slot that
        // does not exist; the star's entries stay intact to show that the damage does not spread.
        Store.SaveString("Sticker_StickerSun_Pos", "not a vector");
        Store.SaveString("Sticker_StickerHeart_Parent", "NoSuchSlot");

        Open(BoardLevel);
        Assert.Equal("Tray", ParentOf("StickerSun"));
        Assert.Equal("Tray", ParentOf("StickerHeart"));
        Assert.Equal("BoardSlot6", ParentOf("StickerStar"));
        Assert.Empty(host.Errors);

        host.DragOnto("StickerMoon", "BoardSlot1");
        host.LeaveThroughNextButton();
        Assert.Equal(BoardLevel + 1, Active);
    }
}
