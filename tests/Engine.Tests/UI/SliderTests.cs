/*
 * Checks that a slider keeps its value in range, raises its change event and moves its fill's
 * right anchor to match. Every test runs in its own TestHost and builds its elements inside the
 * Open callback. The range and event tests share OpenSlider, while the two fill tests build their
 * own scenes, because the order of attachment or the kind of object is the very thing under test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// Opens a scene with one bar and its fill. Both locals are assigned inside the callback, so
    /// they may be read only after Open returns. The fill's anchors start stretched over the whole
    /// bar, which means a share below 1 shows only if the slider itself moved AnchorMax.X.
    /// </summary>
    private static (Slider slider, RectTransform fill) OpenSlider(TestHost host, float min, float max)
    {
        Slider slider = null!;
        RectTransform fill = null!;
        host.Open(() =>
        {
            var bar = Element("Bar", Canvas(), new(300, 300), new(200, 20), image: false);
            var fillObj = Child("Fill", bar.Transform, Vector2.Zero, Vector2.Zero);
            fill = fillObj.RectTransform!;
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(1, 1);
            slider = bar.AddComponent(new Slider { MinValue = min, MaxValue = max, Fill = fillObj.GetComponent<Image>() });
        });
        return (slider, fill);
    }

    /// <summary>
    /// The share is (value - min) / (max - min) after clamping: 12.5 in 10..20 gives 0.25, and 0.25
    /// in the reversed 1..0 gives -0.75 / -1 = 0.75. The empty range would divide zero by zero, so
    /// it must give 0 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.25f, 0.25f, 0.25f)]
    [InlineData(0, 1, 3f, 1f, 1f)]
    [InlineData(0, 1, -2f, 0f, 0f)]
    [InlineData(10, 20, 12.5f, 12.5f, 0.25f)]
    [InlineData(1, 0, 0.25f, 0.25f, 0.75f)]   // reversed: the fill grows toward max
    [InlineData(1, 0, 5f, 1f, 0f)]
    [InlineData(1, 0, -5f, 0f, 1f)]
    [InlineData(2, 2, 7f, 2f, 0f)]            // an empty range
    public void The_value_is_kept_in_its_range_and_the_fill_shows_its_share(float min, float max, float set, float value, float share)
    {
        using var host = new TestHost();
        var (slider, fill) = OpenSlider(host, min, max);

        slider.Value = set;

        Assert.Equal(value, slider.Value, 5);
        Assert.Equal(share, slider.NormalizedValue, 5);
        Assert.Equal(share, fill.AnchorMax.X, 5);
        // Only the X anchor follows the value; the fill keeps its full height.
        Assert.Equal(1f, fill.AnchorMax.Y);
    }

    [Fact]
    public void OnValueChanged_is_raised_with_each_new_value_including_a_clamp_by_a_new_range()
    {
        using var host = new TestHost();
        var (slider, _) = OpenSlider(host, 0, 1);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 0.8f;
        slider.Value = 0.8f;     // unchanged: silent
        slider.Value = 5f;       // clamped to 1
        slider.MaxValue = 0.5f;  // pulls the value in
        slider.Value = float.NaN; // ignored

        Assert.Equal([0.8f, 1f, 0.5f], seen);
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_fill_set_before_its_object_is_placed_shows_the_value_once_enabled()
    {
        using var host = new TestHost();
        RectTransform fill = null!;
        host.Open(() =>
        {
            var bar = Element("Bar", Canvas(), new(300, 300), new(200, 20), image: false);
            var image = new Image();
            // With no scene object behind the image there is no anchor to move yet, so the 0.4 has
            // to be applied later, once both are attached.
            var slider = new Slider { Fill = image, Value = 0.4f }; // the image is not attached yet
            fill = Child("Fill", bar.Transform, Vector2.Zero, Vector2.Zero, image: false).RectTransform!;
            fill.SceneObject.AddComponent(image);
            bar.AddComponent(slider);
        });

        Assert.Equal(0.4f, fill.AnchorMax.X, 5);
        // An image still waiting for its object must not be reported as a wrong kind of fill.
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_fill_that_is_not_a_canvas_element_is_warned_about_once()
    {
        using var host = new TestHost();
        Slider slider = null!;
        host.Open(() =>
        {
            var plain = new SceneObject("NotUI");
            slider = Element("Bar", Canvas(), new(300, 300), new(200, 20), image: false)
                .AddComponent(new Slider { Fill = plain.AddComponent<Image>() });
        });

        slider.Value = 0.3f;
        slider.Value = 0.6f;

        // The value changed twice after the scene opened, yet one warning stands for all of it,
        // and the value goes on working without a usable fill.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Equal(0.6f, slider.Value);
    }
}
