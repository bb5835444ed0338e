/*
 * Covers how a scene's StartMusic choice drives the music manager as scenes change: start a track,
 * leave the same one running, fade to another or to silence, and mark the manager to be kept or
 * destroyed. OpenScene builds a scene with its own manager and one choice, and the tests then read
 * the live manager, its music source and the log. Because the manager instance is static, the
 * constructor resets the statics before it creates the host. Volumes are checked only after 1.1
 * seconds, when the fades have ended.
 */
using Game.Art;
using Game.Audio;
using Game.Levels;
using Game.SceneFlow;

namespace Game.Tests.Audio;

public sealed class StartMusicTests : IDisposable
{
    private readonly TestHost host;

    public StartMusicTests()
    {
        GameStatics.Reset();
        host = new TestHost(new BuildList());
    }

    public void Dispose() => host.Dispose();

    /// <summary>A scene with its own manager (a duplicate once one is kept) and a music choice.</summary>
    private void OpenScene(StartMusic choice, int buildIndex = 3, bool withGameManager = false)
    {
        host.Open(() =>
        {
            if (withGameManager) LevelFurniture.Manager();
            AudioFixture.Manager();
            new SceneObject("Music").AddComponent(choice);
        }, buildIndex);
        host.Frames(1);
    }

    /// <summary>
    /// Read anew on each use, so it shows whichever manager is the instance now. Tests that compare
    /// across loads store the first one in a local. It is null when no manager lives.
    /// </summary>
    private static AudioManagerNew Live => AudioManagerNew.instance!;

    [Fact]
    public void A_kept_manager_plays_on_into_a_scene_with_the_same_track_and_changes_or_stops_for_the_others()
    {
        OpenScene(new StartMusic { musicName = "A", continueToNextScene = true });
        var kept = Live;
        host.Seconds(1.1);
        Assert.Equal(0.8f, kept.musicSource.Volume);

        // This choice leaves continueToNextScene unset, yet the same manager goes on into the
        // later scenes: being kept once is enough.
        OpenScene(new StartMusic { musicName = "A" });
        Assert.Same(kept, Live);
        Assert.Equal(["PlayMusic: A", "Already playing: A"], host.Log.Texts(LogLevel.Info));
        Assert.Equal(0.8f, kept.musicSource.Volume); // not interrupted
        Assert.False(kept.IsFading);

        OpenScene(new StartMusic { musicName = "B" });
        Assert.Same(AudioFixture.B, kept.musicSource.Clip);
        Assert.Equal("B", kept.currentMusic);
        // A settles at volume 0.8 and B at 0.5, so the level also tells which entry's settings the
        // source took.
        host.Seconds(1.1);
        Assert.Equal(0.5f, kept.musicSource.Volume);

        OpenScene(new StartMusic { noBGM = true });
        // The name is cleared at once, while the source needs the fade before it is silent and
        // stopped.
        Assert.Null(kept.currentMusic);
        host.Seconds(1.1);
        Assert.Equal(0f, kept.musicSource.Volume);
        Assert.False(kept.musicSource.IsPlaying);

        // A was played before, but the silence cleared currentMusic, so the request counts as new
        // and "PlayMusic: A" is logged again.
        OpenScene(new StartMusic { musicName = "A" });
        Assert.True(kept.musicSource.IsPlaying);
        Assert.Equal(["PlayMusic: A", "Already playing: A", "PlayMusic: B", "NoBGM", "PlayMusic: A"], host.Log.Texts(LogLevel.Info));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Two_unset_names_count_as_the_same_choice()
    {
        // No name was chosen and no track has played. The two compare equal, so the "Already
        // playing" branch is taken and no source starts.
        OpenScene(new StartMusic());
        Assert.Equal(["Already playing: "], host.Log.Texts(LogLevel.Info));
        Assert.False(Live.musicSource.IsPlaying);
    }

    [Fact]
    public void A_track_that_is_not_found_still_becomes_the_current_music_after_the_old_one_fades()
    {
        OpenScene(new StartMusic { musicName = "A", continueToNextScene = true });
        OpenScene(new StartMusic { musicName = "Rain" });

        // The name is taken over although the lookup warned, and the old track still has to fade
        // out and stop.
        Assert.Equal("Rain", Live.currentMusic);
        Assert.Equal(["Sound: Rain not found!"], host.Log.Texts(LogLevel.Warning));
        host.Seconds(1.1);
        Assert.False(Live.musicSource.IsPlaying);
    }

    [Fact]
    public void Without_a_live_manager_the_choice_does_nothing()
    {
        // This scene has no audio manager, and the options that would touch one are all set, so a
        // missing null check would leave an error in the log.
        host.Open(() => new SceneObject("Music").AddComponent(new StartMusic { musicName = "A", continueToNextScene = true, stopContinueMusic = true }));
        host.Frames(2);
        Assert.Empty(host.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_stopContinueMusic_the_manager_goes_with_the_next_transition_load_even_when_kept(bool keep)
    {
        OpenScene(new StartMusic { musicName = "A", continueToNextScene = keep, stopContinueMusic = true }, withGameManager: true);
        var manager = Live;
        // The list holds the manager's scene object, not the component, and holds it once.
        Assert.Equal([manager.SceneObject], GameManager.instance!.objectsToDestroy);

        // The loader goes through a timed transition, hence the 1.1 seconds, and moves from build
        // index 3 to 4. The list is applied on this path, so the manager goes even when it was
        // kept.
        EngineObject.FindFirstOfType<GameManager>()!.SceneObject.AddComponent(new LevelLoader()).LoadNextLevel();
        host.Seconds(1.1);

        Assert.Equal(4, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.True(manager.IsDestroyed);
    }

    [Fact]
    public void A_kept_manager_survives_a_GameManager_load_which_skips_the_destroy_list()
    {
        OpenScene(new StartMusic { musicName = "A", continueToNextScene = true, stopContinueMusic = true }, withGameManager: true);
        var manager = Live;

        // The setup matches the kept case of the transition test; only the way of loading differs.
        // NextScene leaves the registered objects alone.
        GameManager.instance!.NextScene();
        host.Frames(2);

        Assert.Equal(4, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, Live);
    }

    [Fact]
    public void Without_a_GameManager_nothing_is_registered()
    {
        OpenScene(new StartMusic { musicName = "A", stopContinueMusic = true });
        Assert.Null(GameManager.instance);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_menu_music_is_kept_and_the_levels_after_it_take_their_chapter_tracks()
    {
        // From here on the scenes come from the build list rather than from OpenScene, so the test
        // depends on the track each real scene names.
        host.OpenBuildIndex(LevelFurniture.MenuBuildIndex);
        host.Frames(1);
        var kept = Live;
        Assert.Equal(LevelFurniture.MenuTrack, kept.currentMusic);

        host.OpenBuildIndex(2);
        host.Frames(1);
        Assert.Same(kept, Live);
        Assert.Equal(Themes.Morning, kept.currentMusic);
        host.OpenBuildIndex(3);
        host.Frames(1);
        // Scenes 2 and 3 share a track, so entering 3 must not restart it. Last picks the newest
        // such line in the log.
        Assert.Equal("Already playing: " + Themes.Morning, host.Log.Texts(LogLevel.Info).Last(t => t.StartsWith("Already")));
        host.OpenBuildIndex(11);
        host.Frames(1);
        Assert.Equal(Themes.Seesaw, kept.currentMusic);
        Assert.True(kept.musicSource.IsPlaying);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
