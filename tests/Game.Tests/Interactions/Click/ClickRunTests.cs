/*
 * Checks a tapping game in which each tap lifts a treadmill and fills a slider while time pulls
 * both down again. Open builds the scene around one UIClickRun and runs a frame; the tests then
 * mix taps with waiting and read the treadmill's height, the slider, the alert animator and the
 * success count. Heights run from Down at 200 to Up at 400, with the alert switched on below 260.
 */
using Engine.Animation;
using Engine.UI;
using Game.Interactions.Click;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Interactions.Click;

public sealed class ClickRunTests : IDisposable
{
    private const float Up = 400, Down = 200, Alert = 260;
    private static readonly Vector2 Button = new(1000, 360);

    private readonly TestHost host = new();
    private UIClickRun run = null!;
    private RectTransform treadmill = null!;
    private Slider slider = null!;
    private Animator alert = null!;
    private int successes;

    /// <summary>
    /// xUnit creates a new instance for each test, so the host and the success count start fresh; a
    /// second Open within one test keeps the count.
    /// </summary>
    public void Dispose() => host.Dispose();

    private void Open(float startY)
    {
        host.Open(() =>
        {
            GameStatics.Reset();
            var canvas = DropFixture.Canvas();
            treadmill = DropFixture.Area("Treadmill", canvas, new Vector2(300, startY), new Vector2(50, 50));
            alert = treadmill.SceneObject.AddComponent(new Animator());
            slider = DropFixture.Element("Progress", canvas, new Vector2(640, 600), new Vector2(400, 30), image: false).AddComponent(new Slider());
            run = DropFixture.Element("Run", canvas, Button, new Vector2(200, 200)).AddComponent(new UIClickRun
            {
                treadmill = treadmill,
                upPosition = DropFixture.Area("Up", canvas, new Vector2(300, Up), new Vector2(10, 10)),
                downPosition = DropFixture.Area("Down", canvas, new Vector2(300, Down), new Vector2(10, 10)),
                alertPosition = DropFixture.Area("Alert", canvas, new Vector2(300, Alert), new Vector2(10, 10)),
                alertAnimator = alert,
                progressSlider = slider,
            });
            run.onSuccess.AddListener(() => successes++);
        });
        host.Frames();
    }

    private float Y => treadmill.Position.Y;

    [Fact]
    public void Untouched_the_treadmill_sinks_thirty_a_second_to_the_bottom_and_alerts_exactly_below_the_line()
    {
        Open(startY: 300);
        Assert.False(alert.Enabled);
        host.Seconds(1);
        // One second takes 30 off 300. The tolerance leaves room for the frame that Open has
        // already run, which is worth 30 / 64, about 0.47.
        Assert.Equal(270f, Y, 0.6f);
        Assert.False(alert.Enabled);

        while (Y >= Alert) host.Frames();
        // The loop ends on the first frame below the line, so the alert must come on in that same
        // frame.
        Assert.True(alert.Enabled);

        // Five seconds would sink it by 150, far more than the 60 left, so it must have stopped at
        // the bottom. The last step may pass Down by one frame's worth.
        host.Seconds(5);
        Assert.InRange(Y, Down - 30f / 64 - 0.01f, Down);
        Assert.True(alert.Enabled);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_tap_lifts_the_treadmill_by_twenty_no_higher_than_the_top_and_switches_the_alert_off()
    {
        Open(startY: 250);
        Assert.True(alert.Enabled);
        host.Tap(Button);
        // 250 + 20 is 270, less a few frames of sinking, which is still above 260.
        Assert.True(Y > Alert);
        Assert.False(alert.Enabled);
        Assert.Equal(0.1f, slider.Value, 0.01f);

        // From 395 a full lift would reach 415, so the height has to be cut to 400.
        Open(startY: Up - 5);
        host.Tap(Button);
        Assert.True(Y <= Up);
        Assert.True(Y > Up - 2);
    }

    [Fact]
    public void Success_needs_more_than_nine_taps_is_raised_once_and_then_everything_stands_still()
    {
        Open(startY: 300);
        int taps = 0;
        // The limit of 30 keeps the test from hanging if success never comes.
        while (successes == 0 && taps < 30)
        {
            host.Tap(Button);
            taps++;
        }
        // Nine taps give at most 0.9. The slider also drains a little between taps, so success may
        // need one or two more than ten.
        Assert.InRange(taps, 10, 12);
        Assert.True(run.isSuccessful);
        Assert.False(alert.Enabled);

        float y = Y, value = slider.Value;
        host.Tap(Button);
        host.Seconds(2);
        Assert.Equal(1, successes);
        // Exact equality is meant: two more seconds of sinking would have cost up to 60.
        Assert.Equal(y, Y);
        Assert.Equal(value, slider.Value);
        Assert.False(alert.Enabled);
    }

    [Fact]
    public void Taps_too_slow_for_the_slider_never_reach_success()
    {
        Open(startY: 300);
        for (int i = 0; i < 20; i++)
        {
            host.Tap(Button);
            host.Seconds(2.5); // each tap's 0.1 has drained away before the next
        }
        // Twenty taps add 2.0 in total, plenty if the slider didn't drain between them.
        Assert.Equal(0, successes);
        Assert.True(slider.Value < 0.1f);
    }
}
