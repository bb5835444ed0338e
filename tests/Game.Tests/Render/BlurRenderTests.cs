// The blur shader seen in the pixels: a camera image passed through TestImageEffect with the blur
// material softens a sharp edge of the world, while the canvas over the screen stays sharp.
using Engine.Rendering;
using Game.Art;
using Game.SceneFlow;

namespace Game.Tests.Render;

public class BlurRenderTests
{
    /// <summary>Pixels along a row, left to right, that are neither the dark background nor the white square.</summary>
    private static int SoftPixels(Sprite frame, int y, int x0, int x1)
    {
        int soft = 0;
        for (int x = x0; x < x1; x++)
        {
            var p = Pixels.At(frame, x, y);
            if (!Pixels.Near(p, (20, 20, 20), 12) && !Pixels.Near(p, (255, 255, 255), 12)) soft++;
        }
        return soft;
    }

    [DisplayFact]
    public void The_blur_material_softens_the_camera_image_and_leaves_the_overlay_canvas_sharp() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        var blur = new Material("Blur.fs");
        check.Open(new DelegateScene("Fixture", () =>
        {
            var camera = LevelFurniture.Camera(new Color(20 / 255f, 20 / 255f, 20 / 255f));
            camera.SceneObject.AddComponent(new TestImageEffect { EffectMaterial = blur });
            // A 300 reference pixel square at the centre: 200 screen pixels, edges at x 540 and 740.
            WorldSprites.Add("Square", null, Vector2.Zero, Shapes.Rectangle(300, 300), Color.White, 1);
            // A sharp panel over the screen, low on the left: its top edge at y 120.
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Panel("Panel", canvas, new Vector2(-600, -420), new Vector2(300, 120), Color.White, radius: 0);
        }));

        blur.SetFloat(BlurControl.BlurProperty, 0f);
        check.Frames(3);
        var sharp = check.Capture();
        blur.SetFloat(BlurControl.BlurProperty, 0.02f);
        check.Frames(3);
        var soft = check.Capture();

        Assert.Empty(check.Log.Texts(LogLevel.Warning));
        Assert.True(Pixels.Near(Pixels.At(sharp, 640, 360), (255, 255, 255)), $"square centre is {Pixels.At(sharp, 640, 360)}");
        int sharpEdge = SoftPixels(sharp, 360, 500, 580);
        int softEdge = SoftPixels(soft, 360, 500, 580);
        Assert.True(sharpEdge <= 2, $"without blur the square's edge is sharp, found {sharpEdge} soft pixels");
        Assert.True(softEdge >= 12, $"with blur the square's edge spreads, found {softEdge} soft pixels");
        Assert.True(Pixels.Near(Pixels.At(soft, 640, 360), (255, 255, 255), 8), "the middle of the square stays white");

        // The overlay panel is drawn after the effect: its edge stays sharp.
        int panelEdge = 0;
        for (int y = 100; y < 140; y++)
        {
            var p = Pixels.At(soft, 160, y);
            if (!Pixels.Near(p, (20, 20, 20), 12) && !Pixels.Near(p, (255, 255, 255), 12)) panelEdge++;
        }
        Assert.True(panelEdge <= 2, $"the overlay canvas is not blurred, found {panelEdge} soft pixels");
    });

    [DisplayFact]
    public void The_blur_drawn_small_looks_like_the_blur_drawn_at_full_size() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        var blur = new Material("Blur.fs");
        check.Open(new DelegateScene("Fixture", () =>
        {
            var camera = LevelFurniture.Camera(new Color(20 / 255f, 20 / 255f, 20 / 255f));
            camera.SceneObject.AddComponent(new TestImageEffect { EffectMaterial = blur });
            // The square's left edge at x 540, and a thin bar 8 screen pixels wide at x 340.
            WorldSprites.Add("Square", null, Vector2.Zero, Shapes.Rectangle(300, 300), Color.White, 1);
            WorldSprites.Add("Bar", null, new Vector2(-450, 0), Shapes.Rectangle(12, 600), Color.White, 1);
            // Off every axis of symmetry, so an image turned over would show: centred at x 240, y 600.
            WorldSprites.Add("Corner", null, new Vector2(-600, 360), Shapes.Rectangle(150, 150), Color.White, 1);
        }));

        foreach (float amount in new[] { 0.004f, 0.01f, 0.02f })
        {
            blur.SetFloat(BlurControl.BlurProperty, amount);
            Sprite small, full;
            try
            {
                check.Frames(3);
                small = check.Capture();
                check.Backend.BlursSmall = false;
                check.Frames(3);
                full = check.Capture();
            }
            finally
            {
                check.Backend.BlursSmall = true;
            }
            // The full-size blur shows its taps as faint copies; the small one is smoother, so the
            // two are compared on the whole: pixel by pixel on average, the light the thin bar
            // spreads, and how wide the square's edge spreads (the smooth tail fades under the
            // counted shade a little sooner than the outermost faint copy).
            long difference = 0, count = 0;
            foreach (int y in new[] { 360, 600 })
                for (int x = 120; x < 640; x++, count++)
                {
                    var a = Pixels.At(small, x, y);
                    var b = Pixels.At(full, x, y);
                    difference += Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                }
            double mean = difference / (double)count;
            Assert.True(mean <= 6, $"at {amount} the small blur differs from the full-size one by {mean:0.0} on average along two rows");
            Assert.True(Pixels.Near(Pixels.At(small, 240, 600), (255, 255, 255), 8), $"at {amount} the corner square blurred small is at its place, found {Pixels.At(small, 240, 600)}");
            double smallBar = BarLight(small), fullBar = BarLight(full);
            Assert.True(Math.Abs(smallBar - fullBar) <= 0.1 * fullBar, $"at {amount} the thin bar spreads {smallBar} light blurred small, {fullBar} at full size");
            int smallEdge = SoftPixels(small, 360, 480, 600), fullEdge = SoftPixels(full, 360, 480, 600);
            Assert.True(Math.Abs(smallEdge - fullEdge) <= Math.Max(3, fullEdge / 3), $"at {amount} the square's edge spreads over {smallEdge} pixels blurred small, {fullEdge} at full size");
        }
        Assert.Empty(check.Log.Texts(LogLevel.Warning));
    });

    /// <summary>The light above the background around the thin bar, along the middle row.</summary>
    private static double BarLight(Sprite frame)
    {
        double light = 0;
        for (int x = 280; x < 400; x++) light += Pixels.At(frame, x, 360).R - 20;
        return light;
    }
}
