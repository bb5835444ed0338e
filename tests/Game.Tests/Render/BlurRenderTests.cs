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
}
