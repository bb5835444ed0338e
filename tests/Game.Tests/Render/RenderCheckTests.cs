// The render check fixture running a scene through the runtime: the scene renderer's draw list
// reaches the raylib window, scaled from the canvas's reference resolution to the window.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Art;

namespace Game.Tests.Render;

public class RenderCheckTests
{
    [DisplayFact]
    public void A_scene_run_through_the_runtime_draws_its_canvas_image_and_text_scaled_to_the_window() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        check.Open(new DelegateScene("Fixture", static () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Fill("Backdrop", canvas).AddComponent(new Engine.UI.Image { Color = Palette.Background });
            Ui.Panel("Panel", canvas, Vector2.Zero, new Vector2(300, 300), Palette.Accent);
            Ui.Text("Title", canvas, new Vector2(0, -300), new Vector2(1200, 120), "Hello 你好", 60, Palette.Ink);
        }));
        check.Frames(3);
        var frame = check.Capture();

        Assert.Empty(check.Log.Texts(LogLevel.Error));
        // 1920x1080 reference on a 1280x720 window: everything at two thirds, centred.
        Assert.True(Pixels.Near(Pixels.At(frame, 640, 360), Pixels.Bytes(Palette.Accent)), $"panel centre is {Pixels.At(frame, 640, 360)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 640, 360 + 110), Pixels.Bytes(Palette.Background)), "the panel is 200 px tall on screen");
        var ink = Pixels.Ink(frame, new Rect(240, 120, 800, 80), Palette.Background, out int count);
        Assert.True(ink is not null && count > 200, $"expected text pixels under the panel, found {count}");
        Assert.InRange(ink!.Value.Center.X, 620, 660);
    });

    [DisplayFact]
    public void A_resized_window_draws_a_frame_of_its_new_size_with_the_canvas_refitted_to_it() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        check.Open(new DelegateScene("Fixture", static () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Fill("Backdrop", canvas).AddComponent(new Engine.UI.Image { Color = Palette.Background });
            Ui.Panel("Centre", canvas, Vector2.Zero, new Vector2(150, 150), Palette.Accent, radius: 0);
            var corner = Ui.Panel("Corner", canvas, Vector2.Zero, new Vector2(150, 150), Palette.Ink, radius: 0).RectTransform!;
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One; // pinned to the top-right corner
            corner.AnchoredPosition = Vector2.Zero;
        }));
        check.Frames(2);

        // The player drags the window narrower and taller than the 16:9 the canvas is laid out for.
        Raylib_cs.Raylib.SetWindowSize(800, 600);
        for (int i = 0; i < 60 && (check.Width, check.Height) != (800, 600); i++) check.Frames();
        check.Frames(2);
        var frame = check.Capture();

        Assert.Equal((800, 600), (frame.Width, frame.Height));
        float scale = MathF.Sqrt(800f / 1920 * (600f / 1080)); // the scaler matches width and height evenly
        int half = (int)(75 * scale);
        Assert.True(Pixels.Near(Pixels.At(frame, 400, 300), Pixels.Bytes(Palette.Accent)), $"window centre is {Pixels.At(frame, 400, 300)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 400 + half + 4, 300), Pixels.Bytes(Palette.Background)), "the centre panel keeps its scaled size");
        Assert.True(Pixels.Near(Pixels.At(frame, 800 - 4, 600 - 4), Pixels.Bytes(Palette.Ink)), $"top-right corner is {Pixels.At(frame, 796, 596)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 800 - 2 * half - 4, 600 - 4), Pixels.Bytes(Palette.Background)), "the corner panel keeps its scaled size");
        Assert.True(Pixels.Near(Pixels.At(frame, 4, 4), Pixels.Bytes(Palette.Background)), "the backdrop fills the resized window");
    });
}
