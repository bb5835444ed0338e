/*
 * Checks how a region of the screen is captured into a texture: clipping, pixel orientation, when
 * a read is allowed, and the life of the texture and its sprites. Shooter does what game code
 * would do: it asks for the frame to be kept, waits for the end of the frame, then reads. Open
 * puts one Shooter in a scene, and a test calls Shoot and advances the host before it looks at
 * Photo. The headless backend counts kept frames and read-backs, so the tests can also tell when
 * no work was done.
 */
using System.Collections;
using Engine.Capture;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Capture;

public class ScreenCaptureTests
{
    /// <summary>Keeps the frame in a routine step, then reads a region at the end of that frame.</summary>
    private sealed class Shooter : Behaviour
    {
        public Rect Region;
        public Texture2D? Photo;
        public long ReadFrame;

        public void Shoot() => StartRoutine(Take());

        /// <summary>
        /// The order matters: a read is refused unless the frame was kept and has reached its end,
        /// so KeepFrame comes first and the wait stands between the two calls.
        /// </summary>
        private IEnumerator Take()
        {
            ScreenCapture.KeepFrame();
            yield return Wait.EndOfFrame;
            Photo = ScreenCapture.Read(Region, "Photo");
            ReadFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// The scene callback assigns shooter while host.Open runs, so the null placeholder is gone
    /// before it is returned. Region is set before the component joins its object.
    /// </summary>
    private static Shooter Open(TestHost host, Rect region)
    {
        Shooter shooter = null!;
        host.Open(() => shooter = new SceneObject("Shooter").AddComponent(new Shooter { Region = region }));
        host.Frames();
        return shooter;
    }

    /// <summary>
    /// The size comes from the clipped edges, not from the rounded start. In the third row x runs
    /// from -50.5 to 149.5, which clips to 0 and leaves 149.5, so 149 pixels; y runs from 600 to
    /// 900, which clips at 720 and leaves 120. A width of 0.9 has no whole pixel and counts as
    /// nothing to read, as do a negative size and NaN.
    /// </summary>
    [Theory]
    // region x, y, w, h -> read x, y, w, h (a 1280 x 720 screen); the size is the integer parts of the clipped size
    [InlineData(100.6f, 50.2f, 200.3f, 199.9f, 100, 50, 200, 199)]
    [InlineData(0f, 0f, 1280f, 720f, 0, 0, 1280, 720)]
    [InlineData(-50.5f, 600f, 200f, 300f, 0, 600, 149, 120)]
    [InlineData(1200.25f, -10f, 500f, 40.5f, 1200, 0, 79, 30)]
    [InlineData(10f, 10f, 0.9f, 100f, 0, 0, 0, 0)]
    [InlineData(1300f, 100f, 50f, 50f, 0, 0, 0, 0)]
    [InlineData(100f, 100f, -40f, 50f, 0, 0, 0, 0)]
    [InlineData(float.NaN, 100f, 40f, 50f, 0, 0, 0, 0)]
    public void A_region_is_clipped_to_the_screen_and_read_at_whole_pixels(float x, float y, float w, float h,
        int readX, int readY, int readWidth, int readHeight)
    {
        bool any = ScreenCapturer.Clip(new Rect(x, y, w, h), 1280, 720, out int rx, out int ry, out int rw, out int rh);
        // An expected width of zero marks a row where Clip must return false; the out values are
        // compared only when it returns true.
        Assert.Equal(readWidth > 0, any);
        if (any) Assert.Equal((readX, readY, readWidth, readHeight), (rx, ry, rw, rh));
    }

    [Fact]
    public void A_capture_copies_the_region_of_the_frame_it_was_kept_in_with_its_top_row_first()
    {
        using var host = new TestHost();
        // Each pixel tells where it is: red = x / 1000, green = y / 1000.
        host.Backend.ScreenPixels = static (x, y) => new Color(x / 1000f, y / 1000f, 0.5f);
        var shooter = Open(host, new Rect(100.6f, 50.2f, 200.3f, 199.9f));

        shooter.Shoot();
        host.Frames();

        var photo = shooter.Photo!;
        Assert.Equal((200, 199), (photo.Width, photo.Height));
        Assert.False(photo.HasMipmaps);
        Assert.Equal((100, 50, 200, 199), host.Backend.LastReadBack);
        Assert.Equal(Byte(100), photo.GetPixel(0, 0).R);
        Assert.Equal(Byte(50), photo.GetPixel(0, 0).G);
        // The last pixel lies at 100 + 199 = 299 across and 50 + 198 = 248 up, which ties both
        // ends of the copy to the region.
        Assert.Equal(Byte(299), photo.GetPixel(199, 198).R);
        Assert.Equal(Byte(248), photo.GetPixel(199, 198).G);
        // GetPixel counts rows from the bottom, while the sprite's bytes start at the top row.
        // Index 1 is the green byte of the sprite's first pixel, so it holds the height 248 and
        // not 50.
        Assert.Equal(Byte(248), photo.CreateSprite().Pixels[1]); // the sprite's first row is the top one
    }

    /// <summary>
    /// Repeats the conversion from a ScreenPixels colour to a stored byte: 50 gives 0.05 * 255 =
    /// 12.75, which rounds to 13. One byte step spans about four pixels, so the exact position is
    /// checked through LastReadBack instead.
    /// </summary>
    private static byte Byte(int coordinate) => (byte)MathF.Round(coordinate / 1000f * 255f);

    [Fact]
    public void Only_frames_with_a_capture_are_kept_and_read_back()
    {
        using var host = new TestHost();
        var shooter = Open(host, new Rect(0, 0, 64, 32));
        host.Frames(5);
        Assert.Equal(0, host.Backend.KeptFrames);

        shooter.Shoot();
        // Shoot is called between frames, so the capture belongs to the next frame, whose count is
        // one higher.
        long shotFrame = Time.FrameCount + 1;
        host.Frames(5);

        Assert.Equal(1, host.Backend.KeptFrames);
        Assert.Equal(1, host.Backend.ReadBacks);
        Assert.Equal(1, host.Runtime.Capture.ReadCount);
        Assert.Equal(shotFrame, shooter.ReadFrame); // read at the end of the first frame after the request
    }

    [Fact]
    public void Reading_outside_the_end_of_a_kept_frame_is_refused()
    {
        using var host = new TestHost();
        Open(host, default);

        Assert.Throws<InvalidOperationException>(() => ScreenCapture.Read(new Rect(0, 0, 10, 10)));
        // Keeping the frame is not enough by itself: this read still comes outside the end of a
        // frame and must throw too.
        ScreenCapture.KeepFrame();
        Assert.Throws<InvalidOperationException>(() => ScreenCapture.Read(new Rect(0, 0, 10, 10)));
    }

    [Fact]
    public void A_region_off_the_screen_gives_no_texture_and_reads_nothing()
    {
        using var host = new TestHost();
        // The region spans x from -300 to -100, wholly left of the screen, so clipping leaves
        // nothing.
        var shooter = Open(host, new Rect(-300, 100, 200, 200));

        shooter.Shoot();
        host.Frames();

        Assert.Null(shooter.Photo);
        Assert.Equal(0, host.Backend.ReadBacks);
    }

    [Fact]
    public void A_sprite_of_a_texture_covers_it_whole_around_its_centre_and_stops_drawing_once_it_is_released()
    {
        var texture = new Texture2D("Photo", 40, 30);
        var sprite = texture.CreateSprite();

        Assert.Equal((40, 30), (sprite.Width, sprite.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal((byte)0, texture.GetPixel(39, 29).R);
        Assert.False(sprite.IsReleased);

        // Releasing the texture also releases the sprite made from it earlier, though the sprite
        // itself is never told to release.
        texture.Release();
        texture.Release(); // a second release does nothing

        Assert.True(texture.IsReleased);
        Assert.True(sprite.IsReleased);
        Assert.Throws<ObjectDisposedException>(() => texture.CreateSprite());
        Assert.Throws<ObjectDisposedException>(() => texture.GetPixel(0, 0));
    }
}
