/*
 * Checks how sticker placements are written to the save store and put back, using one played flag
 * and, for each sticker name, a position, a parent name and an on-target flag. The tests fill the
 * store either by dragging in the saving scene and calling the saver, or by writing the keys
 * directly, and then open the loading scene to see where the loader left the stickers. The board
 * fixture replaces its fields on every build, so board.Sun and the like belong to the latest
 * scene. Slot occupancy is static and outlives a scene, so it is cleared between tests.
 */
using Engine.Storage;
using Game.Chapters.Stickers;
using Game.Interactions.Drag;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Chapters.Stickers.StickerBoardFixture;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Stickers;

public sealed class StickerSaveLoadTests : IDisposable
{
    private readonly StickerBoardFixture board = new();
    /// <summary>
    /// Not readonly, because the restart test disposes this host and puts a second one in its
    /// place; Dispose then closes whichever is current.
    /// </summary>
    private TestHost host;
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so the new Guid
    /// gives each case its own folder and no save leaks into another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests", "stickers-" + Guid.NewGuid().ToString("N"));

    public StickerSaveLoadTests()
    {
        GameStatics.Reset();
        host = new TestHost(board, saveFolder: folder);
    }

    /// <summary>
    /// The host goes first, so that it is finished with the folder before the folder is deleted.
    /// The existence check matters because Directory.Delete throws when the folder was never
    /// created.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        UIDragToTargetGroupBack.ClearOccupiedTargets();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up through host on each use, so it follows the new host after a restart instead of
    /// holding on to the old store.
    /// </summary>
    private SaveStore Store => host.Runtime.Save;
    private IEnumerable<string> Info => host.Log.Texts(LogLevel.Info);
    private IEnumerable<string> Warnings => host.Log.Texts(LogLevel.Warning);

    /// <summary>
    /// Build index 0 goes through the board's scene catalogue, which builds the scene with neither
    /// loader nor hub.
    /// </summary>
    private void OpenSaving()
    {
        host.OpenBuildIndex(0);
        host.Frames();
    }

    /// <summary>
    /// Builds the scene directly rather than through the catalogue, so that configure can change
    /// the loader's lists before the loader is added to its object. The fixture's fields point at
    /// the new scene afterwards.
    /// </summary>
    private void OpenLoading(Action<StickerLoadSystem>? configure = null)
    {
        host.Open(() => board.Build(withLoader: true, withHub: true, configure), 1);
        host.Frames();
    }

    private void PlaceSunOnSlotB() => host.DragTo(ScreenOf(board.Sun.Transform), SlotB);

    /// <summary>
    /// Writes the keys a save would write for Sun on SlotB and Moon loose in the tray at moonLocal,
    /// so a load can be tested without running the saver.
    /// </summary>
    private void SaveSunOnSlotB(Vector3 moonLocal)
    {
        Store.SaveBool("StickerLevel_HasPlayed", true);
        Store.SaveVector3("Sticker_Sun_Pos", Vector3.Zero);
        Store.SaveString("Sticker_Sun_Parent", "SlotB");
        Store.SaveBool("Sticker_Sun_IsOnTarget", true);
        Store.SaveVector3("Sticker_Moon_Pos", moonLocal);
        Store.SaveString("Sticker_Moon_Parent", "Tray");
        Store.SaveBool("Sticker_Moon_IsOnTarget", false);
    }

    [Fact]
    public void A_save_records_every_sticker_after_the_played_flag_placed_or_not()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        board.Saver.SaveAllStickers();

        Assert.True(Store.LoadBool("StickerLevel_HasPlayed"));
        Assert.Equal(Vector3.Zero, Store.LoadVector3("Sticker_Sun_Pos"));
        Assert.Equal("SlotB", Store.LoadString("Sticker_Sun_Parent"));
        Assert.True(Store.LoadBool("Sticker_Sun_IsOnTarget"));
        // This is Moon's place in the scene, (100, 0, 0), not its loader default of (50, 0, 0): an
        // unplaced sticker is saved where it is.
        Assert.Equal(new Vector3(100, 0, 0), Store.LoadVector3("Sticker_Moon_Pos"));
        Assert.Equal("Tray", Store.LoadString("Sticker_Moon_Parent"));
        // The fallback passed is true, so a missing key would fail here; only a stored false
        // passes.
        Assert.False(Store.LoadBool("Sticker_Moon_IsOnTarget", true));
        Assert.Equal(
        [
            "[Save] Sun 已贴上，保存位置：SlotB <0, 0, 0>",
            "[Save] Moon 未贴上，保存当前位置：Tray <100, 0, 0>",
        ], Info.Where(t => t.StartsWith("[Save]")));
    }

    [Fact]
    public void A_save_with_no_sticker_on_a_slot_writes_nothing_and_the_earlier_save_comes_back()
    {
        // Written before the saving scene opens, to stand for an earlier visit whose data must
        // outlast the skipped save.
        SaveSunOnSlotB(new Vector3(30, 0, 0));
        OpenSaving();
        board.Sun.Transform.LocalPosition = new Vector3(-120, 20, 0); // moved, but on no slot
        board.Saver.SaveAllStickers();

        Assert.Contains("[Save] 玩家一个贴纸都没贴，视为跳过关卡，不保存数据", Info);
        Assert.Equal("SlotB", Store.LoadString("Sticker_Sun_Parent"));

        OpenLoading();
        Assert.Same(board.SlotBTransform, board.Sun.Transform.Parent);
        // Moon lies at (100, 0, 0) in the scene just left, so (30, 0, 0) can come only from the
        // earlier save.
        Assert.Equal(new Vector3(30, 0, 0), board.Moon.Transform.LocalPosition);
    }

    [Fact]
    public void A_sticker_sent_home_from_its_slot_is_saved_as_not_placed_under_its_home_parent()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        board.Moon.RestoreOnTargetState(board.SlotATransform); // keeps the save from being skipped
        board.Sun.BackToOriginalPosition();
        board.Saver.SaveAllStickers();

        Assert.False(Store.LoadBool("Sticker_Sun_IsOnTarget", true));
        Assert.Equal("Tray", Store.LoadString("Sticker_Sun_Parent"));
        // Going home means the place Sun had in the scene before the drag, (-100, 0, 0), not the
        // loader's default of (-50, 0, 0).
        Assert.Equal(new Vector3(-100, 0, 0), Store.LoadVector3("Sticker_Sun_Pos"));
    }

    [Fact]
    public void A_sticker_without_a_parent_is_saved_with_an_empty_parent_name()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        // The saver is never told about this object, yet saves it: it finds stickers by their drag
        // component, with or without a parent. Sun on its slot keeps the save from being skipped.
        var loose = SceneObject.CreateUI("Comet", null);
        loose.Transform.LocalPosition = new Vector3(7, 8, 0);
        loose.AddComponent(new UIDragToTargetGroupBack());
        board.Saver.SaveAllStickers();

        // The fallback "unset" tells a stored empty name from a key that was never written.
        Assert.Equal("", Store.LoadString("Sticker_Comet_Parent", "unset"));
        Assert.Equal(new Vector3(7, 8, 0), Store.LoadVector3("Sticker_Comet_Pos"));
        // The two spaces after the colon are the empty parent name between its separators.
        Assert.Contains("[Save] Comet 未贴上，保存当前位置： <7, 8, 0>", Info);
    }

    [Fact]
    public void Two_stickers_with_one_name_share_their_keys_the_last_saved_wins_and_both_load_to_its_place()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        board.Moon.SceneObject.Name = "Sun"; // Moon comes after Sun in the hierarchy, so it is saved last
        board.Saver.SaveAllStickers();
        // Sun's own entry said SlotB and true; Moon's, written over it, says Tray, false and (100,
        // 0, 0).
        Assert.Equal("Tray", Store.LoadString("Sticker_Sun_Parent"));
        Assert.False(Store.LoadBool("Sticker_Sun_IsOnTarget", true));

        // The loader too builds its keys from the object's name, so Moon's entry must be renamed
        // before the load for both to read the same keys.
        OpenLoading(l => l.stickerDataList[1]!.sticker!.SceneObject.Name = "Sun");
        Assert.Same(board.Tray, board.Sun.Transform.Parent);
        Assert.Same(board.Tray, board.Moon.Transform.Parent);
        Assert.Equal(new Vector3(100, 0, 0), board.Sun.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), board.Moon.Transform.LocalPosition);
    }

    [Fact]
    public void A_played_load_puts_each_sticker_back_and_marks_the_placed_ones_without_stepping_the_hub()
    {
        SaveSunOnSlotB(new Vector3(30, 10, 0));
        OpenLoading();

        Assert.Same(board.SlotBTransform, board.Sun.Transform.Parent);
        // Sun was saved at local zero under SlotB, so its world position is the slot's own centre.
        Assert.Equal(new Vector3(SlotB, 0), board.Sun.Transform.Position);
        Assert.True(board.Sun.isOnTarget);
        Assert.True(UIDragToTargetGroupBack.IsOccupied(board.SlotBTransform));
        Assert.Same(board.Tray, board.Moon.Transform.Parent);
        Assert.Equal(new Vector3(30, 10, 0), board.Moon.Transform.LocalPosition);
        Assert.False(board.Moon.isOnTarget);
        Assert.Equal(0, board.Hub!.currentInteractionIndex);
        Assert.Equal(
        [
            "[Load] 玩家玩过贴标签关卡，按存档加载所有贴纸",
            "[Load] Sun 从存档加载（已贴上）→ SlotB <0, 0, 0>",
            "[Load] Moon 从存档加载（未贴上，保留原位）→ Tray <30, 10, 0>",
        ], Info.Where(t => t.StartsWith("[Load]")));

        // The slot is taken for the other sticker; lifting the restored one steps the hub back.
        host.DragTo(ScreenOf(board.Moon.Transform), SlotB);
        // A refused drop sends Moon back to the tray, which shows that the load filled the slot
        // for other stickers as well as marking Sun itself.
        Assert.Same(board.Tray, board.Moon.Transform.Parent);
        host.DragTo(SlotB, SlotA);
        Assert.Same(board.SlotATransform, board.Sun.Transform.Parent);
        // The index goes 0, -1, 0. If it stopped at zero on the way down, the step forward would
        // leave it at 1.
        Assert.Equal(0, board.Hub.currentInteractionIndex); // back once, then forward once
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("false")]
    [InlineData("another type")] // a corrupt flag reads as not played
    public void Without_the_played_flag_every_sticker_goes_to_its_default_and_the_saved_keys_are_ignored(string flag)
    {
        // A complete save is written first and only the flag is spoiled, so valid sticker keys are
        // there to be ignored.
        SaveSunOnSlotB(new Vector3(30, 10, 0));
        switch (flag)
        {
            case "absent": Store.DeleteKey("StickerLevel_HasPlayed"); break;
            case "false": Store.SaveBool("StickerLevel_HasPlayed", false); break;
            case "another type": Store.SaveString("StickerLevel_HasPlayed", "true"); break;
        }
        OpenLoading();

        Assert.Same(board.Tray, board.Sun.Transform.Parent);
        // Three sources give Sun three places: the scene (-100, 0, 0), the save zero under SlotB,
        // and the default (-50, 0, 0). The value found therefore names the branch that ran.
        Assert.Equal(SunDefault, board.Sun.Transform.LocalPosition);
        Assert.Equal(MoonDefault, board.Moon.Transform.LocalPosition);
        Assert.False(board.Sun.isOnTarget);
        Assert.Equal(0, UIDragToTargetGroupBack.OccupiedCount);
        Assert.Equal(
        [
            "[Load] 玩家跳过了贴标签关卡，所有贴纸使用默认位置",
            "[Load] Sun 使用默认位置",
            "[Load] Moon 使用默认位置",
        ], Info.Where(t => t.StartsWith("[Load]")));
    }

    [Theory]
    [InlineData("no position", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("flag of another type", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("position of another type", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("position not a number", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("position far off the board", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("position just off the board", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("parent of another type", "[Load] Sun 存档数据不完整，保持当前 PropertyView 位置不动")]
    [InlineData("unknown parent", "[Load] Sun 找不到父物体 Attic，保持当前位置不动")]
    [InlineData("no parent", "[Load] Sun 找不到父物体 ，保持当前位置不动")]
    public void A_bad_entry_leaves_its_sticker_where_the_scene_put_it_and_the_others_still_load(string fault, string warning)
    {
        SaveSunOnSlotB(new Vector3(30, 10, 0));
        // Each case spoils one of Sun's keys and leaves the played flag and Moon's keys whole, so
        // the load takes the saved branch and must fail for Sun alone.
        switch (fault)
        {
            case "no position": Store.DeleteKey("Sticker_Sun_Pos"); break;
            // An int 1 is not read as true: a value of the wrong type makes the entry incomplete.
            case "flag of another type": Store.SaveInt("Sticker_Sun_IsOnTarget", 1); break;
            case "position of another type": Store.SaveString("Sticker_Sun_Pos", "0,0,0"); break;
            case "position not a number": Store.SaveVector3("Sticker_Sun_Pos", new Vector3(float.NaN, 0, float.PositiveInfinity)); break;
            // 3e38 is still below the largest float, about 3.4e38, so a check for NaN and infinity
            // alone would let it through.
            case "position far off the board": Store.SaveVector3("Sticker_Sun_Pos", new Vector3(3e38f, 3e38f, 0)); break;
            // SlotB sits at (800, 500) of a 1280x720 screen: 500 to the right is past the right edge.
            case "position just off the board": Store.SaveVector3("Sticker_Sun_Pos", new Vector3(500, 0, 0)); break;
            case "parent of another type": Store.SaveFloat("Sticker_Sun_Parent", 2f); break;
            case "unknown parent": Store.SaveString("Sticker_Sun_Parent", "Attic"); break;
            // An empty name is a complete entry whose parent can't be found, so it gives the
            // second warning, with nothing where the name would stand.
            case "no parent": Store.SaveString("Sticker_Sun_Parent", ""); break;
        }
        OpenLoading();

        Assert.Same(board.Tray, board.Sun.Transform.Parent);
        // Sun keeps its scene place and does not fall back to its default of (-50, 0, 0).
        Assert.Equal(new Vector3(-100, 0, 0), board.Sun.Transform.LocalPosition);
        Assert.False(board.Sun.isOnTarget);
        Assert.False(UIDragToTargetGroupBack.IsOccupied(board.SlotBTransform));
        Assert.Contains(warning, Warnings);
        Assert.Equal(new Vector3(30, 10, 0), board.Moon.Transform.LocalPosition);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_sticker_entry_is_an_error_line_and_the_rest_load(bool played)
    {
        if (played) SaveSunOnSlotB(new Vector3(30, 10, 0));
        // Covers both kinds of gap: an entry with no sticker at index 0 and a null entry at index
        // 1. They stand before the real entries, so stopping at either would leave Sun and Moon
        // unloaded.
        OpenLoading(l => { l.stickerDataList.Insert(0, new StickerLoadSystem.StickerData()); l.stickerDataList.Insert(1, null); });

        Assert.Equal(["贴纸是 null！", "贴纸是 null！"], host.Errors);
        Assert.Equal(played ? new Vector3(30, 10, 0) : MoonDefault, board.Moon.Transform.LocalPosition);
    }

    [Fact]
    public void A_sticker_without_a_default_parent_is_left_alone_with_a_warning()
    {
        // Nothing was saved, so the load takes the default branch, the one that needs a default
        // parent.
        OpenLoading(l => l.stickerDataList[0]!.defaultParent = null);
        Assert.Contains("[Load] Sun 没有设置默认父物体！", Warnings);
        Assert.Equal(new Vector3(-100, 0, 0), board.Sun.Transform.LocalPosition);
        Assert.Equal(MoonDefault, board.Moon.Transform.LocalPosition);
    }

    [Fact]
    public void A_placed_flag_for_a_sticker_that_is_no_slot_drag_moves_it_without_any_slot_state()
    {
        SaveSunOnSlotB(Vector3.Zero);
        SceneObject plain = null!;
        OpenLoading(l =>
        {
            // configure runs after the board has made its own stickers, so this is a second object
            // named Sun. It shares Sun's keys by name but has no drag component on which to set
            // the placed state.
            plain = Element("Sun", board.Tray, TrayCentre, new Vector2(40, 40));
            l.stickerDataList[0]!.sticker = plain.Transform;
        });
        Assert.Same(board.SlotBTransform, plain.Transform.Parent);
        Assert.Equal(0, UIDragToTargetGroupBack.OccupiedCount);
    }

    [Fact]
    public void The_load_first_forgets_slots_taken_in_an_earlier_scene()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        // Kept aside because the next build overwrites board.SlotBTransform. Nothing was saved, so
        // occupancy is dropped on the default branch too.
        var earlier = board.SlotBTransform;
        OpenLoading();
        Assert.False(UIDragToTargetGroupBack.IsOccupied(earlier));
    }

    [Fact]
    public void Clearing_removes_the_flag_and_the_keys_of_the_stickers_in_the_scene_only()
    {
        SaveSunOnSlotB(Vector3.Zero);
        // Comet has no object in the scene. Its key surviving shows that clearing goes by the
        // stickers found there and not by the Sticker_ prefix.
        Store.SaveString("Sticker_Comet_Parent", "SlotA");
        OpenSaving();
        board.Saver.ClearAllStickerData();

        Assert.False(Store.HasKey("StickerLevel_HasPlayed"));
        foreach (var suffix in new[] { "_Pos", "_Parent", "_IsOnTarget" })
        {
            Assert.False(Store.HasKey("Sticker_Sun" + suffix));
            Assert.False(Store.HasKey("Sticker_Moon" + suffix));
        }
        Assert.True(Store.HasKey("Sticker_Comet_Parent"));
    }

    [Fact]
    public void Recording_the_current_places_as_defaults_takes_each_stickers_parent_and_local_position()
    {
        OpenLoading();
        board.Sun.Transform.SetParent(board.SlotATransform, worldPositionStays: false);
        board.Sun.Transform.LocalPosition = new Vector3(5, 6, 0);
        // An entry without a sticker must not stop the recording; the closing log line checked
        // below shows that it ran to its end.
        board.Loader!.stickerDataList.Add(new StickerLoadSystem.StickerData());
        board.Loader.RecordCurrentAsDefault();

        var sun = board.Loader.stickerDataList[0]!;
        Assert.Same(board.SlotATransform, sun.defaultParent);
        Assert.Equal(new Vector3(5, 6, 0), sun.defaultLocalPos);
        Assert.Equal("已记录所有贴纸的当前位置为默认值！", Info.Last());
    }

    [Fact]
    public void The_placement_survives_a_scene_load_and_a_restart_of_the_game()
    {
        OpenSaving();
        PlaceSunOnSlotB();
        board.Saver.SaveAllStickers();

        // This load goes through the catalogue with build index 1, so the board is rebuilt with a
        // loader, and the fields read below are those of the new scene.
        host.Runtime.Scenes.LoadScene(1);
        host.Frames(2);
        Assert.Equal(1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Same(board.SlotBTransform, board.Sun.Transform.Parent);
        Assert.True(board.Sun.isOnTarget);

        // Disposing the host and resetting the statics drops what was held in memory. The new host
        // shares only the folder with the old one, so what it restores must have been written to
        // disk.
        host.Dispose();
        GameStatics.Reset();
        host = new TestHost(board, saveFolder: folder);
        host.OpenBuildIndex(1);
        host.Frames();
        Assert.Same(board.SlotBTransform, board.Sun.Transform.Parent);
        Assert.Equal(new Vector3(SlotB, 0), board.Sun.Transform.Position);
        Assert.True(board.Sun.isOnTarget);
        Assert.True(UIDragToTargetGroupBack.IsOccupied(board.SlotBTransform));
        Assert.Same(board.Tray, board.Moon.Transform.Parent);
        // Moon's saved place, (100, 0, 0), differs from its default of (50, 0, 0), so the unplaced
        // sticker also came from the save.
        Assert.Equal(new Vector3(100, 0, 0), board.Moon.Transform.LocalPosition);
    }
}
