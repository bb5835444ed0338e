/*
 * Checks a UIDragCamera, which takes a direction from the pointer's movement and then moves by
 * itself every frame until the drag ends. Open builds the view with its scope markers, target box
 * and two frame objects, and Push starts a glide and leaves the button down. The speed is chosen
 * so that a frame is worth one pixel, which lets the tests work out positions by counting frames
 * from Push onwards. At release the view raises afterDragEnd if it lies inside the target box.
 */
using Game.Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The element that glides in the drag's direction while the drag lasts, inside a scope box.</summary>
public sealed class GlideTests
{
    // 64 units a second at 1/64 s a frame: one pixel a frame on the overlay canvas.
    private const float PixelPerFrame = 64f;

    private sealed class Scene
    {
        public UIDragCamera View = null!;
        public SceneObject Active = null!, Default = null!;
        public int Ended;
    }

    // Scope: local -200..200 by -100..100; target box: local 100..180 by -50..50; the view starts at the origin.
    private static Scene Open(TestHost host, bool canDrag = true, bool scope = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            // The smallest pointer movement that gives a direction is measured in world units
            // through this camera, although the view itself sits on an overlay canvas.
            DragFixture.MainCamera();
            var canvas = DragFixture.Canvas();
            var view = new UIDragCamera { dragSpeed = PixelPerFrame, canDrag = canDrag };
            if (scope)
            {
                view.scopeMin = DragFixture.Marker("ScopeMin", canvas, new Vector2(-200, -100));
                view.scopeMax = DragFixture.Marker("ScopeMax", canvas, new Vector2(200, 100));
            }
            view.targetMin = DragFixture.Marker("TargetMin", canvas, new Vector2(100, -50));
            view.targetMax = DragFixture.Marker("TargetMax", canvas, new Vector2(180, 50));
            // Both frames sit away from the path of the glide, and the active one starts switched
            // off, which is the state expected while the view is outside the box.
            s.Active = DragFixture.Element("ActiveFrame", canvas, new Vector2(-500, 300));
            s.Default = DragFixture.Element("DefaultFrame", canvas, new Vector2(-500, 300));
            s.Active.SetActive(false);
            view.activeFrame = s.Active;
            view.defaultFrame = s.Default;
            s.View = DragFixture.Element("View", canvas, Vector2.Zero, new Vector2(120, 120)).AddComponent(view);
            s.View.afterDragEnd.AddListener(() => s.Ended++);
        });
        host.Frames();
        return s;
    }

    /// <summary>Grabs the view and moves the pointer a little, setting the direction.</summary>
    private static void Push(TestHost host, Scene s, Vector2 by)
    {
        host.Grab(s.View.SceneObject);
        host.Input.PointerPosition += by;
        // The view already glides in this frame, so it counts as the first pixel. The button stays
        // down, and ending the drag is left to the caller.
        host.Frames();
    }

    [Fact]
    public void The_view_keeps_gliding_while_the_finger_rests_and_stops_when_the_drag_ends()
    {
        using var host = new TestHost();
        var s = Open(host);

        Push(host, s, new Vector2(5, 0)); // one gliding frame
        host.Frames(9);
        Assert.Equal(new Vector2(10, 0), DragFixture.LocalOf(s.View.SceneObject));
        Assert.True(s.View.isDragging);

        host.Release();
        // Five more frames would carry the view to x 15 if the release did not end the glide.
        host.Frames(5);
        Assert.Equal(new Vector2(10, 0), DragFixture.LocalOf(s.View.SceneObject));
        Assert.False(s.View.isDragging);
    }

    [Fact]
    public void The_view_stops_at_the_edge_of_its_scope()
    {
        using var host = new TestHost();
        var s = Open(host);

        // The direction (-3, 4) has length 5 and becomes (-0.6, 0.8) a frame. The view meets the
        // top at y 100 after 125 frames, then has to slide on along x, reaching -200 after 334, so
        // each axis must be clamped by itself.
        Push(host, s, new Vector2(-3, 4)); // up and to the left, at unit speed
        host.Frames(400);

        Assert.Equal(new Vector2(-200, 100), DragFixture.LocalOf(s.View.SceneObject));
        Assert.Equal(0f, s.View.Transform.Position.Z);
        host.Release();
    }

    [Fact]
    public void A_pointer_movement_too_small_to_give_a_direction_stops_the_glide_until_the_pointer_moves_again()
    {
        using var host = new TestHost();
        var s = Open(host);
        Push(host, s, new Vector2(5, 0));

        // Near the screen's corner a pixel holds fine fractions: 0.0003 pixels are far below
        // 0.00001 world units through the levels' camera (about 67 pixels a unit).
        host.Input.PointerPosition = new Vector2(2, 2);
        host.Frames();
        host.Input.PointerPosition = new Vector2(2.0003f, 2);
        host.Frames();
        // Read after the frame with the tiny movement, so that whatever the jump to the corner
        // added is already included and a glide that goes on would show in the next ten frames.
        var rest = DragFixture.LocalOf(s.View.SceneObject);
        host.Frames(10);
        Assert.Equal(rest, DragFixture.LocalOf(s.View.SceneObject));

        host.Input.PointerPosition = new Vector2(12, 2);
        host.Frames(4);
        // Four frames to the right give four pixels. The tolerance is there because the diagonal
        // jump can leave a fraction in x.
        Assert.Equal(rest.X + 4, DragFixture.LocalOf(s.View.SceneObject).X, 3);
        host.Release();
    }

    [Fact]
    public void Gliding_into_the_target_box_switches_the_frames_and_a_drag_ending_there_raises_after_drag_end()
    {
        using var host = new TestHost();
        var s = Open(host);
        Push(host, s, new Vector2(5, 0));

        host.Frames(99); // x = 100: on the box edge, still outside
        Assert.False(s.View.targetIn);
        Assert.True(s.Default.ActiveSelf);

        // Frame 101 puts the view at x 101, the first whole pixel past the edge at 100, and the
        // frames swap without waiting for the release.
        host.Frames(1);
        Assert.True(s.View.targetIn);
        Assert.True(s.Active.ActiveSelf);
        Assert.False(s.Default.ActiveSelf);

        host.Release();
        Assert.Equal(1, s.Ended);
    }

    [Fact]
    public void A_drag_ending_outside_the_target_box_raises_nothing()
    {
        using var host = new TestHost();
        var s = Open(host);
        Push(host, s, new Vector2(5, 0));
        host.Frames(200); // glided through the box to the scope's edge at 200

        // The view passed through the box between x 100 and 180 on its way, but what counts is
        // where it lies at the release.
        host.Release();

        Assert.False(s.View.targetIn);
        Assert.True(s.Default.ActiveSelf);
        Assert.Equal(0, s.Ended);
    }

    [Fact]
    public void A_view_that_may_not_drag_neither_glides_nor_touches_its_frames()
    {
        using var host = new TestHost();
        var s = Open(host, canDrag: false);
        // With both frames off, a component that merely refreshed them for a view outside the box
        // would switch this one on and be caught.
        s.Default.SetActive(false);

        Push(host, s, new Vector2(5, 0));
        // Long enough to reach x 121, inside the target box, if the view did glide.
        host.Frames(120);
        host.Release();

        Assert.Equal(Vector2.Zero, DragFixture.LocalOf(s.View.SceneObject));
        Assert.False(s.View.isDragging);
        Assert.False(s.Default.ActiveSelf);
        Assert.False(s.Active.ActiveSelf);
    }

    [Fact]
    public void Without_its_scope_it_warns_once_and_does_not_glide()
    {
        using var host = new TestHost();
        var s = Open(host, scope: false);

        Push(host, s, new Vector2(5, 0));
        // The warning must come once for the whole drag and not once per frame.
        host.Frames(20);
        host.Release();

        Assert.Equal(Vector2.Zero, DragFixture.LocalOf(s.View.SceneObject));
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
