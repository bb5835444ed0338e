/*
 * Runs LevelLoader, AutoLoadNextLevel and GameManager in a simulated host, where a FixtureBuild
 * supplies a chosen number of scenes and lets a test adjust each scene's loader. A test opens a
 * build index, triggers a load by key, method call or timer, advances frames or seconds, then
 * reads the active index, save keys, log lines and animator. A load through the transition changes
 * the scene about one second after the request, so many tests look shortly before and shortly
 * after that moment. GameManager's objectsToDestroy list is applied by such a load, just before
 * the scene changes.
 */
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class LevelLoaderTests : SceneFlowTest
{
    /// <summary>
    /// Entering a scene writes one of these two lines, so the tests check that the expected one is
    /// present and the other is absent.
    /// </summary>
    private const string NoSaveLine = "Intro/MainMenu scene - No save performed";
    private const string SavedLine = "SavedLevel updated";

    private static int Active(TestHost host) => host.Runtime.Scenes.ActiveBuildIndex;
    /// <summary>
    /// Looks the loader up again on each call, because a scene change normally replaces it. A
    /// caller that must follow one loader across scenes has to keep its own reference.
    /// </summary>
    private static LevelLoader Loader() => EngineObject.FindFirstOfType<LevelLoader>()!;

    /// <summary>
    /// The text is compared in full, so it must match the loader's message character for character.
    /// Count is the number of scenes, which makes index 10 the first one refused in a build of 10.
    /// </summary>
    private static string RangeError(int index, int count) => $"[LevelLoader] 场景索引 {index} 不存在！总场景数: {count}";

    /// <summary>
    /// A storedMax of -1 means that no key is written beforehand. In the row 8, 9 the scene index 8
    /// is below the stored 9, so SavedLevel becomes 8 while MaxUnlockedLevel stays 9.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 0, 0)]
    [InlineData(1, -1, false, 0, 0)]
    [InlineData(2, -1, false, 0, 0)]
    [InlineData(3, -1, true, 3, 3)]
    [InlineData(5, -1, true, 5, 5)]
    [InlineData(8, 9, true, 8, 9)]
    [InlineData(9, 9, true, 9, 9)]
    public void Entering_a_scene_records_progress_from_build_index_3(int index, int storedMax, bool saves, int savedLevel, int maxUnlocked)
    {
        using var host = new TestHost(new FixtureBuild(10));
        var save = host.Runtime.Save;
        // Seeded before the scene opens, because entering the scene is what compares the stored
        // maximum with the new index.
        if (storedMax >= 0) save.SaveInt("MaxUnlockedLevel", storedMax);
        host.OpenBuildIndex(index);
        host.Frames(1);

        if (saves)
        {
            Assert.Equal(savedLevel, save.LoadInt("SavedLevel"));
            Assert.Equal(maxUnlocked, save.LoadInt("MaxUnlockedLevel"));
            Assert.Equal(1, host.Log.Count(LogLevel.Info, SavedLine));
            Assert.False(host.Log.Contains(LogLevel.Info, NoSaveLine));
        }
        else
        {
            // The zeros in these rows are not compared: the keys must be absent, which is stricter
            // than reading back 0.
            Assert.False(save.HasKey("SavedLevel"));
            Assert.False(save.HasKey("MaxUnlockedLevel"));
            Assert.Equal(1, host.Log.Count(LogLevel.Info, NoSaveLine));
            Assert.False(host.Log.Contains(LogLevel.Info, SavedLine));
        }
    }

    [Fact]
    public void Going_back_from_9_to_8_saves_8_and_keeps_the_highest_level()
    {
        // Nothing is seeded here: entering scene 9 stores 9 under both keys. J then loads 8, which
        // lowers SavedLevel to 8 but must leave the maximum at 9.
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(9);
        host.Frames(1);
        host.TapKey(Key.J);
        host.Seconds(1.1);

        Assert.Equal(8, Active(host));
        Assert.Equal(8, host.Runtime.Save.LoadInt("SavedLevel"));
        Assert.Equal(9, host.Runtime.Save.LoadInt("MaxUnlockedLevel"));
    }

    [Theory]
    [InlineData(Key.K, 4, 5)]
    [InlineData(Key.J, 4, 3)]
    public void A_debug_key_loads_through_the_transition_after_the_fade_out(Key key, int from, int to)
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(from);
        host.Frames(1);
        host.TapKey(key);
        host.Frames(60); // 62 frames after the press: still under a second
        // TapKey accounts for two of the 62 frames. The old scene must still be active here and
        // the new one three frames later, which pins the load between frames 62 and 65.
        Assert.Equal(from, Active(host));
        host.Frames(3);
        Assert.Equal(to, Active(host));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Pressing_K_and_J_in_the_same_frame_starts_two_transition_loads()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(5);
        host.Seconds(1.5); // the incoming transition's speed switch is over
        // Only the difference from this count matters, so no older routine may end between the two
        // readings. That is why the wait above comes first.
        int before = host.Runtime.Routines.RunningCount;

        host.Input.SetKey(Key.K, true);
        host.Input.SetKey(Key.J, true);
        // Both keys are down for this single frame and are then released, so later frames see no
        // further press.
        host.Frames(1);
        host.Input.ReleaseAll();

        Assert.Equal(before + 2, host.Runtime.Routines.RunningCount);
        host.Seconds(1.1);
        // Both loads were asked for in the same frame; the engine keeps the last request.
        Assert.Equal(4, Active(host));
    }

    /// <summary>
    /// The rows step just past both ends of the valid range 0 to 9, by the relative calls and by a
    /// direct index.
    /// </summary>
    [Theory]
    [InlineData(0, "previous", -1)]
    [InlineData(9, "next", 10)]
    [InlineData(4, "name:-1", -1)]
    [InlineData(4, "name:10", 10)]
    public void A_build_index_outside_the_build_is_refused_at_once_and_the_scene_goes_on(int from, string call, int refused)
    {
        var build = new FixtureBuild(10);
        using var host = new TestHost(build);
        host.OpenBuildIndex(from);
        host.Frames(1);
        // A load that goes through would destroy this registered object and empty the list, so its
        // survival shows that the refused call stopped before that step.
        var kept = new SceneObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        GameManager.instance!.objectsToDestroy.Add(kept);

        var loader = Loader();
        // The text after the five characters of "name:" is the index, so "name:-1" ends up as
        // LoadLevelName(-1).
        if (call == "previous") loader.LoadPreviousLevel();
        else if (call == "next") loader.LoadNextLevel();
        else loader.LoadLevelName(int.Parse(call.Substring(5)));

        // The error line is written inside the call, before any frame runs.
        Assert.Equal([RangeError(refused, 10)], host.Errors);
        // Two seconds outlast the transition's wait, so a load that had been started despite the
        // error would show by now.
        host.Seconds(2);
        Assert.Equal(from, Active(host));
        Assert.True(EngineObject.IsAlive(loader));
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Single(GameManager.instance.objectsToDestroy);
        Assert.Single(host.Errors);
        Assert.Equal("TransitionIn", loader.transition!.CurrentStateName); // no trigger was set
    }

    [Fact]
    public void A_transition_load_covers_the_screen_at_once_and_changes_the_scene_only_after_the_fade_out()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        // Lets the incoming transition settle, so the state change checked below can only come
        // from the load request.
        host.Seconds(1.5);
        var animator = Loader().transition!;
        Assert.Equal("TransitionIn", animator.CurrentStateName);

        Loader().LoadNextLevel();
        // The animator needs one frame to act on the request. The scene index is still 4 then, so
        // the cover appears well before the change.
        host.Frames(1);
        Assert.Equal("TransitionOut", animator.CurrentStateName);
        Assert.Equal(4, Active(host));
    }

    /// <summary>
    /// The delayed load is asked for in scene 4, where the next index would be 5. The wait ends in
    /// scene 5, so reading the index at that point gives 5 + 1 = 6.
    /// </summary>
    [Fact]
    public void A_delayed_load_reads_the_build_index_when_its_wait_ends()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        var kept = Loader();
        // Without this the loader would go away with scene 4, and its pending wait with it.
        EngineObject.DontDestroyOnLoad(kept.SceneObject);

        kept.LoadLevelWithDelay(1f);
        GameManager.instance!.NextScene(); // the kept loader's wait goes on in scene 5
        host.Frames(1);
        Assert.Equal(5, Active(host));

        // Covers the one-second delay plus the one-second transition, with 0.1 s to spare.
        host.Seconds(2.1);
        Assert.Equal(6, Active(host));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void LoadLevelName_loads_the_given_build_index_through_the_transition()
    {
        // The build has 70 scenes so that 42 is a valid index, far from the starting scene and not
        // reachable by a single step.
        using var host = new TestHost(new FixtureBuild(70));
        host.OpenBuildIndex(1);
        host.Frames(1);
        Loader().LoadLevelName(42);
        // The change must fall between 0.9 s and 1.1 s, which shows that a direct index waits for
        // the fade-out as the relative loads do.
        host.Seconds(0.9);
        Assert.Equal(1, Active(host));
        host.Seconds(0.2);
        Assert.Equal(42, Active(host));
    }

    /// <summary>
    /// For saved, -1 means that the key is not written; for expected, it means that no load takes
    /// place. With 70 scenes the last index is 69, so a saved 80 becomes 69, while 0 and 2 count as
    /// no saved level.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)] // no key
    [InlineData(2, -1)]
    [InlineData(0, -1)]
    [InlineData(3, 3)]
    [InlineData(69, 69)]
    [InlineData(80, 69)] // capped at the last scene of a 70-scene build
    public void LoadSavedLevel_loads_a_saved_index_above_2_capped_at_the_last_scene(int saved, int expected)
    {
        using var host = new TestHost(new FixtureBuild(70));
        if (saved >= 0) host.Runtime.Save.SaveInt("SavedLevel", saved);
        host.OpenBuildIndex(1);
        host.Frames(1);
        // Drops what entering scene 1 wrote, so the checks below see only the lines that follow
        // from LoadSavedLevel.
        host.Log.Clear();

        Loader().LoadSavedLevel();
        host.Seconds(1.1);

        if (expected < 0)
        {
            Assert.Equal(1, host.Log.Count(LogLevel.Info, "No saved level"));
            Assert.Equal(1, Active(host));
        }
        else
        {
            Assert.False(host.Log.Contains(LogLevel.Info, "No saved level"));
            Assert.Equal(expected, Active(host));
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_automatic_loader_and_an_AutoLoadNextLevel_request_the_next_level_at_2_s_and_at_3_s()
    {
        // At the last scene each request is refused at once, which shows when it was made.
        var build = new FixtureBuild(10)
        {
            ConfigureLoader = static (_, loader) => loader.autoNextLevel = true,
            Extra = static _ => new SceneObject("Auto").AddComponent(new AutoLoadNextLevel()),
        };
        using var host = new TestHost(build);
        host.OpenBuildIndex(9);
        // The next level after index 9 is 10, which a build of 10 scenes refuses. The scene
        // therefore stays open and both timers can run out in it.
        var error = RangeError(10, 10);

        // The readings fall at 1.95, 2.05, 2.95 and 3.05 s. The error count must go 0, 1, 1, 2,
        // which places one request at 2 s and the other at 3 s.
        host.Seconds(1.95);
        Assert.Empty(host.Errors);
        host.Seconds(0.1);
        Assert.Equal(1, host.Log.Count(LogLevel.Error, error));
        host.Seconds(0.9);
        Assert.Equal(1, host.Log.Count(LogLevel.Error, error));
        host.Seconds(0.1);
        Assert.Equal(2, host.Log.Count(LogLevel.Error, error));
        Assert.Equal(9, Active(host));
    }

    [Fact]
    public void AutoLoadNextLevel_loads_the_next_level_2_s_after_the_scene_starts()
    {
        var build = new FixtureBuild(10) { Extra = static _ => new SceneObject("Auto").AddComponent(new AutoLoadNextLevel()) };
        using var host = new TestHost(build);
        host.OpenBuildIndex(0);
        // A request at 2 s plus the one-second transition puts the change at 3 s, so scene 0 is
        // still active at 2.95 s and scene 1 is active at 3.05 s.
        host.Seconds(2.95);
        Assert.Equal(0, Active(host));
        host.Seconds(0.1);
        Assert.Equal(1, Active(host));
    }

    /// <summary>
    /// Three ways for the lookup to fail: no object of that name, an object without the component,
    /// and a complete object that is inactive.
    /// </summary>
    public enum MissingLoader { NoObject, NoComponent, Inactive }

    [Theory]
    [InlineData(MissingLoader.NoObject)]
    [InlineData(MissingLoader.NoComponent)]
    [InlineData(MissingLoader.Inactive)]
    public void AutoLoadNextLevel_without_an_active_LevelLoader_object_warns_and_does_nothing(MissingLoader missing)
    {
        using var host = new TestHost(new FixtureBuild(10));
        // The scene is built by hand because the fixture's own scenes come with a working loader.
        // Index 4 leaves room to move on, so staying there means something.
        host.Open(() =>
        {
            if (missing == MissingLoader.NoComponent) new SceneObject("LevelLoader");
            if (missing == MissingLoader.Inactive)
            {
                var obj = new SceneObject("LevelLoader");
                obj.AddComponent(new LevelLoader());
                obj.SetActive(false);
            }
            new SceneObject("Auto").AddComponent(new AutoLoadNextLevel());
        }, buildIndex: 4);
        // Well past the 3 s at which a working AutoLoadNextLevel would have changed the scene.
        host.Seconds(5);

        Assert.Equal(4, Active(host));
        Assert.Equal(["Auto (AutoLoadNextLevel): no active object named \"LevelLoader\" with a LevelLoader; the scene does not move on by itself"],
            host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// With fades of 2 and 0.5 the speed is 1 / 2 = 0.5 during the fade-in and 1 / 0.5 = 2
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 0f)]
    public void The_transition_runs_at_1_over_fadeInTime_then_at_1_over_fadeOutTime(float fadeIn, float fadeOut)
    {
        var build = new FixtureBuild(10)
        {
            ConfigureLoader = (_, loader) => { loader.fadeInTime = fadeIn; loader.fadeOutTime = fadeOut; },
        };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);
        var animator = Loader().transition!;

        // Exact equality holds only while the loader does the same float division; computing the
        // speed another way could differ in the last bit.
        Assert.Equal(1f / fadeIn, animator.Speed);
        // Reads the speed just before fadeInTime has passed, and the next step reads it just
        // after, so the switch is tied to fadeInTime and not to fadeOutTime.
        host.Seconds(fadeIn - 0.05);
        Assert.Equal(1f / fadeIn, animator.Speed);
        host.Seconds(0.1);
        Assert.Equal(1f / fadeOut, animator.Speed); // a fade of 0 gives +infinity: the animator jumps to the end
    }

    [Fact]
    public void A_zero_fadeInTime_starts_at_infinite_speed_and_switches_on_the_next_frame()
    {
        var build = new FixtureBuild(10) { ConfigureLoader = static (_, loader) => loader.fadeInTime = 0f };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);
        var animator = Loader().transition!;
        // Float division of 1 by 0 gives positive infinity and does not throw, so a zero fade
        // needs no special case. The zero wait still lasts until the next frame.
        Assert.Equal(float.PositiveInfinity, animator.Speed);
        host.Frames(1);
        // A speed of 1 matches a fadeOutTime of 1, which this build leaves unchanged.
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void A_transition_load_destroys_the_registered_objects_just_before_it_loads()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        var first = new SceneObject("KeptMusic");
        var second = new SceneObject("KeptOther");
        // Objects kept across scenes survive an ordinary change, so their end below can only come
        // from the list.
        EngineObject.DontDestroyOnLoad(first);
        EngineObject.DontDestroyOnLoad(second);
        var manager = GameManager.instance!;
        manager.objectsToDestroy.Add(first);
        manager.objectsToDestroy.Add(second);

        Loader().LoadNextLevel();
        host.Seconds(0.9);
        // Both objects are alive and still listed 0.9 s after the request: the list is applied
        // when the wait ends, not when the load is asked for.
        Assert.True(EngineObject.IsAlive(first));
        Assert.Equal(2, manager.objectsToDestroy.Count);

        host.Seconds(0.2);
        Assert.Equal(5, Active(host));
        Assert.False(EngineObject.IsAlive(first));
        Assert.False(EngineObject.IsAlive(second));
        Assert.Empty(manager.objectsToDestroy);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_destroy_list_skips_missing_entries_and_is_emptied()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        var gone = new SceneObject("Gone");
        var kept = new SceneObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        EngineObject.Destroy(gone);
        // Lets the destruction finish, so the list receives a reference to an object that is
        // already dead, next to a null and a live one.
        host.Frames(1);
        var manager = GameManager.instance!;
        manager.objectsToDestroy.Add(null);
        manager.objectsToDestroy.Add(gone);
        manager.objectsToDestroy.Add(kept);

        Loader().LoadNextLevel();
        host.Seconds(1.1);

        Assert.Equal(5, Active(host));
        Assert.False(EngineObject.IsAlive(kept));
        Assert.Empty(manager.objectsToDestroy);
        Assert.Empty(host.Errors);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_transition_load_before_any_GameManager_woke_warns_and_loads_anyway()
    {
        // No scene of this build has a GameManager, so the loader finds no list to apply. It must
        // warn and go on, naming the target scene 5 in the message.
        var build = new FixtureBuild(10) { HasGameManager = _ => false };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);

        host.TapKey(Key.K);
        host.Seconds(1.1);

        Assert.Equal(5, Active(host));
        Assert.Equal(["LevelLoader (LevelLoader): no GameManager has woken yet; nothing registered for destruction is destroyed before loading scene 5"],
            host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_scene_without_its_own_GameManager_still_empties_the_last_ones_list_before_a_transition_load()
    {
        // Only scene 3 has a GameManager. Its list must still work from scene 4, after the manager
        // itself has been destroyed.
        var build = new FixtureBuild(10) { HasGameManager = i => i == 3 };
        using var host = new TestHost(build);
        host.OpenBuildIndex(3);
        host.Frames(1);
        var kept = new SceneObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        GameManager.instance!.objectsToDestroy.Add(kept);
        GameManager.instance.NextScene(); // leaves without the transition, so the list is not applied
        host.Frames(1);
        // The static reference still points at the dead manager and is not null. The loader relies
        // on that to reach the list, so clearing it when the manager is destroyed would break this
        // case.
        Assert.False(EngineObject.IsAlive(GameManager.instance));
        Assert.True(EngineObject.IsAlive(kept));

        host.TapKey(Key.K);
        host.Seconds(1.1);

        Assert.Equal(5, Active(host));
        Assert.False(EngineObject.IsAlive(kept));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void NextLevelButton_sets_the_tween_delay_clears_the_graphic_alpha_and_shows_the_button()
    {
        SceneObject? button = null;
        var build = new FixtureBuild(10)
        {
            ConfigureLoader = (_, loader) =>
            {
                button = SceneObject.CreateUI("NextButton", null);
                var graphic = SceneObject.CreateUI("Arrow", button.Transform);
                graphic.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f) });
                var holder = SceneObject.CreateUI("Holder", button.Transform);
                holder.SetActive(false);
                // The tween sits two levels down under an inactive holder, so the loader finds it
                // only if its search includes inactive children.
                var deep = SceneObject.CreateUI("Deep", holder.Transform);
                deep.AddComponent(new TweenAnimation { Delay = 9f });
                button.SetActive(false);
                loader.nextLevelButton = button;
            },
        };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);

        // No frame runs between this call and the checks, so the delay, the alpha and the
        // visibility must all be set inside the call.
        Loader().NextLevelButton(1.5f);

        Assert.True(button!.ActiveSelf);
        Assert.Equal(1.5f, button.GetComponentInChildren<TweenAnimation>(includeInactive: true)!.Delay);
        // Child 0 is Arrow, the first one created. Its red, green and blue stay as they were and
        // only alpha drops to 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), button.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Color);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void NextLevelButton_without_a_button_warns_and_does_nothing_else()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        Loader().NextLevelButton(1f);
        host.Frames(1);
        Assert.Equal(["LevelLoader (LevelLoader): nextLevelButton is not set; there is no button to reveal"], host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_bare_next_level_button_is_still_shown_with_a_warning_per_missing_part()
    {
        SceneObject? button = null;
        var build = new FixtureBuild(10)
        {
            ConfigureLoader = (_, loader) =>
            {
                // Has neither children nor a tween, so both lookups fail. The button must be shown
                // all the same, with the tween warning written before the graphic one.
                button = SceneObject.CreateUI("Bare", null);
                button.SetActive(false);
                loader.nextLevelButton = button;
            },
        };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);
        Loader().NextLevelButton(1f);

        Assert.True(button!.ActiveSelf);
        Assert.Equal(
            [
                "LevelLoader (LevelLoader): the next-level button Bare carries no tween component; it appears without its delay",
                "LevelLoader (LevelLoader): the next-level button Bare has no child graphic to fade in",
            ],
            host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_loader_without_a_transition_warns_once_and_still_loads()
    {
        var build = new FixtureBuild(10) { ConfigureLoader = static (_, loader) => loader.transition = null };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        const string warning = "LevelLoader (LevelLoader): transition is not set; scenes change without the screen transition";
        host.Seconds(1.5);
        Loader().LoadNextLevel();
        // The warning count is read before the scene changes, which shows that the load request
        // does not repeat the warning. The load still waits its second without an animator.
        host.Seconds(0.9);
        Assert.Equal([warning], host.Log.Texts(LogLevel.Warning));
        host.Seconds(0.2);

        Assert.Equal(5, Active(host));
        Assert.Equal([warning, warning], host.Log.Texts(LogLevel.Warning)); // the new scene's loader lacks one too
        Assert.Empty(host.Errors);
    }
}
