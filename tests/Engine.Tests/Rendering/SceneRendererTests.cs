/*
 * Checks the draw commands that a whole frame ends up with: which objects draw, in what order,
 * where, and in which colours. A test opens a scene on a TestHost, runs frames and reads
 * host.Backend.LastFrame, where the index is the draw order; DrawsFrames must be set before the
 * frames that are to be read. The shared Build scene yields four commands, and several tests index
 * into them by position. The background checks pass their own DrawList to the renderer, since
 * LastFrame is read for commands alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class SceneRendererTests
{
    /// <summary>
    /// Handles to the built objects, so a test can change them between frames. The null! values are
    /// filled in by Build before it returns the object.
    /// </summary>
    private sealed class Scene
    {
        public Sprite WorldSprite = null!;
        public Image Back = null!, Front = null!, Hidden = null!, Disabled = null!;
        public Label Title = null!;
    }

    // A world sprite, then an overlay canvas (laid out for 1920x1080) holding a faded panel with two
    // images, an inactive and a disabled image, and a title label.
    private static Scene Build()
    {
        var s = new Scene();
        MainCamera(Vector2.Zero);
        s.WorldSprite = Square();
        var world = new SceneObject("World Sprite");
        world.Transform.Position = new Vector3(1, 0, 0);
        world.AddComponent(new SpriteRenderer { Sprite = s.WorldSprite });

        var canvas = OverlayCanvas();
        var panel = SceneObject.CreateUI("Panel", canvas.Transform).RectTransform!;
        // The panel fills the canvas, so its centre is the screen's centre and the positions of
        // its children can be read as offsets from there.
        panel.StretchToParent();
        panel.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        // Red above 1 and blue below 0 are deliberate inputs: they show whether a colour is
        // clamped on its way to the backend. The rectangle spans (0, 0) to (200, 100) from the
        // centre.
        s.Back = ImageAt("Back", panel, new Vector2(100, 50), new Vector2(200, 100), new Color(2f, 0.5f, -1f, 0.8f));
        var inner = Element("Inner", panel, Vector2.Zero, new Vector2(10, 10));
        // A second group inside the first: Front gets 0.5 * 0.5 = 0.25 of its alpha, while Back,
        // outside Inner, gets just the panel's 0.5.
        inner.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        s.Front = ImageAt("Front", inner, new Vector2(-300, -200), new Vector2(50, 50));
        s.Hidden = ImageAt("Hidden", panel, Vector2.Zero, new Vector2(10, 10));
        // Hidden and Disabled are left out of the frame by two different switches, the object's
        // active flag and the component's Enabled, so both paths are covered.
        s.Hidden.SceneObject.SetActive(false);
        s.Disabled = ImageAt("Disabled", panel, Vector2.Zero, new Vector2(10, 10));
        s.Disabled.Enabled = false;
        // The title hangs directly from the canvas, not from the panel, so neither the panel's
        // fading nor its deactivation touches it.
        var title = Element("Title", canvas.Transform, new Vector2(0, 400), new Vector2(800, 100));
        s.Title = title.SceneObject.AddComponent(new Label { Text = "Chapter", FontSize = 40 });
        return s;
    }

    /// <summary>
    /// The second size is half the first in both directions, so expected canvas offsets and the
    /// font size are halved, while the hierarchy order stays the same.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_frame_draws_world_sprites_then_the_canvas_in_hierarchy_order_in_screen_pixels(int width, int height)
    {
        using var host = new TestHost(width: width, height: height);
        host.Backend.DrawsFrames = true;
        Scene s = null!;
        // The delegate runs during Open, so s is set by the time the frames and assertions use it.
        host.Open(() => s = Build());
        host.Frames(2);

        var frame = host.Backend.LastFrame;
        float scale = width / 1920f; // the screen keeps the reference's aspect, so the blend is exact
        var centre = new Vector2(width, height) / 2;
        // World sprite, Back, Front and Title; the inactive and the disabled image give no
        // command.
        Assert.Equal(4, frame.Length);

        // The world sprite: one world unit (100 px at 100 per unit) at x = 1, seen by a camera 10 units tall.
        float ppu = height / 10f;
        Assert.Same(s.WorldSprite, frame[0].Sprite);
        // At 1920x1080 there are 108 pixels per unit, so the sprite covers x from 960 + 54 = 1014
        // to 1122 and y from 486 to 594.
        AssertCorners(frame[0], centre + new Vector2(0.5f, -0.5f) * ppu, centre + new Vector2(1.5f, 0.5f) * ppu);

        Assert.Equal(DrawKind.Quad, frame[1].Kind);
        AssertCorners(frame[1], centre + new Vector2(0, 0) * scale, centre + new Vector2(200, 100) * scale);
        // Front is 50 wide around -300, hence -325 to -275; Inner sits at the panel's centre and
        // adds no offset.
        AssertCorners(frame[2], centre + new Vector2(-325, -225) * scale, centre + new Vector2(-275, -175) * scale);

        Assert.Equal(DrawKind.Text, frame[3].Kind);
        Assert.Equal("Chapter", frame[3].Text);
        Assert.Equal(40 * scale, frame[3].FontSize, 3);
        var box = frame[3].Box;
        // The label's box is 800x100 around (0, 400), so its lower left corner is at (-400, 350)
        // before scaling.
        AssertNear(centre + new Vector2(-400, 350) * scale, box.Min);
        AssertNear(new Vector2(800, 100) * scale, box.Size);
    }

    /// <summary>
    /// Back ends with alpha 0.8 * 0.5 = 0.4 and keeps its red of 2 and blue of -1. Front shows the
    /// product of two nested groups, and the title, under no group, stays plain white.
    /// </summary>
    [Fact]
    public void Canvas_groups_multiply_their_alpha_into_the_colours_drawn_and_colours_stay_unclamped()
    {
        using var host = new TestHost(width: 1920, height: 1080);
        host.Backend.DrawsFrames = true;
        host.Open(() => Build());
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        Assert.Equal(new Color(2f, 0.5f, -1f, 0.8f * 0.5f), frame[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.25f), frame[2].Color);
        Assert.Equal(Color.White, frame[3].Color);
    }

    /// <summary>
    /// Runs three single frames on one scene to show that the frame follows state changes made
    /// after loading: four commands, then six, then two.
    /// </summary>
    [Fact]
    public void Activating_and_enabling_later_brings_graphics_into_the_frame_and_deactivating_removes_them()
    {
        using var host = new TestHost(width: 1920, height: 1080);
        host.Backend.DrawsFrames = true;
        Scene s = null!;
        host.Open(() => s = Build());
        host.Frames(1);
        Assert.Equal(4, host.Backend.LastFrame.Length);

        s.Hidden.SceneObject.SetActive(true);
        s.Disabled.Enabled = true;
        host.Frames(1);
        Assert.Equal(6, host.Backend.LastFrame.Length);

        // Back's parent is the panel, which also holds Front, Hidden and Disabled. Four images go,
        // and the world sprite and the title remain.
        s.Back.Transform.Parent!.SceneObject.SetActive(false); // the panel: its whole subtree goes
        host.Frames(1);
        var frame = host.Backend.LastFrame;
        Assert.Equal(2, frame.Length);
        Assert.Equal(DrawKind.Text, frame[1].Kind);
    }

    /// <summary>
    /// An expected alpha of -1 is a marker for "nothing is drawn", since no real result is
    /// negative. The image's own alpha is 0.8, so a group at 1.5 counts as 1 and gives 0.8, and one
    /// at 0.5 gives 0.4. A NaN group counts as transparent.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.8f)]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.3f, -1f)]
    [InlineData(float.NaN, -1f)]
    public void A_canvas_group_applies_its_alpha_clamped_and_a_transparent_group_draws_nothing(float groupAlpha, float expectedAlpha)
    {
        using var host = new TestHost(width: 1920, height: 1080);
        host.Backend.DrawsFrames = true;
        // No camera is made here: an overlay canvas draws without one, which leaves the image as
        // the single possible command.
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            var group = Element("Group", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
            group.SceneObject.AddComponent(new CanvasGroup { Alpha = groupAlpha });
            ImageAt("Image", group, Vector2.Zero, new Vector2(10, 10), new Color(1, 1, 1, 0.8f));
        });
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        if (expectedAlpha < 0) Assert.Empty(frame);
        else Assert.Equal(expectedAlpha, Assert.Single(frame).Color.A, 5);
    }

    /// <summary>
    /// The order of clamping and multiplying matters. With 1.6 and 0.5, clamping first gives 1 *
    /// 0.5 = 0.5, while multiplying first would give 0.8 and the fade would look too weak.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0.5f, 0.5f)]   // an alpha tweened past 1 still fades with its group
    [InlineData(1.6f, 1f, 1f)]
    [InlineData(-0.4f, 0.5f, 0f)]
    [InlineData(0.6f, 0.5f, 0.3f)]
    public void A_graphics_own_alpha_is_clamped_before_its_canvas_group_multiplies_in(float imageAlpha, float groupAlpha, float expectedAlpha)
    {
        using var host = new TestHost(width: 1920, height: 1080);
        host.Backend.DrawsFrames = true;
        Image image = null!;
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            var group = Element("Group", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
            group.SceneObject.AddComponent(new CanvasGroup { Alpha = groupAlpha });
            image = ImageAt("Image", group, Vector2.Zero, new Vector2(10, 10), new Color(1.5f, 0.5f, -1f, imageAlpha));
        });
        host.Frames(1);

        // Single must hold for the negative alpha too: a graphic whose own alpha comes to 0 is
        // still drawn, unlike one under a transparent group.
        var drawn = Assert.Single(host.Backend.LastFrame).Color;
        Assert.Equal(expectedAlpha, drawn.A, 5);
        Assert.Equal((1.5f, 0.5f, -1f), (drawn.R, drawn.G, drawn.B)); // the channels reach the backend unclamped
        Assert.Equal(imageAlpha, image.Color.A);                       // and the stored colour is untouched
    }

    /// <summary>
    /// At first B is alone at -1 and leads, and the three at order 0 follow the hierarchy, a child
    /// right after its parent. Then C becomes the first root and B moves to order 2, so both kinds
    /// of change must show in the next frame.
    /// </summary>
    [Fact]
    public void Sprites_draw_by_sorting_order_then_hierarchy_and_follow_sibling_changes()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        SpriteRenderer a = null!, b = null!, child = null!, c = null!;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero);
            a = new SceneObject("A").AddComponent(new SpriteRenderer { Sprite = Square() });
            b = new SceneObject("B").AddComponent(new SpriteRenderer { Sprite = Square(), SortingOrder = -1 });
            child = new SceneObject("A child", a.Transform).AddComponent(new SpriteRenderer { Sprite = Square() });
            c = new SceneObject("C").AddComponent(new SpriteRenderer { Sprite = Square() });
        });
        host.Frames(1);
        Assert.Equal([b.Sprite, a.Sprite, child.Sprite, c.Sprite], Sprites(host));

        c.Transform.SetAsFirstSibling();
        b.SortingOrder = 2;
        host.Frames(1);
        Assert.Equal([c.Sprite, a.Sprite, child.Sprite, b.Sprite], Sprites(host));
    }

    /// <summary>
    /// The creation order is deliberately not the draw order: the highest canvas is made first and
    /// the world sprite last. Its sorting order of 100 does not lift it over a canvas, because
    /// sorting orders and canvas sort orders are compared in separate passes.
    /// </summary>
    [Fact]
    public void Canvases_draw_after_sprites_by_sort_order_then_hierarchy_and_later_siblings_on_top()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        Image top = null!, lower = null!, first = null!, second = null!;
        Sprite world = Square();
        host.Open(() =>
        {
            var high = OverlayCanvas("High", sortOrder: 1);
            top = ImageAt("Top", high.Transform, Vector2.Zero, new Vector2(10, 10));
            var low = OverlayCanvas("Low", sortOrder: 0);
            lower = ImageAt("Lower", low.Transform, Vector2.Zero, new Vector2(10, 10));
            var same = OverlayCanvas("Same", sortOrder: 0);
            first = ImageAt("First", same.Transform, Vector2.Zero, new Vector2(10, 10));
            second = ImageAt("Second", same.Transform, Vector2.Zero, new Vector2(10, 10));
            MainCamera(Vector2.Zero);
            new SceneObject("World").AddComponent(new SpriteRenderer { Sprite = world, SortingOrder = 100 });
            // ImageAt leaves Sprite null, so each image gets its own sprite here; otherwise the
            // Sprites helper would return nulls that can't be told apart.
            foreach (var image in new[] { top, lower, first, second }) image.Sprite = Square();
        });
        host.Frames(1);
        Assert.Equal([world, lower.Sprite, first.Sprite, second.Sprite, top.Sprite], Sprites(host));

        // Moves First behind Second among the children of the same canvas, which swaps those two
        // and leaves the order of the canvases as it was.
        first.Transform.SetAsLastSibling();
        host.Frames(1);
        Assert.Equal([world, lower.Sprite, second.Sprite, first.Sprite, top.Sprite], Sprites(host));
    }

    /// <summary>
    /// The nested canvas is reached through its parent. If it were also drawn as a root canvas,
    /// Inside would appear twice and Single would fail.
    /// </summary>
    [Fact]
    public void A_canvas_inside_a_canvas_draws_as_part_of_it_once()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            var outer = OverlayCanvas("Outer", sortOrder: 5);
            var nested = SceneObject.CreateUI("Nested", outer.Transform);
            nested.AddComponent(new Canvas());
            ImageAt("Inside", nested.Transform, Vector2.Zero, new Vector2(10, 10));
        });
        host.Frames(1);
        Assert.Single(host.Backend.LastFrame);
    }

    [Fact]
    public void Destroyed_renderers_and_cameras_leave_the_frame_and_the_background_falls_back_to_black()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        Camera camera = null!;
        SpriteRenderer renderer = null!;
        host.Open(() =>
        {
            camera = MainCamera(Vector2.Zero);
            renderer = new SceneObject("R").AddComponent(new SpriteRenderer { Sprite = Square() });
            // A renderer with no sprite adds no command, so the frame holds just the one from R.
            new SceneObject("No sprite").AddComponent(new SpriteRenderer());
        });
        host.Frames(1);
        Assert.Single(host.Backend.LastFrame);
        Assert.Equal(camera.Background, host.Runtime.Renderer.MainCamera!.Background);

        EngineObject.Destroy(renderer.SceneObject);
        // Destroy takes effect at the end of a frame, so the result is read after a second one.
        host.Frames(2);
        Assert.Empty(host.Backend.LastFrame);

        EngineObject.Destroy(camera.SceneObject);
        host.Frames(2);
        Assert.Null(Camera.Main);
        // The list starts out white, so a black background afterwards must have been written by
        // Render and can't be a leftover.
        var list = new DrawList { Background = Color.White };
        host.Runtime.Renderer.Render(list);
        Assert.Equal(Color.Black, list.Background);
    }

    [Fact]
    public void The_draw_list_is_cleared_to_the_main_cameras_background()
    {
        using var host = new TestHost();
        host.Open(() => MainCamera(Vector2.Zero).Background = new Color(0.9f, 0.8f, 0.7f));
        host.Frames(1);
        var list = new DrawList();
        host.Runtime.Renderer.Render(list);
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f), list.Background);
    }

    /// <summary>
    /// Uses a plain SceneObject under the canvas, not CreateUI, so the Image has no rectangle to
    /// draw in. Three frames with a single warning show that the message is not repeated per frame.
    /// </summary>
    [Fact]
    public void A_graphic_on_an_object_without_a_rect_transform_warns_once_and_is_skipped()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            new SceneObject("Plain", canvas.Transform).AddComponent(new Image());
        });
        host.Frames(3);
        Assert.Empty(host.Backend.LastFrame);
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Plain", warning);
    }

    /// <summary>
    /// Maps the last frame to its sprites in draw order. Entries are null for commands without a
    /// sprite, such as a bare image.
    /// </summary>
    private static Sprite?[] Sprites(TestHost host)
    {
        var frame = host.Backend.LastFrame;
        var sprites = new Sprite?[frame.Length];
        for (int i = 0; i < frame.Length; i++) sprites[i] = frame[i].Sprite;
        return sprites;
    }
}
