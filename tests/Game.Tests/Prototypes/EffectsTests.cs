/*
 * Exercises small effect components one at a time: click displays and zooms, an eye that follows a
 * target, camera fitting, a turning stage, and add-ons that react to a drag. Every test builds its
 * own WorldFixture, disposed by its using declaration, so no scene is shared. The subject is
 * captured from the building callback; then input or time is applied, and its transform and flags
 * are read. Several waits end just before or just after a moment at which an effect finishes, so
 * wait lengths and component durations have to change together.
 */
using Engine.Motion;
using Engine.Physics2D;
using Engine.Rendering;
using Game.Interactions.WorldDrag;
using Game.Prototypes.Effects;
using Game.Tests.Interactions.WorldDrag;

namespace Game.Tests.Prototypes;

public sealed class ClickEffectsTests
{
    [Fact]
    public void Click_display_zooms_to_the_origin_returns_to_where_its_drag_began_and_frees_the_drag_at_four_seconds_once()
    {
        DragRotate drag = null!;
        ClickDisplay display = null!;
        using var f = new WorldFixture(() =>
        {
            // Starts locked, so the canDrag checks show that the display frees the drag, and
            // tilted by 20 degrees, so a restored angle can be told from zero.
            drag = WorldFixture.Thing("Photo", new Vector3(-3, -2, 0), new DragRotate { canDrag = false });
            drag.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
            display = drag.SceneObject.AddComponent(new ClickDisplay { zoomScale = 2f });
        });
        f.Press(new Vector2(-3, -2));
        f.Release();
        f.Host.Seconds(1.95);                                      // the outgoing leg is all but over
        Assert.True(drag.Transform.Position.Length() < 0.05f);
        Assert.Equal(2f, drag.Transform.LocalScale.X, 1);
        Assert.False(drag.canDrag);
        // 1.95 + 2.1 = 4.05 seconds, just past the end of the return leg; a shorter wait would
        // find the photo still on its way.
        f.Host.Seconds(2.1);
        Assert.Equal(new Vector3(-3, -2, 0), drag.Transform.Position);
        Assert.Equal(1f, drag.Transform.LocalScale.X, 3);
        Assert.Equal(20f, drag.Transform.EulerAngles.Z, 1);
        Assert.True(drag.canDrag);
        Assert.False(display.CanDisplay);

        f.Press(new Vector2(-3, -2));                              // a second tap shows nothing: it drags now
        f.Release();
        // Press and release fell on one point, so the freed drag moved nothing, and a display that
        // had started again would have left this spot after a second.
        f.Host.Seconds(1);
        Assert.Equal(new Vector3(-3, -2, 0), drag.Transform.Position);
    }

    [Fact]
    public void Click_zoom_in_scales_up_once_and_then_switches_itself_and_its_collider_off()
    {
        ClickZoomIn zoom = null!;
        using var f = new WorldFixture(() => zoom = WorldFixture.Thing("Window", Vector3.Zero, new ClickZoomIn { zoomScale = 3f, duration = 1f }));
        f.Press(Vector2.Zero);
        f.Release();
        Assert.False(zoom.canZoom);
        f.Host.Seconds(1.1);
        Assert.Equal(3f, zoom.Transform.LocalScale.X, 3);
        Assert.False(zoom.Enabled);
        Assert.False(zoom.GetComponent<Collider2D>()!.Enabled);
    }
}

public sealed class EyeAndFitTests
{
    [Theory]
    [InlineData(true, false, 2f, 0f)]      // held: toward the target, at most radius
    [InlineData(false, true, -2f, 0f)]     // released with releaseMove: toward the mirror
    [InlineData(false, false, 0f, 0f)]     // released: stays where it was
    public void The_eye_stands_at_most_radius_from_its_start_toward_its_goal(bool held, bool releaseMove, float x, float y)
    {
        EyeMove eye = null!;
        using var f = new WorldFixture(() =>
        {
            var target = new SceneObject("Target");
            target.Transform.Position = new Vector3(5, 0, 0);
            eye = new SceneObject("Eye").AddComponent(new EyeMove { targetObject = target.Transform, radius = 2f, releaseMove = releaseMove });
        });
        // Sets the button without placing a pointer, for the eye has no collider to be pressed.
        // With the target at (5, 0) and radius 2, holding gives (2, 0); the mirrored goal (-5, 0)
        // gives (-2, 0).
        f.Host.Input.SetButton(0, held);
        f.Host.Frames(2);
        Assert.Equal(new Vector3(x, y, 0), eye.Transform.Position);
    }

    [Fact]
    public void A_target_inside_the_radius_is_reached_itself()
    {
        EyeMove eye = null!;
        using var f = new WorldFixture(() =>
        {
            var target = new SceneObject("Target");
            // Its distance, about 1.41, is under the radius of 2, so the limit does not shorten
            // the way.
            target.Transform.Position = new Vector3(1, 1, 0);
            eye = new SceneObject("Eye").AddComponent(new EyeMove { targetObject = target.Transform, radius = 2f });
        });
        f.Host.Input.SetButton(0, true);
        f.Host.Frames(2);
        Assert.Equal(new Vector3(1, 1, 0), eye.Transform.Position);
    }

    [Theory]
    [InlineData(16f, 9f, 17.7778f, 10f)]    // as wide as the view (16:9 on a 1280x720 screen of height 10)
    [InlineData(1f, 1f, 10f, 10f)]          // a square fits the height
    [InlineData(4f, 1f, 17.7778f, 4.4444f)] // a wide strip fits the width
    public void Fit_to_camera_centres_the_picture_and_keeps_its_aspect_inside_the_view(float sx, float sy, float w, float h)
    {
        Transform picture = null!;
        using var f = new WorldFixture(() =>
        {
            picture = new SceneObject("Picture").Transform;
            picture.Position = new Vector3(3, 3, 2);
            // No sprite is present, so the scale alone gives the picture's size. The view is
            // 17.7778 by 10: a 4 by 1 strip could grow 4.4444 times by width and 10 times by
            // height, and the smaller factor gives 17.7778 by 4.4444.
            picture.LocalScale = new Vector3(sx, sy, 1);
            picture.SceneObject.AddComponent(new FitToCamera());
        });
        Assert.Equal(Vector3.Zero, picture.Position);
        Assert.Equal(w, picture.LocalScale.X, 3);
        Assert.Equal(h, picture.LocalScale.Y, 3);
        Assert.Equal(0f, picture.LocalScale.Z);
    }
}

public sealed class StageAndDragAddOnTests
{
    [Fact]
    public void The_stage_shows_a_picture_at_270_degrees_and_every_360_after_then_turns_once_more_and_stops()
    {
        StageRotate stage = null!;
        var a = new Sprite("a", 4, 4);
        var b = new Sprite("b", 4, 4);
        using var f = new WorldFixture(() =>
        {
            var o = new SceneObject("Card");
            o.AddComponent(new SpriteRenderer());
            stage = o.AddComponent(new StageRotate { rotateSpeed = 64f, isRotating = true, sprites = [a, b] });
        });
        var renderer = stage.GetComponent<SpriteRenderer>()!;
        f.Host.Seconds(4.2);                                       // 270 degrees and a little
        Assert.Same(a, renderer.Sprite);
        // At 64 degrees per second, 630 degrees takes about 9.84 seconds and 990 about 15.47; the
        // waits add up to 9.9 here and 15.6 after the next one, just past both marks.
        f.Host.Seconds(5.7);                                       // 630
        Assert.Same(b, renderer.Sprite);
        f.Host.Seconds(5.7);                                       // 990: no picture left, it stops
        Assert.False(stage.isRotating);
        float angle = stage.rotateAngle;
        // A stage still turning would add 64 degrees in this second.
        f.Host.Seconds(1);
        Assert.Equal(angle, stage.rotateAngle);
    }

    [Fact]
    public void Drag_wiggle_runs_the_path_follower_while_held_and_halts_it_on_the_release()
    {
        PathFollower follower = null!;
        using var f = new WorldFixture(() =>
        {
            var ribbon = new SceneObject("Ribbon");
            // The path is 10 long, so a second at speed 1 ends well before its last point and
            // Distance reflects the time held.
            follower = ribbon.AddComponent(new PathFollower { Path = new WaypointPath([Vector3.Zero, new Vector3(10, 0, 0)]) });
            WorldFixture.Thing("Dancer", new Vector3(0, 3, 0), new DragWiggle { target = ribbon });
        });
        f.Press(new Vector2(0, 3));
        f.Host.Seconds(1);
        Assert.Equal(1f, follower.Speed);
        f.Release();
        Assert.Equal(0f, follower.Speed);
        Assert.InRange(follower.Distance, 0.95f, 1.05f);
        Assert.Contains("Dancer: OnMouseUp, the path follower stops", f.Host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_released_label_slides_down_and_locks_its_drag()
    {
        Drag drag = null!;
        using var f = new WorldFixture(() =>
        {
            drag = WorldFixture.Thing("Label", new Vector3(0, 2, 0), new Drag());
            drag.SceneObject.AddComponent(new LableMove());
        });
        f.DragTo(new Vector2(0, 2), new Vector2(1, 2));
        Assert.False(drag.canDrag);
        f.Host.Seconds(5);
        // Five seconds in, the label must be between its release height of 2 and its goal of -10;
        // a jump to the goal or a slide that never began would fall outside this range.
        Assert.InRange(drag.Transform.Position.Y, -9.9f, 1.9f);
        f.Host.Seconds(5.1);
        Assert.Equal(-10f, drag.Transform.Position.Y, 3);
    }

    [Fact]
    public void Random_move_away_drifts_while_not_dragged_stops_when_touched_and_drifts_anew_after_the_release()
    {
        RandomMoveAway away = null!;
        using var f = new WorldFixture(() =>
        {
            var centre = new SceneObject("Centre");
            var drag = WorldFixture.Thing("Leaf", Vector3.Zero, new Drag());
            away = drag.SceneObject.AddComponent(new RandomMoveAway { centerPoint = centre.Transform });
        });
        Assert.True(away.isRandomMoveAway);
        f.Host.Seconds(1);
        var moved = away.Transform.Position;
        Assert.NotEqual(Vector3.Zero, moved);
        // Pressed at the drifted position, since the leaf has left the origin and a press there
        // could miss it.
        f.Press(new Vector2(moved.X, moved.Y));
        f.Host.Seconds(1);
        Assert.Equal(moved.X, away.Transform.Position.X, 2);      // stopped where it was (held still)
        var start = away.Transform.Position;
        f.Release();                                               // the release frame itself starts the next drift
        Assert.True(away.isRandomMoveAway);
        f.Host.Seconds(20.1);
        // 10√2 is about 14.14, the distance from the centre to a corner of a square that reaches
        // 10 to each side; the 0.01 allows for rounding.
        Assert.InRange(Vector2.Distance(new Vector2(away.Transform.Position.X, away.Transform.Position.Y), Vector2.Zero), 0f, 10f * MathF.Sqrt(2) + 0.01f);
        Assert.NotEqual(start, away.Transform.Position);
    }
}
