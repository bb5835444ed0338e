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
    public void A_scene_run_through_the_runtime_draws_its_canvas_image_and_text_scaled_to_the_window()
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
    }
}
