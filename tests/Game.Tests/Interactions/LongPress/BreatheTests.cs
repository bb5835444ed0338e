using Engine.UI;
using Game.Interactions.LongPress;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Interactions.LongPress;

public sealed class BreatheTests : IDisposable
{
    private static readonly Color Original = new(0.2f, 0.3f, 0.8f, 1f);
    private static readonly Color Success = new(0.1f, 0.9f, 0.2f, 1f);

    private readonly TestHost host = new();
    private Breathe breathe = null!;
    private Slider slider = null!;
    private Image fill = null!;
    private SceneObject inImage = null!, outImage = null!;
    private readonly List<SceneObject?> backgrounds = new();
    private int finals;

    public void Dispose() => host.Dispose();

    private void Open(float[] tops, float[] clicks, float speed, float startValue = 0f, int backgroundCount = -1)
    {
        host.Open(() =>
        {
            GameStatics.Reset();
            var canvas = DropFixture.Canvas();
            var bar = DropFixture.Element("Bar", canvas, new Vector2(640, 200), new Vector2(600, 40), image: false);
            var fillObject = DropFixture.Element("Fill", bar.Transform, new Vector2(640, 360), new Vector2(10, 10), image: false);
            fill = fillObject.AddComponent(new Image { Color = Original });
            slider = bar.AddComponent(new Slider { Fill = fill, Value = startValue });
            inImage = new SceneObject("In");
            outImage = new SceneObject("Out");
            int count = backgroundCount < 0 ? tops.Length : backgroundCount;
            for (int i = 0; i < count; i++)
            {
                var bg = new SceneObject($"Bg{i}");
                bg.SetActive(i == 0);
                backgrounds.Add(bg);
            }
            breathe = new SceneObject("Breathe").AddComponent(new Breathe
            {
                breatheInImage = inImage,
                breatheOutImage = outImage,
                slider = slider,
                sliderFill = fillObject,
                speed = speed,
                stageMax = new List<float>(tops),
                stageClick = new List<float>(clicks),
                stagesBg = backgrounds,
                successColor = Success,
            });
            breathe.finalEvent.AddListener(() => finals++);
        });
    }

    private void TapAnywhere()
    {
        host.Input.PointerPosition = new Vector2(30, 30);
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.SetButton(0, false);
    }

    /// <summary>Waits (up to ten seconds) until the bar is well inside the window around <paramref name="click"/>, then taps.</summary>
    private void TapInWindow(float click)
    {
        for (int i = 0; i < 640 && MathF.Abs(slider.Value - click) > 0.03f; i++) host.Frames();
        TapAnywhere();
    }

    private int ShownBackground()
    {
        int shown = -1;
        for (int i = 0; i < backgrounds.Count; i++)
            if (backgrounds[i]!.ActiveSelf) shown = shown < 0 ? i : -2;
        return shown;
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.05f, false)]
    [InlineData(-1.05f, false)]
    public void The_tap_window_is_inclusive_at_both_ends(float windowShare, bool drains)
    {
        // A still bar (speed 0) held at a share of the half-width from the click value.
        float click = 0.5f;
        float at = windowShare switch
        {
            -1f => click - Breathe.Threshold,
            1f => click + Breathe.Threshold,
            _ => click + windowShare * Breathe.Threshold,
        };
        Open([0.9f], [click], speed: 0f, startValue: at);
        host.Frames(3);
        Assert.Equal(at, breathe.sliderValue);

        TapAnywhere();

        Assert.Equal(drains, breathe.autoZero);
        Assert.Equal(drains ? 1 : 0, host.Log.Texts(LogLevel.Info).Count(t => t == "autoZero"));
    }

    [Fact]
    public void The_bar_rises_to_the_stage_top_and_falls_back_by_itself_showing_in_and_out()
    {
        Open([0.5f, 1f], [0.45f, 2f], speed: 0.5f);
        host.Frames(2);
        Assert.True(breathe.isBreatheIn);
        Assert.True(inImage.ActiveSelf);
        Assert.False(outImage.ActiveSelf);

        host.Seconds(1.05); // 0.5 units at 0.5 a second: over the top
        Assert.False(breathe.isBreatheIn);
        Assert.True(outImage.ActiveSelf);
        Assert.InRange(slider.Value, 0.45f, 0.52f);

        host.Seconds(1.1);
        Assert.True(breathe.isBreatheIn);
        Assert.Equal(0, breathe.currentStageNum); // no tap: the same breath again
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Taps_in_time_drain_each_breath_slow_the_rhythm_and_the_full_last_breath_raises_the_final_event_once()
    {
        Open([0.3f, 0.4f, 1f], [0.27f, 0.37f, 2f], speed: 0.5f);
        host.Frames();
        Assert.Equal(2, breathe.targetStageNum);
        Assert.Equal(Original, breathe.originalColor);

        TapInWindow(0.27f);
        Assert.True(breathe.autoZero);
        Assert.Equal(0.45f, breathe.speed, 5);
        Assert.Equal(Success, fill.Color);
        Assert.True(outImage.ActiveSelf);

        host.Seconds(1); // drained, on to breath 2 with the colour restored
        Assert.Equal(1, breathe.currentStageNum);
        Assert.Equal(1, ShownBackground());
        Assert.False(breathe.autoZero);
        Assert.Equal(Original, fill.Color);
        Assert.True(inImage.ActiveSelf);

        TapAnywhere(); // out of the window: nothing
        Assert.False(breathe.autoZero);
        TapInWindow(0.37f);
        Assert.Equal(0.4f, breathe.speed, 5);
        host.Seconds(1.2);
        Assert.Equal(2, breathe.currentStageNum);
        Assert.Equal(2, ShownBackground());
        Assert.Equal(Success, fill.Color); // from the last stage on the colour stays

        host.Seconds(2.7); // 0.99 at 0.4 a second
        Assert.Equal(1, finals);
        Assert.Single(host.Log.Texts(LogLevel.Info), t => t == "finalEvent");
        Assert.Equal(0f, breathe.sliderValue);
        Assert.True(slider.Value >= 0.99f);

        host.Seconds(2); // the breathing has stopped
        Assert.Equal(1, finals);
        Assert.True(slider.Value >= 0.99f);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_tap_in_time_in_the_last_listed_stage_warns_once_and_stops_the_breathing_without_failing()
    {
        Open([0.6f], [0.5f], speed: 0.5f);
        TapInWindow(0.5f);
        host.Seconds(2);

        Assert.Equal(1, breathe.currentStageNum);
        Assert.Single(host.Log.Texts(LogLevel.Warning), t => t.Contains("Breathe") && t.Contains("stage 1"));
        Assert.Empty(host.Errors);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0, finals);
    }
}
