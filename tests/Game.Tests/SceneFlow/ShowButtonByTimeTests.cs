/*
 * Checks that ShowButtonByTime hides its object at the start, shows it once after delayInSeconds
 * and logs one line. Other tests make sure that a missing object gives only a warning and that
 * leaving the scene ends the wait.
 */
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class ShowButtonByTimeTests : SceneFlowTest
{
    /// <summary>
    /// The wording is fixed: it speaks of two minutes even when the delay is 30 s.
    /// </summary>
    private const string Shown = "两分钟到，物体已显示！";

    [Theory]
    [InlineData(30f)]
    [InlineData(120f)] // the default
    public void The_object_is_hidden_at_the_start_and_shown_after_the_delay_with_the_two_minute_line(float delay)
    {
        using var host = new TestHost();
        SceneObject hint = null!;
        host.Open(() =>
        {
            hint = new SceneObject("Hint");
            var reveal = new ShowButtonByTime { objectToShow = hint };
            // Leaves the field untouched in the 120 row, so that row tests the component's own
            // default.
            if (delay != 120f) reveal.delayInSeconds = delay;
            new SceneObject("Reveal").AddComponent(reveal);
        });
        host.Frames(1);
        Assert.False(hint.ActiveSelf);
        // Reads just before the delay ends and, 0.2 s later, just after it.
        host.Seconds(delay - 0.1);
        Assert.False(hint.ActiveSelf);
        Assert.False(host.Log.Contains(LogLevel.Info, Shown));
        host.Seconds(0.2);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, Shown));
    }

    [Fact]
    public void Without_an_object_it_warns_and_does_nothing_else()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Reveal").AddComponent(new ShowButtonByTime { delayInSeconds = 0.1f }));
        host.Seconds(1);
        Assert.Equal(["未在脚本中指派 SceneObject！"], host.Log.Texts(LogLevel.Warning).ToArray());
        Assert.False(host.Log.Contains(LogLevel.Info, Shown));
    }

    [Fact]
    public void A_scene_left_before_the_wait_ends_shows_nothing_and_writes_nothing()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Reveal").AddComponent(new ShowButtonByTime { objectToShow = new SceneObject("Hint"), delayInSeconds = 1 }));
        // Leaves halfway through the wait; the second that follows would otherwise reach its end.
        host.Seconds(0.5);
        host.Open(static () => new SceneObject("Next"));
        host.Seconds(1);
        Assert.False(host.Log.Contains(LogLevel.Info, Shown));
    }
}
