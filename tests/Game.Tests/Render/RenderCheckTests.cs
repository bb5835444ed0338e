// The render check fixture running a scene through the runtime: the scene renderer's draw list
// reaches the raylib window, the reference area scaled to fit the window whatever its shape.
using Game.Art;

namespace Game.Tests.Render;

/// <summary>
/// Runs whole scenes through the runtime and checks that their canvas arrives in the window at the
/// right place and scale. The first test builds a small fixture and compares pixels with positions
/// worked out from the 1920x1080 reference area. The second opens a game level, measures its
/// heading and next-level button at 1280x720, then resizes the window and expects the same
/// measurements scaled. A capture covers the fitted view without the bars, so positions in it scale
/// by one factor from the lower left corner.
/// </summary>
public class RenderCheckTests
{
    [DisplayFact]
    public void A_scene_run_through_the_runtime_draws_its_canvas_image_and_text_scaled_to_the_window() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        check.Open(new DelegateScene("Fixture", static () =>
        {
            // Positions are offsets from the canvas centre in reference pixels, with y upwards, so
            // the title at -300 lies below the panel.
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
        // The panel's 300 reference pixels become 200, so it ends 100 above the centre and 110 is
        // already backdrop.
        Assert.True(Pixels.Near(Pixels.At(frame, 640, 360 + 110), Pixels.Bytes(Palette.Background)), "the panel is 200 px tall on screen");
        // The title's box on screen: its centre is 200 below 360, at y = 160, and 1200x120 shrinks
        // to 800x80, which gives x from 240 and y from 120.
        var ink = Pixels.Ink(frame, new Rect(240, 120, 800, 80), Palette.Background, out int count);
        Assert.True(ink is not null && count > 200, $"expected text pixels under the panel, found {count}");
        Assert.InRange(ink!.Value.Center.X, 620, 660);
    });

    [DisplayFact]
    public void A_window_of_any_shape_shows_the_whole_level_scaled_to_fit_heading_and_next_button_whole() => RenderWindow.Run(() =>
    {
        GameStatics.Reset();
        using var check = new RenderCheck(new Game.Levels.BuildList(), width: 1280, height: 720);
        check.Open(2);
        // At 1/64 s a frame, 77 frames are about 1.2 s of game time, and the 64 below are one
        // second.
        check.Frames(77); // the transition's cover lifts
        Engine.Scenes.EngineObject.FindFirstOfType<Game.SceneFlow.LevelLoader>()!.NextLevelButton(0f);
        check.Frames(64); // the button fades in
        var (heading, button) = Measure(check.Capture());

        // Squarer than the level, then taller than wide: the same picture, smaller, bars around it.
        foreach (var (w, h) in new[] { (900, 700), (640, 1000) })
        {
            // Resized on the backend directly, since check.Resize would present empty lists while
            // it waits; here the level's own frames run until the new size arrives.
            check.Backend.ResizeWindow(w, h);
            var fit = Engine.Hosting.ViewFit.Of(w, h, Ui.ReferenceAspect);
            // Waits for the fitted view's size, not the window's: a 640x1000 window gives 640x360.
            // After 60 frames it gives up, and the size assertion below reports the failure.
            for (int i = 0; i < 60 && (check.Width, check.Height) != (fit.Width, fit.Height); i++) check.Frames();
            check.Frames(3);
            var frame = check.Capture();
            Assert.Equal((fit.Width, fit.Height), (frame.Width, frame.Height));

            // The level fills the first window exactly, so the ratio of widths is the whole scale:
            // 640 / 1280 = 0.5.
            float scale = fit.Width / 1280f;
            var (fitHeading, fitButton) = Measure(frame);
            AssertScaled(heading, fitHeading, scale, $"heading at {w}x{h}");
            AssertScaled(button, fitButton, scale, $"next-level button at {w}x{h}");
            AssertInside(fitHeading, frame, $"heading at {w}x{h}");
            AssertInside(fitButton, frame, $"next-level button at {w}x{h}");
        }
        Assert.Empty(check.Log.Texts(LogLevel.Error));
    });

    // The ink of the heading band (the upper 45 %) and the accent of the button's corner (lower right).
    private static (Rect Heading, Rect Button) Measure(Engine.Rendering.Sprite frame)
    {
        // Both areas are fractions of the frame, so they cover the same part of the level at each
        // size. At 1280x720 the heading band starts at y = 396, and the button's corner is 320
        // wide and 252 high.
        var heading = Pixels.Ink(frame, new Rect(0, frame.Height * 0.55f, frame.Width, frame.Height * 0.45f), Palette.Background, out _);
        var corner = new Rect(frame.Width * 0.75f, 0, frame.Width * 0.25f, frame.Height * 0.35f);
        var button = Pixels.Ink(frame, corner, Palette.Background, out int count);
        Assert.True(heading is not null, "no heading drawn");
        Assert.True(button is not null && count > 100, "no next-level button drawn");
        return (heading!.Value, button!.Value);
    }

    private static void AssertScaled(Rect expected, Rect actual, float scale, string what)
    {
        // Four pixels for rounding plus 2 % of the scaled width: a heading 400 wide at scale 0.5
        // may be off by 4 + 4 = 8. The same slack serves both position and size.
        float slack = 4 + 0.02f * expected.Width * scale;
        Assert.True(Math.Abs(expected.X * scale - actual.X) <= slack && Math.Abs(expected.Y * scale - actual.Y) <= slack &&
                    Math.Abs(expected.Width * scale - actual.Width) <= slack && Math.Abs(expected.Height * scale - actual.Height) <= slack,
            $"{what}: {actual}, expected {expected} scaled by {scale}");
    }

    /// <summary>
    /// Ink is searched for only within the frame, so a cut-off item cannot reach past it; touching
    /// the border is the sign of clipping, hence the strict comparisons.
    /// </summary>
    private static void AssertInside(Rect ink, Engine.Rendering.Sprite frame, string what) =>
        Assert.True(ink.X > 0 && ink.Y > 0 && ink.X + ink.Width < frame.Width && ink.Y + ink.Height < frame.Height,
            $"{what} touches the frame's edge: {ink} in {frame.Width}x{frame.Height}");
}
