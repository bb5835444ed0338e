/*
 * Checks three menu components in small scenes built by hand: the continue button's controller,
 * the loader that picks the normal or cleared art, and the recorder of the clear. Values are saved
 * before the scene opens, because the components act on them as they start. OpenArt and
 * OpenRecorder build the scene, run frames so that the start has happened, and hand back the
 * objects. The tests then read which objects are active, which keys exist and how often a log line
 * was written.
 */
using Engine.Storage;
using Engine.UI;
using Game.Art;
using Game.Menu;

namespace Game.Tests.Menu;

public sealed class MenuStartStateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case shares a host with another.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private SaveStore Save => host.Runtime.Save;

    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]  // the first level is never recorded progress
    [InlineData(3, true)]
    [InlineData(40, true)]
    public void The_continue_button_shows_only_with_a_saved_level_of_three_or_more(int? saved, bool shown)
    {
        // Null leaves the key absent, as on a fresh save. The cases 2 and 3 stand on either side
        // of the limit.
        if (saved is { } s) Save.SaveInt("SavedLevel", s);
        Button button = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            // Built before the controller, whose initializer needs the button already in hand.
            button = Ui.Panel("Continue", canvas, Vector2.Zero, new Vector2(200, 80), Palette.Accent, raycastTarget: true).SceneObject.AddComponent(new Button());
            new SceneObject("Menu").AddComponent(new MainMenuController { continueButton = button });
        });
        host.Frames();
        Assert.Equal(shown, button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false, "[Load] 玩家未通关，显示默认主菜单")]
    [InlineData(false, false, "[Load] 玩家未通关，显示默认主菜单")]
    [InlineData(true, true, "[Load] 玩家已通关，显示通关版主菜单")]
    public void The_menu_shows_the_cleared_art_only_once_the_clear_is_recorded(bool? cleared, bool showsCleared, string line)
    {
        // A missing key and a stored false must give the same menu and the same line; a stored
        // true alone brings the cleared art.
        if (cleared is { } c) Save.SaveBool("GameCleared", c);
        var (normal, clear, _) = OpenArt(withNormal: true);

        Assert.Equal(!showsCleared, normal!.ActiveSelf);
        Assert.Equal(showsCleared, clear.ActiveSelf);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, line));
    }

    [Fact]
    public void With_only_the_cleared_art_set_a_game_in_play_shows_nothing()
    {
        // The loader gets a null normalObject here. It must still hide the cleared art, and
        // without a warning or an error.
        var (_, clear, _) = OpenArt(withNormal: false);
        Assert.False(clear.ActiveSelf);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_developer_commands_switch_the_record_and_the_art_together()
    {
        var (normal, clear, loader) = OpenArt(withNormal: true);

        loader.TestSetCleared();
        Assert.True(Save.LoadBool("GameCleared"));
        Assert.True(clear.ActiveSelf);
        Assert.False(normal!.ActiveSelf);

        loader.TestSetNotCleared();
        // Going back deletes the key instead of storing false, so HasKey is the check and not
        // LoadBool.
        Assert.False(Save.HasKey("GameCleared"));
        Assert.False(clear.ActiveSelf);
        Assert.True(normal.ActiveSelf);
        loader.TestSetNotCleared(); // without the key: just the art again
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Marking_the_clear_twice_keeps_it_true_and_writes_the_line_twice()
    {
        var recorder = OpenRecorder();
        recorder.MarkGameCleared();
        recorder.MarkGameCleared();
        Assert.True(Save.LoadBool("GameCleared"));
        // A second call is not skipped: it stores true again and logs again, hence two lines.
        Assert.Equal(2, host.Log.Count(LogLevel.Info, "[Save] 游戏通关状态已记录！"));
    }

    [Fact]
    public void Resetting_deletes_a_recorded_clear_and_without_one_writes_nothing()
    {
        var recorder = OpenRecorder();
        recorder.ResetClearState();
        Assert.Equal(0, host.Log.Count(LogLevel.Info, "[Save] 通关状态已重置"));

        recorder.MarkGameCleared();
        recorder.ResetClearState();
        Assert.False(Save.HasKey("GameCleared"));
        // The count covers the whole test, so one line in all means that only the reset with a key
        // present wrote it.
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "[Save] 通关状态已重置"));
    }

    /// <summary>
    /// The normal object is null when withNormal is false; a caller that asked for it may use it
    /// with a null-forgiving mark.
    /// </summary>
    private (SceneObject? normal, SceneObject cleared, MainMenuImageLoader loader) OpenArt(bool withNormal)
    {
        SceneObject? normal = null;
        SceneObject cleared = null!;
        MainMenuImageLoader loader = null!;
        host.Open(() =>
        {
            if (withNormal) normal = new SceneObject("Normal");
            cleared = new SceneObject("Cleared");
            loader = new SceneObject("Menu").AddComponent(new MainMenuImageLoader { normalObject = normal, clearedObject = cleared });
        });
        host.Frames();
        return (normal, cleared, loader);
    }

    private GameClearRecorder OpenRecorder()
    {
        GameClearRecorder recorder = null!;
        // The recorder is assigned inside the build callback, so it can be returned only after
        // Open has run it.
        host.Open(() => recorder = new SceneObject("Recorder").AddComponent(new GameClearRecorder()));
        host.Frames();
        return recorder;
    }
}
