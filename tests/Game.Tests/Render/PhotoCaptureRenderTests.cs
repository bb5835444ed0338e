// The photo's pixels against the screen: a PhotoCaptureTool under the real window copies the
// region under its frame, at the frame's float corners cut to whole pixels, without the frame's
// own outline, and the copy matches what the screen shows there once the outline is back.
using Engine.UI;
using Game.Chapters.Photo;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Render;

public class PhotoCaptureRenderTests
{
    private static readonly Color Red = new(1, 0, 0);

    [DisplayFact]
    public void A_photo_holds_the_screen_under_its_frame_without_the_frame() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        PhotoCaptureTool tool = null!;
        const int Outline = 6;
        check.Open(new DelegateScene("Fixture", () =>
        {
            var canvas = Canvas();
            // A checker of colours, so an offset of one pixel or a flipped row shows.
            for (int row = 0; row < 8; row++)
                for (int column = 0; column < 12; column++)
                {
                    var cell = Element($"Cell{row}{column}", canvas, new Vector2(40 + column * 100 + 3 * row, 40 + row * 90), new Vector2(97, 87));
                    cell.GetComponent<Image>()!.Color = new Color(column / 11f, row / 7f, (column + row) % 2 == 0 ? 0.9f : 0.2f);
                }
            var frame = Element("Frame", canvas, new Vector2(640, 360), new Vector2(200.3f, 199.9f));
            frame.RectTransform!.Pivot = Vector2.Zero;
            frame.RectTransform.AnchoredPosition = new Vector2(100.6f, 50.2f) - new Vector2(640, 360);
            // The frame's image: a red outline only, the inside left clear.
            var image = frame.GetComponent<Image>()!;
            image.Color = Red;
            image.Sprite = Game.Levels.Chapter7.C7_L2.Outline(200, 199, Outline);
            tool = new SceneObject("Photos").AddComponent(new PhotoCaptureTool { captureFrame = frame.RectTransform });
        }));
        check.Frames(3);

        tool.TakePhoto1();
        check.Frames(1);
        var photo = tool.photo1Texture!;
        check.Frames(2);
        var screen = check.Capture();

        Assert.Equal((200, 199), (photo.Width, photo.Height));
        int compared = 0;
        for (int y = Outline + 1; y < photo.Height - Outline - 1; y += 7)
            for (int x = Outline + 1; x < photo.Width - Outline - 1; x += 5)
            {
                var p = photo.GetPixel(x, y);
                var s = Pixels.At(screen, 100 + x, 50 + y);
                Assert.True(Pixels.Near((p.R, p.G, p.B), s), $"photo ({x}, {y}) is {p}, the screen at ({100 + x}, {50 + y}) is {s}");
                compared++;
            }
        Assert.True(compared > 500);
        // The outline is on the screen now, but was off for the photo.
        Assert.True(Pixels.Near(Pixels.At(screen, 102, 52), (255, 0, 0), 40), $"the outline shows on the screen: {Pixels.At(screen, 102, 52)}");
        var edge = photo.GetPixel(2, 2);
        Assert.False(Pixels.Near((edge.R, edge.G, edge.B), (255, 0, 0), 40), $"the photo's edge {edge} is the outline's red");
        Assert.Empty(check.Log.Texts(LogLevel.Warning));
    });
}
