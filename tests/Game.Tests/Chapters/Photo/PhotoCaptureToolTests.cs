/*
 * Checks the tool that copies the screen region under a frame into one of two photo slots. Open
 * puts the frame at a given pixel corner and makes the simulated screen red while the frame's
 * image is enabled and blue otherwise, so a photo's colour tells whether the frame was hidden when
 * the pixels were read. Taking a photo only starts the capture; the texture is there after the
 * next frame, so tests step the host before reading it. The backend's counters show how often the
 * screen was read.
 */
using Engine.UI;
using Game.Chapters.Photo;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Photo;

public sealed class PhotoCaptureToolTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    private readonly TestHost host = new();
    private PhotoCaptureTool tool = null!;
    private RectTransform frame = null!;
    private Image frameImage = null!, photo1 = null!, photo2 = null!;

    public void Dispose() => host.Dispose();

    /// <summary>A frame whose lower-left corner is at <paramref name="corner"/> and whose size is <paramref name="size"/> (screen pixels).</summary>
    private void Open(Vector2 corner, Vector2 size)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Canvas();
            var obj = Element("Frame", canvas, new Vector2(640, 360), size);
            frame = obj.RectTransform!;
            frame.Pivot = Vector2.Zero;
            // With the pivot at zero the anchored position places the lower-left corner, and
            // taking off the screen centre turns screen pixels into an offset from the centre.
            frame.AnchoredPosition = corner - new Vector2(640, 360);
            frameImage = obj.GetComponent<Image>()!;
            photo1 = Element("Photo1", canvas, new Vector2(200, 600), new Vector2(160, 120)).GetComponent<Image>()!;
            photo2 = Element("Photo2", canvas, new Vector2(400, 600), new Vector2(160, 120)).GetComponent<Image>()!;
            tool = new SceneObject("Photos").AddComponent(new PhotoCaptureTool { captureFrame = frame, photo1Image = photo1, photo2Image = photo2 });
        });
        // The headless screen shows the frame red while its image is on, blue behind it.
        host.Backend.ScreenPixels = (x, y) => frameImage.Enabled ? Red : Blue;
        host.Frames();
    }

    [Fact]
    public void A_photo_holds_the_integer_parts_of_the_frames_float_region_without_the_frame_itself()
    {
        Open(new Vector2(100.6f, 50.2f), new Vector2(200.3f, 199.9f));
        Span<Vector3> corners = stackalloc Vector3[4];
        frame.GetWorldCorners(corners);
        // Corners 0 and 2 are the lower-left and upper-right ones. The size is kept unrounded
        // because the log line prints the float values, while the texture uses whole pixels.
        float w = corners[2].X - corners[0].X, h = corners[2].Y - corners[0].Y;

        tool.TakePhoto1();
        // The frame is hidden by the call itself and shown again once the capture is done in the
        // next frame.
        Assert.False(frameImage.Enabled);
        host.Frames();

        Assert.True(frameImage.Enabled);
        var texture = tool.photo1Texture!;
        // Fractions are cut off, not rounded: a height of 199.9 gives 199, and a left edge of
        // 100.6 gives 100.
        Assert.Equal((200, 199), (texture.Width, texture.Height));
        Assert.Equal((100, 50, 200, 199), host.Backend.LastReadBack);
        Assert.Equal((byte)255, texture.GetPixel(10, 10).B);
        Assert.Equal((byte)0, texture.GetPixel(10, 10).R);
        Assert.Same(texture, photo1.Sprite!.Source);
        Assert.Equal(new Vector2(0.5f, 0.5f), photo1.Sprite.Pivot);
        Assert.True(photo1.PreserveAspect);
        Assert.Equal(
        [
            $"截图区域: x={corners[0].X}, y={corners[0].Y}, w={w}, h={h}",
            "屏幕大小: 1280 x 720",
            "照片1 拍摄完成",
        ], host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void Each_photo_costs_one_read_back_in_its_frame_and_nothing_in_the_others()
    {
        Open(new Vector2(100, 100), new Vector2(300, 200));
        host.Frames(10);
        Assert.Equal(0, host.Backend.ReadBacks);
        tool.TakePhoto1();
        host.Frames(10);
        Assert.Equal(1, host.Backend.ReadBacks);
        // The ten idle frames before the photo and the ones after it must not be kept, only the
        // one being captured.
        Assert.Equal(1, host.Backend.KeptFrames);
    }

    [Fact]
    public void Taking_a_photo_again_releases_the_one_it_replaces_and_both_taken_holds_until_cleared()
    {
        Open(new Vector2(100, 100), new Vector2(300, 200));
        tool.TakePhoto1();
        host.Frames();
        // The reference is held because the tool replaces its own with the second photo, and the
        // old texture must then be released.
        var first = tool.photo1Texture!;
        Assert.False(tool.BothPhotosTaken());

        tool.TakePhoto1();
        host.Frames();
        Assert.True(first.IsReleased);
        Assert.NotSame(first, tool.photo1Texture);
        // Two photos in the first slot do not count as both taken; each slot needs its own.
        Assert.False(tool.BothPhotosTaken());

        tool.TakePhoto2();
        host.Frames();
        Assert.True(tool.BothPhotosTaken());
        Assert.Contains("照片2 拍摄完成", host.Log.Texts(LogLevel.Info));

        var (one, two) = (tool.photo1Texture!, tool.photo2Texture!);
        tool.ClearPhotos();
        Assert.False(tool.BothPhotosTaken());
        Assert.True(one.IsReleased && two.IsReleased);
        Assert.Null(photo1.Sprite);
        Assert.Null(photo2.Sprite);
    }

    [Fact]
    public void A_frame_off_the_screen_takes_no_photo_says_so_and_shows_the_frame_again()
    {
        // The left edge at 1400 lies beyond the 1280 px wide screen, so no pixel is left to read
        // and the frame must still come back.
        Open(new Vector2(1400, 100), new Vector2(300, 200));
        tool.TakePhoto2();
        host.Frames();

        Assert.Null(tool.photo2Texture);
        Assert.True(frameImage.Enabled);
        Assert.Equal(0, host.Backend.ReadBacks);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.DoesNotContain("照片2 拍摄完成", host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_frame_partly_off_the_screen_is_clipped_to_it()
    {
        // From x = 1180 to 1280 leaves 100 px and from y = 600 to 720 leaves 120 px of the 300 x
        // 200 frame.
        Open(new Vector2(1180, 600), new Vector2(300, 200));
        tool.TakePhoto1();
        host.Frames();
        Assert.Equal((100, 120), (tool.photo1Texture!.Width, tool.photo1Texture.Height));
    }

    [Fact]
    public void A_capture_cut_short_shows_the_frame_again_and_destroying_the_tool_releases_its_photos()
    {
        Open(new Vector2(100, 100), new Vector2(300, 200));
        tool.TakePhoto1();
        host.Frames();
        tool.TakePhoto2();
        host.Frames();
        var (one, two) = (tool.photo1Texture!, tool.photo2Texture!);

        tool.TakePhoto1();
        tool.SceneObject.SetActive(false); // before its frame ends
        // No frame has passed since the capture began, so switching the object off must itself
        // bring the frame back.
        Assert.True(frameImage.Enabled);

        EngineObject.Destroy(tool.SceneObject);
        host.Frames();
        Assert.True(one.IsReleased);
        Assert.True(two.IsReleased);
    }
}
