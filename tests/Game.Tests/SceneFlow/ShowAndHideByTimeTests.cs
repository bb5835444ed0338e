/*
 * Checks the timed sequence of ShowAndHideByTime: hide the target at the start, show it after
 * waitBeforeShow, hide it again after keepVisibleDuration, and log each of the two changes. The
 * tests advance simulated time to just before and just after a change, and also cover a missing
 * target, a target destroyed while shown and a scene left early.
 */
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class ShowAndHideByTimeTests : SceneFlowTest
{
    [Fact]
    public void With_the_defaults_the_object_shows_at_120_seconds_and_hides_again_at_125()
    {
        using var host = new TestHost();
        SceneObject hint = null!;
        host.Open(() =>
        {
            hint = new SceneObject("Hint");
            new SceneObject("Reveal").AddComponent(new ShowAndHideByTime { targetObject = hint });
        });
        host.Frames(1);
        Assert.False(hint.ActiveSelf);
        // The readings fall at about 119.9, 120.1, 124.9 and 125.1 s, which encloses both changes
        // within 0.2 s.
        host.Seconds(119.9);
        Assert.False(hint.ActiveSelf);
        host.Seconds(0.2);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(["120秒已到，物体现身！"], host.Log.Texts(LogLevel.Info).ToArray());
        host.Seconds(4.8);
        Assert.True(hint.ActiveSelf);
        host.Seconds(0.2);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(["120秒已到，物体现身！", "5秒结束，物体已消失。"], host.Log.Texts(LogLevel.Info).ToArray());
    }

    [Fact]
    public void Fractional_waits_print_in_general_number_format()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Reveal").AddComponent(new ShowAndHideByTime
        {
            targetObject = new SceneObject("Hint"), waitBeforeShow = 2.5f, keepVisibleDuration = 0.25f,
        }));
        // The sequence ends at 2.5 + 0.25 = 2.75 s, so both lines are present by now.
        host.Seconds(3);
        Assert.Equal(["2.5秒已到，物体现身！", "0.25秒结束，物体已消失。"], host.Log.Texts(LogLevel.Info).ToArray());
    }

    [Fact]
    public void A_target_destroyed_while_shown_is_left_alone_without_an_exception()
    {
        using var host = new TestHost();
        SceneObject hint = null!;
        host.Open(() =>
        {
            hint = new SceneObject("Hint");
            new SceneObject("Reveal").AddComponent(new ShowAndHideByTime { targetObject = hint, waitBeforeShow = 1, keepVisibleDuration = 1 });
        });
        // The target is visible from 1 s to 2 s, so it is destroyed halfway through. The hide step
        // must then be skipped along with its log line.
        host.Seconds(1.5);
        SceneObject.Destroy(hint);
        host.Seconds(2);
        Assert.Empty(host.Errors);
        Assert.Equal(["1秒已到，物体现身！"], host.Log.Texts(LogLevel.Info).ToArray());
    }

    [Fact]
    public void Without_a_target_it_warns_and_a_scene_left_early_writes_nothing()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Reveal").AddComponent(new ShowAndHideByTime { waitBeforeShow = 0.1f }));
        host.Seconds(1);
        Assert.Equal(["未指派 Target Object！"], host.Log.Texts(LogLevel.Warning).ToArray());

        host.Open(() => new SceneObject("Reveal").AddComponent(new ShowAndHideByTime { targetObject = new SceneObject("Hint"), waitBeforeShow = 1 }));
        // Half of the one-second wait has passed; leaving the scene now must end the sequence
        // before its first line.
        host.Seconds(0.5);
        host.Open(static () => new SceneObject("Next"));
        host.Seconds(2);
        Assert.Empty(host.Log.Texts(LogLevel.Info));
    }
}
