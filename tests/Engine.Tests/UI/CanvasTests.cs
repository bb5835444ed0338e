/*
 * Checks canvases from layout to drawn output: where a root canvas puts its elements, which canvas
 * an element belongs to, and what labels and images send to the backend. Tests build a scene in
 * host.Open, then read transforms directly or run one frame and inspect LastFrame, whose entries
 * are compared by index and so depend on draw order. Expected pixels follow from the canvas scale,
 * with overlay elements placed from the screen's centre. Hit tests put screen points to the same
 * geometry, for overlay and for world space canvases.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void A_root_overlay_canvas_covers_the_screen_so_element_positions_are_screen_pixels()
    {
        using var host = new TestHost(width: 1280, height: 720);
        Canvas canvas = null!;
        RectTransform element = null!;
        host.Open(() =>
        {
            canvas = OverlayCanvas(scaler: false);
            canvas.ScaleFactor = 2f;
            element = Element("E", canvas.Transform, new Vector2(10, 20), new Vector2(30, 40));
        });

        var rt = canvas.RectTransform!;
        // At scale 2 the 1280 by 720 screen is 640 by 360 canvas units.
        AssertNear(new Vector2(640, 360), rt.Size);
        // The position is in pixels, the screen's centre; that it equals the size above comes from
        // the scale of 2.
        AssertNear(new Vector3(640, 360, 0), rt.Position);
        AssertNear(new Vector3(2, 2, 2), rt.LocalScale);
        // The offset (10, 20) from the centre doubles: 640 + 20 = 660 and 360 + 40 = 400.
        AssertNear(new Vector3(660, 400, 0), element.Position);
    }

    [Fact]
    public void The_nearest_canvas_is_the_closest_enabled_one_above_an_element()
    {
        using var host = new TestHost();
        Canvas outer = null!, inner = null!;
        RectTransform deep = null!, loose = null!;
        host.Open(() =>
        {
            outer = OverlayCanvas("Outer");
            var innerObject = SceneObject.CreateUI("Inner", outer.Transform);
            inner = innerObject.AddComponent(new Canvas());
            // Mid carries no canvas, so the search from Deep has to climb past it to reach Inner.
            deep = Element("Deep", Element("Mid", innerObject.Transform, Vector2.Zero, Vector2.One), Vector2.Zero, Vector2.One);
            loose = SceneObject.CreateUI("Loose", null).RectTransform!;
        });
        Assert.Same(inner, Canvas.FindNearest(deep));
        Assert.Same(outer, Canvas.FindRoot(deep));
        Assert.Null(Canvas.FindNearest(loose));
        Assert.False(inner.IsRootCanvas);

        // A switched-off canvas is passed over, so the search goes on up to Outer.
        inner.Enabled = false;
        Assert.Same(outer, Canvas.FindNearest(deep));
    }

    [Fact]
    public void A_label_draws_in_its_rect_at_its_size_times_the_element_scale()
    {
        using var host = new TestHost(width: 960, height: 540); // scale 0.5
        // Switched on because the test reads LastFrame after the frame has run.
        host.Backend.DrawsFrames = true;
        var font = new FontAsset("Title", "title.ttf");
        Label plain = null!, grown = null!;
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            var rt = Element("Plain", canvas.Transform, new Vector2(100, 0), new Vector2(400, 80));
            // With its pivot at the lower left the rect grows right and up from its position,
            // which makes the expected box easy to tell from a centred one.
            rt.Pivot = Vector2.Zero;
            plain = rt.SceneObject.AddComponent(new Label { Text = "Hello 你好", FontSize = 48, Align = TextAlign.UpperLeft, Wrap = false, Color = new Color(0, 0, 0, 0.5f) });
            var big = Element("Grown", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            big.LocalScale = new Vector3(3, 3, 1);
            grown = big.SceneObject.AddComponent(new Label { Text = "Big", FontSize = 10, Font = font });
            // A label without text must add nothing to the frame, hence two entries for three
            // labels.
            Element("Empty", canvas.Transform, Vector2.Zero, Vector2.One).SceneObject.AddComponent(new Label());
        });
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        Assert.Equal(2, frame.Length);
        var text = frame[0];
        // The scale of 0.5 halves the offset of 100 to 50 and the size of 400 by 80 to 200 by 40;
        // 480 and 270 are the screen's centre.
        Assert.Equal(new Rect(480 + 50, 270, 200, 40), text.Box);
        Assert.Equal(24f, text.FontSize, 4);
        Assert.Equal(TextAlign.UpperLeft, text.Align);
        Assert.False(text.Wrap);
        Assert.Same(Fonts.Default, text.Font);
        Assert.Equal(0.5f, text.Color.A);
        Assert.EndsWith(Path.Combine("assets", "fonts", "DejaVuSans.ttf"), Fonts.Default.PrimaryPath);
        Assert.EndsWith(Path.Combine("assets", "fonts", "DroidSansFallbackFull.ttf"), Fonts.Default.FallbackPath);

        Assert.Same(font, frame[1].Font);
        // Font size takes both scales: 10 * 3 * 0.5 = 15. The box does too: 100 * 3 * 0.5 = 150,
        // centred on the screen.
        Assert.Equal(15f, frame[1].FontSize, 4);
        Assert.Equal(new Rect(480 - 75, 270 - 75, 150, 150), frame[1].Box);
    }

    [Fact]
    public void An_image_can_keep_its_sprites_aspect_and_take_its_native_size()
    {
        using var host = new TestHost(width: 1920, height: 1080);
        host.Backend.DrawsFrames = true;
        var wide = new Sprite("Wide", 200, 100);
        Image fitted = null!, native = null!;
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            fitted = ImageAt("Fitted", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            fitted.Sprite = wide;
            fitted.PreserveAspect = true;
            native = ImageAt("Native", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
            native.Sprite = wide;
        });
        // Spreads the anchors first, so the test shows that SetNativeSize brings them together
        // again. With anchors apart, the rect's size would also depend on the parent's.
        native.RectTransform!.AnchorMax = Vector2.One;
        native.SetNativeSize();
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        // A 2:1 sprite in a 100 by 100 rect is limited by width: it draws 100 by 50 around (960,
        // 540), so y runs from 515 to 565.
        AssertCorners(frame[0], new Vector2(910, 515), new Vector2(1010, 565));
        Assert.Equal(new Vector2(200, 100), native.RectTransform.Size);
        Assert.Equal(native.RectTransform.AnchorMin, native.RectTransform.AnchorMax);
        AssertCorners(frame[1], new Vector2(860, 490), new Vector2(1060, 590));
    }

    [Theory]
    [InlineData(930f, 540f, 0.5f, false)] // on the clear left half
    [InlineData(990f, 540f, 0.5f, true)] // on the opaque right half
    [InlineData(930f, 540f, 0f, true)] // no threshold: the whole rectangle
    [InlineData(1100f, 540f, 0f, false)] // outside
    public void A_screen_point_hits_an_image_inside_its_rect_where_its_sprite_is_opaque_enough(float x, float y, float threshold, bool expected)
    {
        using var host = new TestHost(width: 1920, height: 1080);
        // Two pixels side by side, stretched over the image's 100 units, so the border between
        // clear and opaque falls at x 960.
        var halves = new Sprite("Halves", 2, 1, [255, 255, 255, 0, 255, 255, 255, 255]);
        Image image = null!;
        host.Open(() =>
        {
            image = ImageAt("Image", OverlayCanvas().Transform, Vector2.Zero, new Vector2(100, 100));
            image.Sprite = halves;
            image.AlphaHitThreshold = threshold;
        });
        Assert.Equal(expected, image.ContainsScreenPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_world_space_canvas_is_seen_through_the_main_camera()
    {
        using var host = new TestHost(width: 1000, height: 1000);
        host.Backend.DrawsFrames = true;
        Image image = null!;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero, size: 5); // 100 px per unit
            var o = SceneObject.CreateUI("World Canvas", null);
            o.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
            // One unit right of the camera's centre is 100 pixels, which puts the canvas at screen
            // (600, 500).
            o.Transform.Position = new Vector3(1, 0, 0);
            // At 0.01 a 100 unit image is 1 world unit wide, which the camera shows as 100 pixels.
            o.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            image = ImageAt("Image", o.Transform, Vector2.Zero, new Vector2(100, 100));
            // The label sits on the canvas object itself and is drawn before the child image, so
            // it is frame[0] although it was added last.
            o.AddComponent(new Label { Text = "On the wall", FontSize = 50 });
        });
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        AssertCorners(frame[1], new Vector2(550, 450), new Vector2(650, 550));
        // 50 * 0.01 * 100 pixels per unit gives 50 again.
        Assert.Equal(50f, frame[0].FontSize, 3);
        Assert.True(image.ContainsScreenPoint(new Vector2(600, 500)));
        // The screen's centre is the world origin, left of the image, which spans 550 to 650.
        // Treating the canvas as an overlay would make this a hit.
        Assert.False(image.ContainsScreenPoint(new Vector2(500, 500)));
    }
}
