/*
 * Checks how a tween repeats: counted and endless rounds, yoyo direction, step callbacks,
 * restarting in a later round, and going on after a neighbour throws. The expected numbers come
 * from linear eases and a frame of 1/64 second, so a round of 0.5 seconds takes 32 frames and
 * progress can be read off the frame count.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// The end depends on the direction of the last round: restart always finishes at 10, while
    /// yoyo finishes at 0 after an even number of rounds and at 10 after an odd one.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 10f)]
    [InlineData(LoopMode.Yoyo, 2, 0f)]
    [InlineData(LoopMode.Yoyo, 3, 10f)]
    public void Counted_loops_complete_once_after_the_last_round_at_the_right_end(LoopMode mode, int rounds, float end)
    {
        using var f = new TweenFixture();
        var box = new Box();
        int done = 0;
        var tween = Tweens.Float(box.Get, box.Set, 10, 0.5f).Eased(Easing.Linear).Looping(rounds, mode).OnDone(() => done++);

        f.Frames(16);
        Assert.Equal(5f, box.Value, 4);
        f.Frames(24); // a quarter into round two, which runs back in yoyo mode
        Assert.Equal(mode == LoopMode.Restart ? 2.5f : 7.5f, box.Value, 4);
        Assert.Equal(0, done);

        // Takes off the 40 frames already run, so the total is exactly 32 per round: 24 more for
        // two rounds, 56 for three.
        f.Frames(32 * rounds - 40);
        Assert.Equal(end, box.Value);
        Assert.Equal(1, done);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void An_endless_tween_never_completes_by_itself_and_finishing_it_puts_it_at_its_end_value()
    {
        using var f = new TweenFixture();
        var box = new Box();
        int done = 0;
        var tween = Tweens.Float(box.Get, box.Set, 4, 0.25f).Eased(Easing.Linear).Looping(-1, LoopMode.Yoyo).OnDone(() => done++);
        f.Frames(16 * 9 + 8); // halfway through the tenth round, which runs back
        Assert.True(tween.IsAlive);
        Assert.Equal(2f, box.Value, 4);

        tween.Finish();
        // The end value wins over the direction of travel: the tenth round was heading back to 0,
        // yet finishing gives 4.
        Assert.Equal(4f, box.Value);
        Assert.Equal(1, done);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void Step_callbacks_run_after_every_update_that_moved_the_tween_but_not_during_its_delay()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var seen = new List<float>();
        Tweens.Float(box.Get, box.Set, 1, 4f / 64).Eased(Easing.Linear).Delayed(2f / 64).OnStep(() => seen.Add(box.Value));
        f.Frames(10);
        // Frame 2 ends the delay and counts as an update with progress zero, hence the leading 0.
        // Frames 3 to 6 add a quarter each, and the last four frames add nothing because the tween
        // is over.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, seen);
    }

    [Fact]
    public void A_tween_restarted_in_a_later_round_starts_over_from_its_first_round()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var tween = Tweens.Float(box.Get, box.Set, 10, 0.5f).Eased(Easing.Linear).Looping(-1, LoopMode.Yoyo);
        f.Frames(40); // a quarter into round two, running back
        Assert.Equal(7.5f, box.Value, 4);

        tween.Restart();
        f.Frames(8); // a quarter into round one again
        // Both the round and the start value are the first ones again: 0 + 10 * 0.25. Starting
        // from the current 7.5 would give 8.125.
        Assert.Equal(2.5f, box.Value, 4);
        f.Frames(28); // round two again, an eighth in
        // 36 frames after the restart, so 4 of 32 into the way back: 10 - 10 / 8 = 8.75.
        Assert.Equal(8.75f, box.Value, 4);
    }

    [Fact]
    public void A_tween_that_throws_is_stopped_with_one_error_and_the_tweens_after_it_run_on()
    {
        using var f = new TweenFixture();
        var before = new Box();
        var after = new Box();
        Tweens.Float(before.Get, before.Set, 10, 1f).Eased(Easing.Linear);
        // Sits between the two healthy tweens, so both the one updated before it and the one after
        // it are covered.
        var failing = Tweens.Float(() => 0f, _ => throw new InvalidOperationException("broken setter"), 10, 1f);
        Tweens.Float(after.Get, after.Set, 10, 1f).Eased(Easing.Linear);

        f.Frames(32);
        Assert.Equal(5f, before.Value, 4);
        Assert.Equal(5f, after.Value, 4);
        Assert.False(failing.IsAlive);
        Assert.Single(f.Host.Log.Texts(Engine.Core.LogLevel.Error));
    }
}
