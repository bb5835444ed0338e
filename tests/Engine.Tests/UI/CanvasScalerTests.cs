/*
 * Checks how CanvasScaler turns a screen size into a canvas scale, and what that does to the
 * canvas and its elements. The first test asks ScaleFactorFor directly; the next two let frames
 * run, so that the scaler applies its factor to the canvas or refuses to. The last covers the
 * canvas's own guard on ScaleFactor, with no scaler present.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// The factor is (width / 1920)^(1 - match) * (height / 1080)^match. For 960 by 2160 at match
    /// 0.5 the ratios are 0.5 and 2, whose product is 1, so the factor is 1; a plain average would
    /// give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.41421356f)] // the log blend: the square root of 2 * 1
    [InlineData(960, 2160, 0.5f, 1f)] // half as wide, twice as tall
    [InlineData(3840, 1080, 4f, 1f)] // match clamped to 1
    public void The_scale_factor_blends_width_and_height_on_a_log_scale(int width, int height, float match, float expected)
    {
        using var host = new TestHost();
        CanvasScaler scaler = null!;
        host.Open(() => scaler = new SceneObject("S").AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = match }));
        Assert.Equal(expected, scaler.ScaleFactorFor(width, height), 4);
    }

    [Fact]
    public void A_resized_screen_refits_the_canvas_even_when_no_frame_is_drawn()
    {
        using var host = new TestHost(width: 1920, height: 1080);
        Canvas canvas = null!;
        RectTransform corner = null!;
        host.Open(() =>
        {
            canvas = OverlayCanvas();
            corner = Element("Corner", canvas.Transform, Vector2.Zero, new Vector2(100, 50));
            // Anchors and pivot at the upper right pin that corner of the element to the screen's,
            // so any misfit after the resize shows there.
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        });
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.GetWorldCorners(corners);
        AssertNear(new Vector3(1920, 1080, 0), corners[2]);

        // The size changes on the backend alone; the single frame after it must bring the canvas
        // up to date.
        host.Backend.Width = 1280;
        host.Backend.Height = 1440;
        host.Frames(1);

        // The ratios are 0.667 and 1.333, so the even blend is the square root of 0.889, about
        // 0.943.
        float expected = MathF.Sqrt(1280f / 1920 * (1440f / 1080));
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        AssertNear(new Vector2(1280, 1440) / expected, canvas.RectTransform!.Size, 1e-2f);
        corner.GetWorldCorners(corners);
        AssertNear(new Vector3(1280, 1440, 0), corners[2], 1e-2f);
        // corners[0] is the lower left: the 100 by 50 element covers about 94.3 by 47.1 pixels
        // after scaling.
        AssertNear(new Vector3(1280 - 100 * expected, 1440 - 50 * expected, 0), corners[0], 1e-2f);
    }

    [Fact]
    public void A_bad_reference_resolution_warns_once_and_the_canvas_keeps_its_scale()
    {
        using var host = new TestHost(width: 1920, height: 1080);
        Canvas canvas = null!;
        host.Open(() =>
        {
            var o = SceneObject.CreateUI("Menu Canvas", null);
            canvas = o.AddComponent(new Canvas { ScaleFactor = 2f });
            // A reference width of 0 gives no usable ratio, so the factor of 2 set above has to
            // survive.
            o.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(0, 1080) });
        });
        // Three frames, so a warning repeated per frame would break the Single below.
        host.Frames(3);
        Assert.Equal(2f, canvas.ScaleFactor);
        AssertNear(new Vector2(960, 540), canvas.RectTransform!.Size);
        Assert.Contains("Menu Canvas", Assert.Single(host.Log.Texts(LogLevel.Warning)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_canvas_refuses_a_scale_factor_that_is_not_positive(float factor)
    {
        using var host = new TestHost();
        Canvas canvas = null!;
        host.Open(() => canvas = OverlayCanvas(scaler: false));
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ScaleFactor = factor);
    }
}
