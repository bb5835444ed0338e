/*
 * Checks two components that answer a press on their own object, UIClick and UIClickNeedCoolDown,
 * the second of which refuses presses that follow too soon. Tests put one of them on Button
 * through ClickFixture, listen to its triggerEvent and tap. The cool-down tests place their taps
 * at chosen real times, which must rise within a test because the clock only runs forward. Results
 * are read from the event count, the log lines, lastClickTime and the state of the tweens.
 */
using Engine.Tweening;
using Interactions.Click;

namespace Game.Tests.Interactions.Click;

public sealed class UIClickTests
{
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)] // real time runs on when the game is paused
    public void A_press_inside_the_cool_down_is_ignored_and_one_exactly_at_its_end_passes(double timeScale)
    {
        UIClickNeedCoolDown click = null!;
        int raised = 0;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UIClickNeedCoolDown()));
        click.triggerEvent.AddListener(() => raised++);
        // At scale 0 game time stands still, so a cool-down measured in it would refuse the press
        // at 2.0. Real time still advances, and TapAtRealTime relies on that too.
        f.Host.Runtime.Clock.TimeScale = timeScale;

        f.TapAtRealTime(1.0);
        f.TapAtRealTime(1.5);
        Assert.Equal(1, raised);
        // The refused press at 1.5 must not move the stored time; if it did, the press at 2.0
        // would come only half a second later and be refused.
        Assert.Equal(1.0f, click.lastClickTime);
        f.TapAtRealTime(2.0);

        Assert.Equal(2, raised);
        // Count compares whole lines: each accepted press writes both "Click" and "ClickButton",
        // and a search for part of a line would find four here.
        Assert.Equal(2, f.Count(LogLevel.Info, "Click"));
        Assert.Equal(2, f.Count(LogLevel.Info, "ClickButton"));
        Assert.Equal(2.0f, click.lastClickTime);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    [InlineData(2.9)]
    public void A_press_exactly_the_interval_after_one_at_an_uneven_real_time_still_passes(double first)
    {
        // Real times that a float cannot hold exactly: the stored lastClickTime is rounded, and
        // the next press must not be measured from the rounding.
        UIClickNeedCoolDown click = null!;
        int raised = 0;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UIClickNeedCoolDown()));
        click.triggerEvent.AddListener(() => raised++);
        var runtime = f.Host.Runtime;
        f.Host.Input.PointerPosition = ClickFixture.ButtonPoint;

        f.Host.Input.SetButton(0, true);
        // Frames are run by hand with chosen lengths, since the fixture's fixed step would only
        // reach its own multiples. The fixture's first frame has already passed, so the press time
        // is read from the clock afterwards.
        runtime.Frame(first);
        double pressedAt = runtime.Clock.RealTime;
        // The button has to come up in a frame between, or the second press would be no new press.
        // The two halves add up to the one-second interval.
        f.Host.Input.SetButton(0, false);
        runtime.Frame(0.5);
        f.Host.Input.SetButton(0, true);
        runtime.Frame(0.5);
        // Guards the test itself: the sum of the doubles must not fall short of the interval, or
        // refusing the press would be right.
        Assert.True(runtime.Clock.RealTime - pressedAt >= 1.0);

        Assert.Equal(2, raised);
        Assert.Equal((float)runtime.Clock.RealTime, click.lastClickTime);
    }

    [Fact]
    public void A_last_click_time_set_from_outside_is_what_the_cool_down_measures_from()
    {
        UIClickNeedCoolDown click = null!;
        int raised = 0;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UIClickNeedCoolDown()));
        click.triggerEvent.AddListener(() => raised++);
        f.TapAtRealTime(1.0);
        // Puts the last click far in the past, so the press at 1.25 passes although only 0.25
        // seconds have gone by since the one before.
        click.lastClickTime = -999f;
        f.TapAtRealTime(1.25);
        Assert.Equal(2, raised);

        click.lastClickTime = 5f; // in the future: refused until one interval after it
        f.TapAtRealTime(5.5);
        // 6.0 is exactly one interval after the 5 that was set, while 5.5 is too early; together
        // they bring the count from 2 to 3.
        f.TapAtRealTime(6.0);
        Assert.Equal(3, raised);
    }

    [Fact]
    public void A_press_while_it_cannot_click_does_nothing_but_still_restarts_the_cool_down()
    {
        UIClickNeedCoolDown click = null!;
        int raised = 0;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UIClickNeedCoolDown { canClick = false }));
        click.triggerEvent.AddListener(() => raised++);

        f.TapAtRealTime(1.0);
        Assert.Equal(0, raised);
        Assert.DoesNotContain(f.Host.Log.Texts(LogLevel.Info), t => t.StartsWith("Click"));
        // The time is stored although the click was refused. That is why the press at 1.5 fails
        // even with canClick on again, and the one at 2.0 passes.
        Assert.Equal(1.0f, click.lastClickTime);

        click.canClick = true;
        f.TapAtRealTime(1.5);
        Assert.Equal(0, raised);
        f.TapAtRealTime(2.0);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_time_only_raises_and_writes_both_lines_in_order_before_switching_itself_off(bool withCoolDown)
    {
        Engine.Scenes.Behaviour click = null!;
        Engine.Scenes.SceneEvent evt = null!;
        using var f = new ClickFixture(f =>
        {
            if (withCoolDown)
            {
                // An interval of 0 takes the cool-down out of play, so only the switching off can
                // stop the second tap.
                var c = f.Button.AddComponent(new UIClickNeedCoolDown { oneTimeOnly = true, clickInterval = 0 });
                (click, evt) = (c, c.triggerEvent);
            }
            else
            {
                var c = f.Button.AddComponent(new UIClick { oneTimeOnly = true });
                (click, evt) = (c, c.triggerEvent);
            }
        });
        var seen = new List<string>();
        // Records the enabled state at the moment of the event, which shows that the component
        // switches itself off after raising it and not before.
        evt.AddListener(() => seen.Add($"event, enabled {click.Enabled}"));
        f.Host.Log.Clear();

        f.Tap();
        f.Tap();

        Assert.Equal(["event, enabled True"], seen);
        Assert.Equal(["Click", "ClickButton"], f.Host.Log.Texts(LogLevel.Info).ToArray());
        Assert.False(click.Enabled);
    }

    [Theory]
    [InlineData(false, true)]  // play all: both start on the press
    [InlineData(true, false)]  // in sequence: the second waits for the first
    public void A_press_plays_the_own_components_all_at_once_or_chained(bool inSequence, bool secondRunsAtOnce)
    {
        UIClick click = null!;
        TweenAnimation first = null!, second = null!;
        using var f = new ClickFixture(f =>
        {
            click = f.Button.AddComponent(new UIClick { triggerAll = true, triggerAllInSequence = inSequence });
            first = f.Button.AddComponent(ClickFixture.Move());
            second = f.Button.AddComponent(ClickFixture.Move());
        });
        f.Tap();
        Assert.True(first.Tween.IsRunning);
        Assert.Equal(secondRunsAtOnce, second.Tween.IsRunning);

        f.Host.Seconds(0.5);
        // Each move lasts half a second, so by now the first has ended. Played together, the
        // second has ended with it; chained, the second has just begun.
        Assert.Equal(inSequence, second.Tween.IsRunning); // chained: it starts as the first ends
    }

    [Fact]
    public void Without_trigger_all_a_press_plays_nothing_and_the_bound_operations_play_without_event_or_log()
    {
        UIClickNeedCoolDown click = null!;
        TweenAnimation anim = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            click = f.Button.AddComponent(new UIClickNeedCoolDown());
            anim = f.Button.AddComponent(ClickFixture.Move());
        });
        click.triggerEvent.AddListener(() => raised++);
        f.Tap();
        Assert.False(anim.Tween.IsAlive);
        Assert.Equal(1, raised);

        f.Host.Log.Clear();
        click.PlayAllAnimations();
        f.Host.Frames(1);
        Assert.True(anim.Tween.IsRunning);
        // Clears the running tween, so the check after the sequence call can only pass if that
        // call starts it again.
        anim.Kill();
        click.PlayAllAnimationsInSequence();
        f.Host.Frames(1);
        Assert.True(anim.Tween.IsRunning);
        Assert.Equal(1, raised);
        Assert.Empty(f.Host.Log.Lines);
    }

    [Fact]
    public void A_switched_off_click_receives_no_press()
    {
        UIClick click = null!;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UIClick { Enabled = false }));
        f.Tap();
        // A component that is off leaves no trace of the press; switching it on needs no further
        // setup, and the next tap counts as the first.
        Assert.Equal(0, f.Count(LogLevel.Info, "Click"));
        click.Enabled = true;
        f.Tap();
        Assert.Equal(1, f.Count(LogLevel.Info, "Click"));
    }
}
