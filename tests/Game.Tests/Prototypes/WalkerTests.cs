/*
 * Drives the prototype walker through real key state and stepped frames, checking rails, respawns,
 * camera zoom, background light and the triggers that react to it. Each class builds its scene in
 * the constructor and drops it in Dispose, so a test starts with a fresh walker at the origin.
 * Positions follow from speed times held time, 4 units a second here, so changing the speed, a
 * rail or a stone means recomputing the hold times. Checks on distance carry a tolerance because
 * movement advances in whole frames.
 */
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Game.Prototypes.Walker;
using Game.Tests.Interactions.WorldDrag;

namespace Game.Tests.Prototypes;

/// <summary>
/// A walker (speed 4) on two overlapping rails, a horizontal one along y = 0 from x -1 to 3 and a
/// vertical one at x = 3 up to y = 4, with a respawn stone at its start and one at (3, 3).
/// </summary>
public sealed class TopDownMovementTests : IDisposable
{
    private readonly WorldFixture world;
    private TopDownMovement walker = null!;
    private SceneObject moveBack = null!, followTheWay = null!;
    private VirtualCamera vcam = null!;

    public TopDownMovementTests()
    {
        world = new WorldFixture(() =>
        {
            // The layer has to be defined before the stones are made, since its number is what
            // they are given.
            int respawn = Layers.Define(TopDownMovement.RespawnLayer);
            // Sizes are full widths around the centre: RailA covers x -1.5 to 3.5 and y -0.5 to
            // 0.5, RailB covers x 2.5 to 3.5 and y -0.5 to 4.5. With the walker's half width of
            // 0.1, it loses RailA upward once its centre passes y 0.6.
            Rail("RailA", new Vector2(1, 0), new Vector2(5, 1));
            Rail("RailB", new Vector2(3, 2), new Vector2(1, 5));
            Stone("StartStone", Vector2.Zero, respawn);
            Stone("TopStone", new Vector2(3, 3), respawn);
            moveBack = Hidden("MoveBack");
            followTheWay = Hidden("FollowTheWay");
            vcam = new SceneObject("VCam").AddComponent(new VirtualCamera { OrthographicSize = 5f, DrivesPosition = false });
            var o = new SceneObject("Walker") { Tag = TopDownMovement.PlayerTag };
            o.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
            walker = o.AddComponent(new TopDownMovement { speed = 4f, moveBack = moveBack, followTheWay = followTheWay, isLighting = true });
        });
        // Lets the walker meet the rail and stone it starts on before a test acts. The test that
        // clears the respawn points relies on the start stone having been found by then.
        world.Host.Frames();
    }

    public void Dispose() => world.Dispose();

    private static void Rail(string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name) { Tag = TopDownMovement.RailTag };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
    }

    private static void Stone(string name, Vector2 at, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
    }

    /// <summary>
    /// Starts inactive, so finding it active later proves that the walker switched it on.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>Holds a key until the walker has been put back <paramref name="respawns"/> times in all.</summary>
    private void HoldUntilRespawn(Key key, int respawns)
    {
        // The key is let go as soon as the count is reached, because holding on would walk the
        // walker away from the stone and off the rail again. The loop is capped, so a walker that
        // never respawns fails the caller's assertion instead of hanging the test.
        world.Host.Input.SetKey(key, true);
        for (int i = 0; i < 64 * 3 && walker.respawnNum < respawns; i++) world.Host.Frames();
        world.Host.Input.SetKey(key, false);
        world.Host.Frames();
    }

    /// <summary>
    /// The frames after the key is let go make the walker see the release before the caller reads
    /// its position.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        world.Host.Input.SetKey(key, true);
        world.Host.Seconds(seconds);
        world.Host.Input.SetKey(key, false);
        world.Host.Frames();
    }

    /// <summary>
    /// Half a second straight covers 4 * 0.5 = 2 units. An eighth of a second on the diagonal must
    /// cover 0.5 as well, where adding both axes at full speed would give about 0.71. The diagonal
    /// rises by some 0.35, which keeps the walker on RailA.
    /// </summary>
    [Fact]
    public void It_walks_by_the_raw_axes_as_fast_on_a_diagonal_as_straight()
    {
        Hold(Key.Right, 0.5);
        Assert.Equal(2f, walker.Transform.Position.X, 1);
        var before = walker.Transform.Position;
        world.Host.Input.SetKey(Key.Up, true);
        world.Host.Input.SetKey(Key.Left, true);
        world.Host.Frames(8);                                       // 1/8 s
        world.Host.Input.ReleaseAll();
        Assert.Equal(0.5f, Vector3.Distance(before, walker.Transform.Position), 2);
    }

    /// <summary>
    /// The first hold covers 3 units to x 3 and the second 3 units up, leaving RailA behind but not
    /// RailB, so no respawn happens. Going left then leaves RailB, the last one, and the walker
    /// returns to the stone at the end of the list.
    /// </summary>
    [Fact]
    public void Leaving_one_of_two_rails_keeps_it_and_leaving_the_last_puts_it_on_the_latest_stone_found()
    {
        Hold(Key.D, 0.75);                                         // to (3, 0): on both rails
        Hold(Key.W, 0.75);                                         // up to (3, 3): the top stone
        Assert.Equal(["RailB"], walker.rails.Select(r => r.SceneObject.Name));
        Assert.Equal(["StartStone", "TopStone"], walker.respawnPoints.Select(r => r.SceneObject.Name));
        HoldUntilRespawn(Key.A, 1);                                // off the rail
        Assert.Equal(1, walker.respawnNum);
        Assert.True(Vector3.Distance(new Vector3(3, 3, 0), walker.Transform.Position) < 0.2f);

        // Back to the start stone and through it again: it is listed once and is not the latest.
        Hold(Key.S, 0.75);
        Hold(Key.A, 0.75);
        Assert.Equal(2, walker.respawnPoints.Count);
        // Leaves RailA downward from beside the start stone. Had the second visit moved that stone
        // to the end of the list, the walker would land near the origin instead of at (3, 3).
        HoldUntilRespawn(Key.S, 2);
        Assert.Equal(2, walker.respawnNum);
        Assert.True(Vector3.Distance(new Vector3(3, 3, 0), walker.Transform.Position) < 0.2f);
    }

    /// <summary>
    /// Each round walks up off RailA from the start stone and is put back, until the count is 4,
    /// the first value above three.
    /// </summary>
    [Fact]
    public void More_than_three_respawns_show_the_way_and_a_drop_below_the_start_lifts_it_back()
    {
        for (int i = 0; i < 4; i++)
        {
            world.Host.Input.SetKey(Key.Up, true);
            for (int f = 0; f < 64 && walker.respawnNum <= i; f++) world.Host.Frames();
            world.Host.Input.SetKey(Key.Up, false);
            world.Host.Frames();
        }
        Assert.True(followTheWay.ActiveSelf);

        walker.rails.Add(walker.Transform);                       // so the drop is not a rail exit
        // At y -1.2 the walker is clear of both rails. The lift keeps x and sets y and z back to
        // 0, which is why z is given an odd value here.
        walker.Transform.Position = new Vector3(1.5f, -1.2f, 0.4f);
        world.Host.Frames();
        Assert.True(moveBack.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), walker.Transform.Position);
    }

    /// <summary>
    /// Half a second takes the size from 5 to 7, so W adds 4 a second even with S held. Three
    /// seconds of S at that rate would end at 7 - 12 = -5, so the size has to stop at the minimum.
    /// </summary>
    [Fact]
    public void Linked_to_the_camera_W_zooms_out_and_wins_over_S_and_S_stops_at_a_small_positive_size()
    {
        Hold(Key.W, 0.1);
        Assert.Equal(5f, vcam.OrthographicSize);                  // not linked yet
        walker.linkedToCamera = true;
        world.Host.Input.SetKey(Key.W, true);
        world.Host.Input.SetKey(Key.S, true);
        world.Host.Seconds(0.5);
        world.Host.Input.ReleaseAll();
        Assert.Equal(7f, vcam.OrthographicSize, 1);
        Hold(Key.S, 3);
        Assert.Equal(TopDownMovement.MinimumOrthographicSize, vcam.OrthographicSize);
    }

    /// <summary>
    /// From black, one walking frame adds 0.1 * Step of the way to white. The ten idle frames after
    /// it must add nothing, so the light depends on walking and not on time.
    /// </summary>
    [Fact]
    public void Walking_brightens_the_background_toward_white_by_a_share_of_each_step()
    {
        var camera = Camera.Main!;
        camera.Background = new Color(0, 0, 0, 1);
        world.Host.Input.SetKey(Key.Right, true);
        world.Host.Frames(1);
        world.Host.Input.ReleaseAll();
        Assert.Equal(0.1f * (float)Engine.Hosting.TestHost.Step, camera.Background.R, 5);
        world.Host.Frames(10);
        Assert.Equal(0.1f * (float)Engine.Hosting.TestHost.Step, camera.Background.R, 5);
    }

    /// <summary>
    /// The first hold ends at about x 4.8, well past the rails' end at 3.5, and the second keeps
    /// walking with no rail left. The warning must not repeat.
    /// </summary>
    [Fact]
    public void Leaving_the_last_rail_with_no_stone_found_says_so_once_and_stays()
    {
        walker.respawnPoints.Clear();
        Hold(Key.Right, 1.2);                                      // off the far end of both rails
        Hold(Key.Right, 0.2);
        Assert.Equal(0, walker.respawnNum);
        Assert.Single(world.Host.Log.Texts(LogLevel.Warning), w => w.Contains("has touched no respawn point"));
    }
}

public sealed class WalkerCompanionTests : IDisposable
{
    private readonly WorldFixture world;
    private TopDownMovement walker = null!;
    private SceneObject shown = null!, text = null!;
    private int entries;

    /// <summary>
    /// On the walker's line the area spans x 1.5 to 2.5 and the goal x 3.5 to 4.5, so a walk to the
    /// right meets the area first.
    /// </summary>
    public WalkerCompanionTests()
    {
        world = new WorldFixture(() =>
        {
            shown = new SceneObject("Lantern");
            shown.SetActive(false);
            text = new SceneObject("Text");
            text.SetActive(false);
            var area = new SceneObject("Area");
            area.Transform.Position = new Vector3(2, 0, 0);
            area.AddComponent(new BoxCollider2D { Size = Vector2.One, IsTrigger = true });
            area.AddComponent(new TestPlayerMoveTrigger { objectsToTrigger = [shown] });
            var goal = new SceneObject("Goal");
            goal.Transform.Position = new Vector3(4, 0, 0);
            goal.AddComponent(new BoxCollider2D { Size = Vector2.One, IsTrigger = true });
            goal.AddComponent(new TriggerTest { triggerText = text }).onTrigger.AddListener(() => entries++);
            var o = new SceneObject("Walker") { Tag = TopDownMovement.PlayerTag };
            o.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
            walker = o.AddComponent(new TopDownMovement { speed = 4f });
        });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first walk ends near x 4.4, inside the goal. Half a second back reaches about 2.4, clear
    /// of the goal, so the return counts as a second entry.
    /// </summary>
    [Fact]
    public void The_area_fires_once_and_links_the_walker_and_the_goal_answers_every_entry()
    {
        walker.respawnPoints.Add(walker.Transform);               // no rails here: keep it from warning
        world.Host.Input.SetKey(Key.Right, true);
        world.Host.Seconds(1.1);
        world.Host.Input.SetKey(Key.Right, false);
        Assert.True(shown.ActiveSelf);
        Assert.True(walker.linkedToCamera);
        Assert.True(text.ActiveSelf);
        Assert.Equal(1, entries);
        world.Host.Input.SetKey(Key.Left, true);
        world.Host.Seconds(0.5);
        world.Host.Input.SetKey(Key.Left, false);
        world.Host.Input.SetKey(Key.Right, true);
        world.Host.Seconds(0.5);
        world.Host.Input.ReleaseAll();
        Assert.Equal(2, entries);
    }

    /// <summary>
    /// Turned by -90 degrees, the object's up axis points along +x, so holding Left still moves it
    /// right by 2 * 0.5 = 1 unit. The four frames after the release would add 0.125 if it kept
    /// going without a key.
    /// </summary>
    [Fact]
    public void The_simple_mover_goes_along_its_own_up_axis_whichever_key_is_held()
    {
        OtherTopDownMove mover = null!;
        // The constructor's world is closed before another is opened. Dispose then runs on it
        // again after the test, so it has to stand a second call.
        world.Dispose();
        using var f = new WorldFixture(() =>
        {
            var o = new SceneObject("Bird");
            o.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
            mover = o.AddComponent(new OtherTopDownMove { speed = 2f });
        });
        f.Host.Input.SetKey(Key.Left, true);
        f.Host.Seconds(0.5);
        f.Host.Input.ReleaseAll();
        f.Host.Frames(4);
        Assert.Equal(1f, mover.Transform.Position.X, 2);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
    }
}
