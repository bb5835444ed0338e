/*
 * Checks a picture that is blurred until a viewfinder is moved into a target area and then comes
 * into focus. Open builds a sharp image, a blurry one, the target and the viewfinder, and records
 * the focus and loss events in order. MoveTo shifts the viewfinder and runs one frame, in which
 * the component sees the change. The tests then compare the blur, which runs from 0 for sharp to 1
 * for full, and the alpha and scale drawn from it, with the expected curve.
 */
using Engine.UI;
using Game.Chapters.Viewfinder;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Viewfinder;

public sealed class CameraFocusAreaTests : IDisposable
{
    private readonly TestHost host = new();
    private C7_L1_CameraFocusArea focus = null!;
    private Image clear = null!, blurry = null!, viewfinder = null!;
    private readonly List<string> events = new();

    // The target is 200x200 about (900, 400): its left edge is x = 800.
    private static readonly Vector2 Inside = new(900, 400), Outside = new(300, 400), OnEdge = new(800, 400);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// configure changes the component before it is added to its object. The listeners join before
    /// the first frame, so an event raised in that frame is recorded.
    /// </summary>
    private void Open(Action<C7_L1_CameraFocusArea>? configure = null)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Canvas();
            clear = Element("Clear", canvas, new Vector2(640, 360), new Vector2(400, 300)).GetComponent<Image>()!;
            blurry = Element("Blurry", canvas, new Vector2(640, 360), new Vector2(400, 300)).GetComponent<Image>()!;
            var target = Element("Target", canvas, Inside, new Vector2(200, 200)).GetComponent<Image>()!;
            viewfinder = Element("Viewfinder", canvas, Outside, new Vector2(120, 90)).GetComponent<Image>()!;
            var f = new C7_L1_CameraFocusArea { clearImage = clear, blurryImage = blurry, viewfinderImage = viewfinder, targetAreaImage = target };
            configure?.Invoke(f);
            focus = new SceneObject("Focus").AddComponent(f);
        });
        focus.onFocusSuccess.AddListener(() => events.Add("focus"));
        focus.onFocusLost.AddListener(() => events.Add("lost"));
        host.Frames();
    }

    private void MoveTo(Vector2 screen)
    {
        // Anchored positions count from the centre of the 1280x720 screen, so (900, 400) becomes
        // (260, 40).
        viewfinder.RectTransform!.AnchoredPosition = screen - new Vector2(640, 360);
        host.Frames();
    }

    /// <summary>
    /// The expected blur while unfocused: the sine is moved from -1..1 to 0..1 and then to 0.7..1.
    /// At t = 0 it gives 0.7 + 0.3 * 0.5 = 0.85.
    /// </summary>
    private static float Breath(float t) => 0.7f + 0.3f * Math.Clamp((MathF.Sin(t * 2) + 1) / 2, 0, 1);

    [Fact]
    public void Outside_the_area_the_picture_breathes_between_strong_and_full_blur()
    {
        Open();
        for (int i = 0; i < 100; i++)
        {
            host.Frames();
            Assert.Equal(Breath(Time.GameTime), focus.Blur, 5);
            Assert.Equal(focus.Blur, blurry.Color.A, 5);
            Assert.Equal(1 - focus.Blur, clear.Color.A, 5);
            // Full blur enlarges the blurry image by 5 %, to 1.05; no blur leaves it at 1.
            Assert.Equal(1 + focus.Blur * 0.05f, blurry.RectTransform!.LocalScale.X, 4);
        }
        Assert.Empty(events);
    }

    [Fact]
    public void An_entry_on_the_very_edge_focuses_along_an_ease_out_cubic_curve()
    {
        Open();
        host.Frames(20);
        float start = focus.Blur;

        MoveTo(OnEdge);
        Assert.Equal(["focus"], events); // raised in the entry frame, long before the focus ends
        Assert.True(focus.IsFocused());
        float elapsed = (float)TestHost.Step;
        // MoveTo ran one frame, so one step has elapsed. The formula comes to start * (1 - elapsed
        // / 0.3)^3: half way through the 0.3 s, an eighth of the starting blur is left.
        Assert.Equal(start - start * (1 - MathF.Pow(1 - elapsed / 0.3f, 3)), focus.Blur, 4);

        // Just over the 0.3 s of the focus, so the blur must have landed on exactly 0.
        host.Seconds(0.32);
        Assert.Equal(0, focus.Blur);
        Assert.Equal(1, clear.Color.A);
        Assert.Equal(Vector3.One, blurry.RectTransform!.LocalScale);
    }

    [Fact]
    public void Entry_leave_entry_raises_two_focuses_and_one_loss_and_a_leave_blurs_at_once()
    {
        Open();
        MoveTo(Inside);
        host.Frames(5);
        MoveTo(Outside);
        Assert.Equal(Breath(Time.GameTime), focus.Blur, 5); // blur 1, then in the same frame the breath
        MoveTo(Inside);
        Assert.Equal(["focus", "lost", "focus"], events);

        host.Seconds(0.5);
        focus.ResetFocus();
        Assert.Equal(1, focus.Blur);
        host.Frames();
        Assert.Equal(["focus", "lost", "focus", "focus"], events); // still inside: a new entry, no loss
    }

    [Fact]
    public void With_a_largest_blur_scale_of_one_the_focus_still_starts_from_the_blur_shown()
    {
        // At a largest scale of 1 the image's scale stays 1 whatever the blur. A starting blur
        // worked back from the scale would be 0 / 0, which is NaN.
        Open(f => f.maxBlurScale = 1);
        host.Frames(20);
        float start = focus.Blur;
        MoveTo(Inside);
        Assert.False(float.IsNaN(focus.Blur));
        // After one frame the cubic curve keeps at least 0.7 of the start as long as a frame lasts
        // no more than about 0.033 s.
        Assert.InRange(focus.Blur, start * 0.7f, start);
        host.Seconds(0.32);
        Assert.Equal(0, focus.Blur);
    }

    [Fact]
    public void Without_a_target_the_picture_stays_blurred_and_breathing()
    {
        Open(f => f.targetAreaImage = null);
        MoveTo(Inside);
        Assert.Empty(events);
        Assert.InRange(focus.Blur, 0.7f, 1f);
    }
}
