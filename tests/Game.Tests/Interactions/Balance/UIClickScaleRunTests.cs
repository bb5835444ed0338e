/*
 * Checks the run button that feeds weight to the beam's right side. A tap starts a two-second run
 * that raises rightWeight by a tenth of leftWeight and the slider by 0.1, while the animator's
 * bool follows the run. A tap on a full slider finishes the exercise instead. Each test opens the
 * scene through OpenRun, taps the button at its screen point and lets time pass.
 */
using Engine.Animation;
using Engine.UI;
using Game.Interactions.Balance;

namespace Game.Tests.Interactions.Balance;

public sealed class UIClickScaleRunTests : BalanceTest
{
    private static readonly Vector2 ButtonPoint = new(200, 150);

    private UIClickScaleRun run = null!;
    private Slider slider = null!;
    private Animator animator = null!;
    private int finished;

    /// <summary>
    /// Opens the beam, slider and button, then waits out the beam's opening tilt, so the tests tap
    /// with the beam at rest. Without withSlider the slider still exists in the scene; only the
    /// button's reference to it is null.
    /// </summary>
    private void OpenRun(float left, float sliderValue = 0f, bool withSlider = true)
    {
        host.Open(() =>
        {
            f.BuildBeam(left, withLine: false);
            var bar = BalanceFixture.Element("Slider", f.Canvas, new Vector2(200, 260), new Vector2(300, 20));
            slider = bar.AddComponent(new Slider { Value = sliderValue });
            var button = BalanceFixture.Element("Run", f.Canvas, ButtonPoint, new Vector2(120, 120));
            button.AddComponent(new Image());
            animator = button.AddComponent(BalanceFixture.RunAnimator());
            run = button.AddComponent(new UIClickScaleRun { slider = withSlider ? slider : null, rotateBalance = f.Beam });
            run.onFinished.AddListener(() => finished++);
        });
        host.Seconds(1.1);
    }

    [Fact]
    public void A_tap_adds_a_tenth_of_the_left_weight_over_two_seconds_and_taps_meanwhile_add_nothing()
    {
        OpenRun(10f);
        host.Tap(ButtonPoint);
        Assert.True(run.IsRunning);
        Assert.True(animator.GetBool(UIClickScaleRun.IsRunningParameter));

        host.Seconds(1);
        // Half of the run gives half of its gain: 10 / 10 / 2 = 0.5 in weight and 0.1 / 2 = 0.05
        // on the slider. The tolerance allows for a frame or two, each worth about 0.008 in
        // weight.
        Assert.Equal(0.5f, f.Beam.rightWeight, 0.02f);
        Assert.Equal(0.05f, slider.Value, 0.002f);
        host.Tap(ButtonPoint); // mid-run: starts nothing

        host.Seconds(1.1);
        Assert.False(run.IsRunning);
        Assert.False(animator.GetBool(UIClickScaleRun.IsRunningParameter));
        Assert.Equal(1f, f.Beam.rightWeight);
        Assert.Equal(0.1f, slider.Value, 1e-6f);
        // A run that ends below a full slider does not finish the exercise.
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_run_never_goes_past_the_left_weight()
    {
        OpenRun(10f, sliderValue: 0.95f);
        // Set by hand to match the slider, 0.95 * 10. A full step would give 10.5 and 1.05, so
        // both values have to be capped.
        f.Beam.rightWeight = 9.5f;
        host.Tap(ButtonPoint);
        host.Seconds(2.2);

        Assert.Equal(10f, f.Beam.rightWeight);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_tap_on_a_full_slider_starts_no_run_and_finishes_the_exercise_once()
    {
        OpenRun(10f, sliderValue: 1f);
        host.Tap(ButtonPoint);
        host.Tap(ButtonPoint);

        Assert.False(run.IsRunning);
        // The beam is still empty on the right, so it is the slider, not the weight, that decides
        // the exercise is done.
        Assert.Equal(0f, f.Beam.rightWeight);
        Assert.True(run.isFinished);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_run_on_a_beam_with_no_left_weight_is_refused_with_a_warning()
    {
        // A tenth of nothing would never move the beam, so the tap must leave the run, animator,
        // weight and slider untouched.
        OpenRun(0f);
        host.Tap(ButtonPoint);
        host.Seconds(2.2);

        Assert.False(run.IsRunning);
        Assert.False(animator.GetBool(UIClickScaleRun.IsRunningParameter));
        Assert.Equal(0f, f.Beam.rightWeight);
        Assert.Equal(0f, slider.Value);
        Assert.Contains(host.Log.Texts(LogLevel.Warning), t => t.Contains("leftWeight is 0"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_run_button_without_its_slider_warns_and_does_nothing()
    {
        OpenRun(10f, withSlider: false);
        host.Tap(ButtonPoint);
        host.Seconds(0.5);

        Assert.False(run.IsRunning);
        Assert.Equal(0f, f.Beam.rightWeight);
        // One warning in total, from the opening through the tap.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
