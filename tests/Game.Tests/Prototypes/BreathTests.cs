/*
 * Tests the breathing prototypes: a bar that fills and empties by itself and is tapped through
 * stages, two variants of a pulsing circle matched against a ring, and the static event hub. The
 * bar and circle tests build a small scene, run frames, press button 0 as a tap and read the
 * component's public state. The hub outlives any host, so the two classes that touch it share one
 * xUnit collection, which keeps them from running in parallel. For the same reason, handlers are
 * taken off again in finally blocks.
 */
using Engine.UI;
using Game.Art;
using Game.Prototypes.Breath;
using Hub = Game.Prototypes.EventHub.EventHandler;

namespace Game.Tests.Prototypes;

[Collection("Breath hub")]
public sealed class AutoSliderTests : IDisposable
{
    private readonly TestHost host = new();
    private AutoSlider auto = null!;
    private Slider slider = null!;
    private Image fill = null!;
    private readonly SceneObject[] backgrounds = new SceneObject[5];

    public AutoSliderTests()
    {
        // Static state outlives a host, so it is reset before this test's scene is built.
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var bar = Ui.Element("Bar", canvas, Vector2.Zero, new Vector2(400, 40));
            fill = Ui.Image("Fill", bar.Transform, Vector2.Zero, new Vector2(400, 40), Palette.Accent);
            slider = bar.AddComponent(new Slider());
            for (int i = 0; i < 5; i++)
            {
                backgrounds[i] = new SceneObject("Bg" + i);
                // Only the first background starts active; each stage gained must hide one and
                // show the next.
                backgrounds[i].SetActive(i == 0);
            }
            auto = new SceneObject("Auto").AddComponent(new AutoSlider
            {
                bar = bar, barFill = fill.SceneObject, speed = 0.5f,
                stagesBg = [.. backgrounds], stageMax = [0.3f, 0.5f, 0.7f, 0.9f, 0.9f],
                breatheInImage = new SceneObject("In"), breatheOutImage = new SceneObject("Out"),
            });
        });
        host.Frames();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The press is seen by exactly one frame, so asserts right after a tap read the state that
    /// frame left. The release takes effect with the next frame the caller runs.
    /// </summary>
    private void Tap()
    {
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.SetButton(0, false);
    }

    /// <summary>Runs frames until the bar lies strictly inside (low, high) while rising.</summary>
    private void RunInto(float low, float high)
    {
        // The margin of 0.004 keeps the bar off the bounds: for the window 0.2 to 0.23 it returns
        // between 0.204 and 0.226. A draining bar is passed over, since taps do not count then.
        // The frame limit turns a bar that never arrives into a clear failure instead of an
        // endless loop.
        for (int i = 0; i < 2000; i++)
        {
            host.Frames();
            if (auto.isBreatheIn && !auto.autoZero && slider.Value > low + 0.004f && slider.Value < high - 0.004f) return;
        }
        throw new InvalidOperationException("the bar never reached the window");
    }

    [Fact]
    public void The_bar_rises_to_the_stage_peak_and_falls_back_by_itself()
    {
        float peak = 0;
        for (int i = 0; i < 200; i++) { host.Frames(); peak = MathF.Max(peak, slider.Value); }
        // The first stageMax is 0.3, yet the bar turns at about 0.4, so the peak lies some 0.1
        // above the entry. The 0.02 leaves room for the last frame's step.
        Assert.InRange(peak, 0.4f, 0.42f);
        Assert.Equal(0, auto.stageNum);
    }

    [Fact]
    public void Taps_inside_each_window_move_through_the_stages_with_a_green_drain_and_a_slower_bar()
    {
        (float, float)[] windows = [(0.2f, 0.23f), (0.4f, 0.44f), (0.6f, 0.66f), (0.8f, 0.88f)];
        var activeLists = new List<int>();
        // Kept in a local so that the same delegate can be removed in the finally block.
        Action<List<SceneObject>, float> listener = (list, delay) => activeLists.Add(list.Count);
        Hub.ActiveSceneObjectsEvent += listener;
        try
        {
            for (int stage = 0; stage < 4; stage++)
            {
                RunInto(windows[stage].Item1, windows[stage].Item2);
                Tap();
                // The stage counts up on the frame of the tap itself, while the bar has still to
                // drain.
                Assert.Equal(stage + 1, auto.stageNum);
                Assert.True(auto.autoZero);
                host.Frames();                         // the fill turns green from the next frame on
                Assert.Equal(AutoSlider.DrainColor, fill.Color);
                Assert.False(backgrounds[stage].ActiveSelf);
                Assert.True(backgrounds[stage + 1].ActiveSelf);
                Tap();                                 // ignored during the drain
                Assert.Equal(stage + 1, auto.stageNum);
            }
            // Each stage takes 0.05 off the speed, so four bring it from 0.5 to 0.3.
            Assert.Equal(0.5f - 4 * 0.05f, auto.speed, 4);
            // The fourth tap alone raises nothing; the event waits until the drain is over.
            Assert.Empty(activeLists);
            for (int i = 0; i < 400 && activeLists.Count == 0; i++) host.Frames();
            Assert.NotEmpty(activeLists);              // stage 4 raises the hub's events when the bar empties
            Assert.NotEqual(AutoSlider.DrainColor, fill.Color);
        }
        finally
        {
            Hub.ActiveSceneObjectsEvent -= listener;
        }
    }

    [Fact]
    public void A_tap_outside_the_window_or_on_its_bound_does_not_count()
    {
        // This range lies wholly below the first window, which begins at 0.2.
        RunInto(0.05f, 0.15f);
        Tap();
        Assert.Equal(0, auto.stageNum);
        // The bar is put on the window's lower bound, and speed 0 holds it there while the frame
        // runs.
        slider.Value = 0.2f;
        auto.speed = 0;
        auto.isBreatheIn = true;
        Tap();
        Assert.Equal(0, auto.stageNum);
    }

    [Fact]
    public void Too_few_stages_are_said_once_and_the_bar_stays()
    {
        // The constructor's host is closed before another starts. xUnit calls Dispose on it again
        // after the test, so the host must accept a second call.
        host.Dispose();
        using var other = new TestHost();
        Slider bar = null!;
        other.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var o = Ui.Element("Bar", canvas, Vector2.Zero, new Vector2(400, 40));
            bar = o.AddComponent(new Slider());
            // One stageMax entry and no backgrounds. At speed 1 the bar would have moved well
            // within the second that follows, so a value of 0 shows that it was stopped, and the
            // single warning that it is not repeated each frame.
            new SceneObject("Auto").AddComponent(new AutoSlider { bar = o, speed = 1f, stageMax = [0.3f] });
        });
        other.Seconds(1);
        Assert.Equal(0f, bar.Value);
        Assert.Single(other.Log.Texts(LogLevel.Warning), w => w.Contains("stagesBg and stageMax need 5 entries"));
        Assert.Empty(other.Errors);
    }
}

public sealed class BreathRingTests : IDisposable
{
    private readonly TestHost host = new();
    private SceneObject breathIn = null!, breathOut = null!, circle = null!, ring = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The type argument picks the variant. Frames have already run when this returns, so the
    /// circle is a step below its starting scale of 1.
    /// </summary>
    private T Open<T>() where T : BreathPulse, new()
    {
        T pulse = null!;
        host.Open(() =>
        {
            breathIn = new SceneObject("In");
            breathOut = new SceneObject("Out");
            circle = new SceneObject("Circle");
            ring = new SceneObject("Ring");
            pulse = new SceneObject("Pulse").AddComponent(new T { BreathIn = breathIn, BreathOut = breathOut, currentCircle = circle, targetCircle = ring });
        });
        host.Frames();
        return pulse;
    }

    private void Tap()
    {
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.SetButton(0, false);
    }

    [Fact]
    public void The_first_variant_pulses_a_step_per_frame_and_a_matched_tap_slows_it_and_shrinks_the_ring()
    {
        var pulse = Open<BreathControl>();
        Assert.Equal(1f - 0.003f, pulse.CurrentScale, 5);       // one step per frame, not per second
        Assert.True(breathIn.ActiveSelf);
        Assert.False(breathOut.ActiveSelf);
        Tap();                                                 // within 0.1 of the ring at 1
        // A match lowers the ring by 0.1 and multiplies the speed by 0.85, from 0.003 to 0.00255.
        // The ring object follows in x and y while its z stays 1.
        Assert.Equal(0.9f, pulse.TargetScale, 5);
        Assert.Equal(0.003f * 0.85f, pulse.PulseSpeed, 6);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), ring.Transform.LocalScale);

        // From about 0.994 at 0.00255 a frame, the circle needs some 390 frames to reach 0, so 400
        // end just after the turn. Direction is 1 while it shrinks and -1 while it grows.
        host.Frames(400);                                      // down to 0 and turned
        Assert.Equal(-1, pulse.Direction);
        Assert.True(breathOut.ActiveSelf);
        Assert.False(breathIn.ActiveSelf);
        Assert.Equal(pulse.CurrentScale, circle.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tap_far_from_the_ring_does_nothing_and_the_ring_never_goes_below_zero()
    {
        var pulse = Open<BreathControl>();
        host.Frames(100);                                      // about 0.7: far from the ring
        Tap();
        Assert.Equal(1f, pulse.TargetScale);
        // Ten matched taps bring the ring from 1 to 0 in steps of 0.1; the other two show that it
        // stops there. Waiting for a gap under 0.05 leaves room within the 0.1 that counts as a
        // match, as the circle moves on during the tap.
        for (int i = 0; i < 12; i++)
        {
            // Follow the circle down the ring's steps: each tap when it matches shrinks the ring.
            for (int f = 0; f < 2000 && MathF.Abs(pulse.CurrentScale - pulse.TargetScale) >= 0.05f; f++) host.Frames();
            Tap();
        }
        Assert.Equal(0f, pulse.TargetScale);
        // UnitZ is (0, 0, 1): the ring has shrunk to nothing in x and y, with z untouched.
        Assert.Equal(Vector3.UnitZ, ring.Transform.LocalScale);
    }

    [Fact]
    public void The_second_variant_turns_the_circle_to_growing_and_lowers_the_ring_and_its_floor_together()
    {
        var pulse = Open<BreathControl_2>();
        Tap();                                                 // at about 1: 0.15 from the ring, no match
        Assert.Equal(1, pulse.Direction);
        host.Frames(130);                                      // down to about 0.945
        Tap();
        // At about 0.945 the gap to the ring at 0.85 is 0.095, just inside a match. The tap itself
        // turns the circle, long before it gets down to its floor.
        Assert.Equal(-1, pulse.Direction);
        // Ring and floor both drop by 0.085, a tenth of 0.85, to 0.765. The speed, unlike the
        // first variant's, is not slowed by the match.
        Assert.Equal(0.85f - 0.085f, pulse.TargetScale, 5);
        Assert.Equal(0.85f - 0.085f, pulse.MinScale, 5);
        Assert.Equal(0.00042f, pulse.PulseSpeed);
    }
}

[Collection("Breath hub")]
public sealed class EventHubTests
{
    [Fact]
    public void Each_raiser_passes_its_arguments_to_subscribers_in_order_and_does_nothing_without_any()
    {
        // Nobody has subscribed yet, so these two calls must simply return. The camera may be null
        // because the hub only passes it on.
        Hub.CallOnTestEvent01();
        Hub.CallCameraTransEvent(null!, 1f, []);
        var calls = new List<string>();
        Action first = () => calls.Add("first"), second = () => calls.Add("second");
        Action<SceneObject, float, List<SceneObject>> camera = (cam, speed, list) => calls.Add($"camera {speed} {list.Count}");
        Hub.OnTestEvent01 += first;
        Hub.OnTestEvent01 += second;
        Hub.CameraTransEvent += camera;
        try
        {
            Hub.CallOnTestEvent01();
            Hub.CallCameraTransEvent(null!, 2.5f, [null!, null!]);
            // With the first handler gone, the next raise reaches the second alone, which is the
            // last entry of the expected list.
            Hub.OnTestEvent01 -= first;
            Hub.CallOnTestEvent01();
        }
        finally
        {
            Hub.OnTestEvent01 -= second;
            Hub.CameraTransEvent -= camera;
        }
        Assert.Equal(["first", "second", "camera 2.5 2", "second"], calls);
    }
}
