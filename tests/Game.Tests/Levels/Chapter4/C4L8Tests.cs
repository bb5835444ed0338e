/*
 * Drives a walker along the level's corner points by holding keys and advancing frames, then
 * checks falls, lit objects and the size of the view. WalkTo is the step that the routes are built
 * from, and the corners must be taken in order because each leg starts where the last one stopped.
 * Corner 3 is the turning point: the lanterns light there and the walker is linked to the camera,
 * after which W and S change the view as well as moving the walker. Several tests therefore walk
 * there first and only then try those keys.
 */
using Engine.Input;
using Engine.Rendering;
using Game.Art;
using Game.Levels.Chapter4;
using Game.Levels.Kit;
using Game.Prototypes.Walker;

namespace Game.Tests.Levels.Chapter4;

/// <summary>The walker played with scripted keys, as a player at the keyboard would.</summary>
public sealed class C4L8Tests() : LevelTest(38)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        var c = C4L8.PathCorners;
        WalkTo(host, c[1], Key.Right);
        WalkTo(host, c[2], Key.Up);
        WalkTo(host, c[3], Key.D);
        WalkTo(host, c[4], Key.Down);
        // The goal is 40 reference units past the last corner, because WalkTo stops up to 0.05
        // world units short and the walk has to carry on to the house.
        WalkTo(host, c[5] + new Vector2(40, 0), Key.Right);
    }

    /// <summary>
    /// Looked up afresh on each use, so it belongs to the scene that is open now.
    /// </summary>
    private static TopDownMovement Walker => EngineObject.FindFirstOfType<TopDownMovement>()!;

    /// <summary>Holds one key until the walker is within a step of the corner along that key's axis.</summary>
    internal static void WalkTo(TestHost host, Vector2 cornerReference, Key key)
    {
        var goal = WorldSprites.ToWorld(cornerReference);
        host.Input.SetKey(key, true);
        // At most 640 frames, so a walker that never arrives cannot hang the run. Reaching the
        // limit throws nothing; callers learn of it from their own checks.
        for (int i = 0; i < 64 * 10; i++)
        {
            var p = Walker.Transform.Position;
            // Only the axis the key moves along is compared, so a leg can end even if the walker
            // is off the corner on the other axis. Keys other than the four sideways ones are
            // treated as vertical.
            bool there = key is Key.Left or Key.Right or Key.A or Key.D ? MathF.Abs(p.X - goal.X) < 0.05f : MathF.Abs(p.Y - goal.Y) < 0.05f;
            if (there) break;
            host.Frames();
        }
        host.Input.SetKey(key, false);
        // One frame with the key up, so the release takes effect before the caller presses the
        // next key.
        host.Frames();
    }

    [Fact]
    public void Walking_the_path_by_the_arrow_keys_lights_the_lanterns_and_reaches_the_house()
    {
        var c = C4L8.PathCorners;
        var before = Camera.Main!.Background;
        WalkTo(host, c[1], Key.Right);
        Assert.NotEqual(before, Camera.Main!.Background);   // the morning brightens while it walks
        WalkTo(host, c[2], Key.Up);
        WalkTo(host, c[3], Key.D);
        Assert.True(Walker.linkedToCamera);
        Assert.True(LevelPointer.IsShown("Lantern"));
        WalkTo(host, c[4], Key.Down);
        WalkTo(host, c[5] + new Vector2(40, 0), Key.Right);
        Assert.True(LevelPointer.IsShown("Home"));
        Assert.Equal(0, Walker.respawnNum);
        Assert.Equal(3, Walker.respawnPoints.Count);
        host.LeaveToNext(38);
    }

    [Fact]
    public void Stepping_off_the_path_puts_the_walker_back_on_the_last_stone_and_four_falls_show_the_way()
    {
        var c = C4L8.PathCorners;
        WalkTo(host, c[1], Key.Right);
        WalkTo(host, c[2], Key.Up);
        // Each fall ends with the walker back on corner 2, which is where the next round starts
        // from, so the same key leads off the path four times.
        for (int fall = 1; fall <= 4; fall++)
        {
            host.Input.SetKey(Key.A, true);
            // Stops at the frame in which the fall is counted, or after 128 frames; the key is
            // then let go so that the walker does not step straight off again.
            for (int i = 0; i < 64 * 2 && Walker.respawnNum < fall; i++) host.Frames();
            host.Input.SetKey(Key.A, false);
            host.Frames(2);
            Assert.Equal(fall, Walker.respawnNum);
            Assert.True(Vector3.Distance(WorldSprites.ToWorld(c[2]), Walker.Transform.Position) < 0.1f);
        }
        Assert.True(LevelPointer.IsShown("WayHint"));
    }

    /// <summary>Walks from the gate to the corner where the lanterns light and the view can be drawn out and in.</summary>
    private static void WalkToTheLanterns(TestHost host)
    {
        var c = C4L8.PathCorners;
        WalkTo(host, c[1], Key.Right);
        WalkTo(host, c[2], Key.Up);
        WalkTo(host, c[3], Key.Right);
    }

    [Fact]
    public void Trying_W_to_see_further_on_the_last_stretch_puts_the_walker_back_at_the_lantern_corner()
    {
        var c = C4L8.PathCorners;
        WalkToTheLanterns(host);
        WalkTo(host, c[4], Key.Down);
        // Halfway along the last stretch W leads off the path. The walker is expected back at
        // corner 3, not corner 4, so passing corner 4 must not move the place it returns to.
        WalkTo(host, (c[4] + c[5]) / 2, Key.Right);
        host.Input.SetKey(Key.W, true);
        for (int i = 0; i < 64 * 2 && Walker.respawnNum < 1; i++) host.Frames();
        host.Input.SetKey(Key.W, false);
        host.Frames(2);
        Assert.Equal(1, Walker.respawnNum);
        Assert.True(Vector3.Distance(WorldSprites.ToWorld(c[3]), Walker.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Once_linked_W_draws_the_view_out_and_S_in_but_never_to_nothing()
    {
        WalkToTheLanterns(host);
        host.Input.SetKey(Key.S, true);
        // Long enough for the view to shrink until it meets its limit, so the checks below read
        // the limit and not a size on the way to it.
        host.Seconds(5);
        host.Input.SetKey(Key.S, false);
        host.Frames();
        float nearest = EngineObject.FindFirstOfType<WalkerView>()!.NearestSize;
        // The view's own limit must lie above the walker's minimum, otherwise the walker's would
        // be the one that stops the zoom.
        Assert.True(nearest > TopDownMovement.MinimumOrthographicSize);
        Assert.Equal(nearest, Camera.Main!.OrthographicSize, 3);
        // The main camera and the virtual camera must agree on the size.
        Assert.Equal(nearest, EngineObject.FindFirstOfType<VirtualCamera>()!.OrthographicSize, 3);
        host.Input.SetKey(Key.W, true);
        host.Seconds(5);
        host.Input.SetKey(Key.W, false);
        host.Frames();
        Assert.Equal(WalkerView.FarthestSize, Camera.Main!.OrthographicSize, 3);
    }

    /// <summary>Whether a world point lies in the play band of the main camera's view.</summary>
    private static bool InPlay(Vector3 world)
    {
        var v = Camera.Main!.WorldToViewportPoint(world);
        // Viewport coordinates run from 0 to 1 with the middle at 0.5, while the play band is
        // measured from the centre of the screen. A viewport point (0.75, 0.5) thus becomes a
        // quarter of the screen's width to the right and 0 up.
        var reference = new Vector2((v.X - 0.5f) * LevelLayout.Screen.Width, (v.Y - 0.5f) * LevelLayout.Screen.Height);
        return LevelLayout.Play.Contains(reference);
    }

    [Fact]
    public void Holding_S_down_the_last_descent_keeps_the_walker_and_the_house_in_the_play_band_and_the_heading_clear()
    {
        WalkToTheLanterns(host);
        var house = EngineObject.Find("House")!.Transform;
        host.Input.SetKey(Key.S, true);
        // Holding S walks down and zooms in together, so all 96 frames are checked: a walker or
        // house out of view for a moment would not show in the end state.
        for (int i = 0; i < 64 * 3 / 2; i++)
        {
            host.Frames();
            Assert.True(InPlay(Walker.Transform.Position), $"the walker left the view at frame {i}");
            Assert.True(InPlay(house.Position), $"the house left the view at frame {i}");
        }
        Assert.Empty(SceneTextTests.FaultsNow(host));
        host.Input.SetKey(Key.S, false);

        // Walking back west, zoomed in, still keeps the house in sight.
        host.Input.SetKey(Key.Up, true);
        // The test is one-sided, so the climb also ends if a step carries the walker above the
        // corner's height.
        for (int i = 0; i < 64 * 2 && Walker.Transform.Position.Y < WorldSprites.ToWorld(C4L8.PathCorners[3]).Y - 0.05f; i++) host.Frames();
        host.Input.SetKey(Key.Up, false);
        WalkTo(host, C4L8.PathCorners[2], Key.Left);
        Assert.True(InPlay(Walker.Transform.Position));
        Assert.True(InPlay(house.Position));
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }
}
