/*
 * Checks how GameManager reloads and advances scenes, and which manager its static instance points
 * to across loads. Tests run on a TestHost over ten fixture levels, indices 0 to 9, and step one
 * frame after opening so the scene is running before they act. A load request takes effect at the
 * end of a frame, so a test asks, steps a frame and then reads the active index. The instance
 * outlives a host, which is why the base class resets it before each test.
 */
using Engine.Input;
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class GameManagerTests : SceneFlowTest
{
    private static int Active(TestHost host) => host.Runtime.Scenes.ActiveBuildIndex;

    [Fact]
    public void Key_R_reloads_at_once_and_skips_the_destroy_list()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        var oldManager = GameManager.instance!;
        var kept = new SceneObject("KeptMusic");
        EngineObject.DontDestroyOnLoad(kept);
        // The object survives loads by itself and is also listed for destruction, so whether it
        // lives tells if the list was applied.
        oldManager.objectsToDestroy.Add(kept);

        host.Input.SetKey(Key.R, true);
        host.Frames(1); // the reload happens at the end of the frame of the press
        // The key is released so that the frames below do not run with R still held.
        host.Input.SetKey(Key.R, false);

        Assert.Equal(4, Active(host));
        Assert.False(EngineObject.IsAlive(oldManager));
        Assert.NotSame(oldManager, GameManager.instance);
        Assert.True(EngineObject.IsAlive(kept));

        // The old list's registration was dropped with its manager: a later transition load keeps it too.
        host.TapKey(Key.K);
        // The transition has to play before the scene changes, so more than one frame is needed
        // here.
        host.Seconds(1.1);
        Assert.Equal(5, Active(host));
        Assert.True(EngineObject.IsAlive(kept));
    }

    [Theory]
    [InlineData(4, false, 5)]
    [InlineData(4, true, 4)]
    [InlineData(0, false, 1)]
    public void Restart_and_NextScene_load_at_the_end_of_the_same_frame(int from, bool restart, int to)
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(from);
        host.Frames(1);
        if (restart) GameManager.instance!.Restart();
        else GameManager.instance!.NextScene();
        // The call only requests the load: the old scene is still active until the next frame has
        // run.
        Assert.Equal(from, Active(host));
        host.Frames(1);
        Assert.Equal(to, Active(host));
    }

    [Fact]
    public void NextScene_at_the_last_index_is_refused_by_the_engine_and_the_scene_goes_on()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(9);
        host.Frames(1);
        var manager = GameManager.instance!;

        // From 9 this asks for index 10, one past the end. The ten frames that follow show that
        // the refusal is logged once and not retried.
        manager.NextScene();
        host.Frames(10);

        Assert.Equal(9, Active(host));
        Assert.True(EngineObject.IsAlive(manager));
        Assert.Equal(["Scene 10 is not in the build (10 scenes); the current scene goes on"], host.Errors);
    }

    [Fact]
    public void A_second_GameManager_in_the_scene_destroys_its_own_object_and_the_first_stays()
    {
        SceneObject? first = null, second = null;
        var build = new FixtureBuild(10)
        {
            HasGameManager = static _ => false,
            Extra = _ =>
            {
                first = new SceneObject("First");
                first.AddComponent(new GameManager());
                second = new SceneObject("Second");
                second.AddComponent(new GameManager());
                second.AddComponent(new InteractCheck());
            },
        };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);

        Assert.Same(first!.GetComponent<GameManager>(), GameManager.instance);
        // The whole object goes, along with its other component, and not just the surplus manager.
        Assert.True(second!.IsDestroyed);
        Assert.True(EngineObject.IsAlive(first));
    }

    [Fact]
    public void The_new_scenes_GameManager_takes_over_after_a_load()
    {
        using var host = new TestHost(new FixtureBuild(10));
        host.OpenBuildIndex(4);
        host.Frames(1);
        var old = GameManager.instance;
        old!.NextScene();
        host.Frames(1);
        Assert.NotSame(old, GameManager.instance);
        // The liveness check matters as well: the instance must be the new scene's manager, not a
        // destroyed leftover.
        Assert.True(EngineObject.IsAlive(GameManager.instance));
    }

    /// <summary>
    /// Loading a scene does not clear the static field; only the arrival of another manager
    /// replaces it. Code that reads the instance in such a scene therefore gets the manager of the
    /// scene before.
    /// </summary>
    [Fact]
    public void A_scene_without_a_GameManager_keeps_the_last_instance()
    {
        var build = new FixtureBuild(10) { HasGameManager = static i => i == 4 };
        using var host = new TestHost(build);
        host.OpenBuildIndex(4);
        host.Frames(1);
        var last = GameManager.instance;
        last!.NextScene();
        host.Frames(2);
        Assert.Equal(5, Active(host));
        Assert.Same(last, GameManager.instance);
    }
}
