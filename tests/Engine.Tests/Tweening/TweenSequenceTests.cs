/*
 * Checks sequences: how Then, Alongside, At, ThenWait and the call entries place things on a
 * timeline, and how that timeline plays, loops, restarts and finishes. A sequence is built
 * completely before the first Frames call, because it takes no more entries once it has started.
 * Entries read their start values when the playhead first reaches them, and many expected numbers
 * are chosen to tell that apart from reading them at creation. Frames last 1/64 second and most
 * moves are linear, so values follow from the frame count.
 */
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Entries_run_one_after_another_each_starting_from_where_the_one_before_left_the_property()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var log = new List<string>();
        var seq = Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 10, 0.5f).Eased(Easing.Linear).OnDone(() => log.Add("first")))
            .Then(Tweens.Float(box.Get, box.Set, 20, 0.5f).Eased(Easing.Linear).OnDone(() => log.Add("second")))
            .OnDone(() => log.Add("sequence"));
        Assert.Equal(1f, seq.Duration);

        f.Frames(16);
        Assert.Equal(5f, box.Value, 4);
        f.Frames(32);
        // 48 frames in, the second move is halfway from 10 to 20. Had it read its start at
        // creation, from 0, the value would be 10.
        Assert.Equal(15f, box.Value, 4);
        Assert.Equal(new[] { "first" }, log);
        f.Frames(16);
        Assert.Equal(20f, box.Value);
        // In the final frame the last entry's callback comes before the sequence's own.
        Assert.Equal(new[] { "first", "second", "sequence" }, log);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Alongside_at_waits_and_calls_lay_entries_out_on_one_timeline()
    {
        using var f = new TweenFixture();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var log = new List<string>();
        // The timeline in seconds: a moves from 0 to 0.25 and b from 0 to 0.5. The wait begins
        // after the longer of the two and lasts until 0.75, where the call sits. The last entry is
        // placed at 0.125 and adds its own delay of 0.125, so c moves from 0.25 to 0.375 and does
        // not lengthen the whole.
        var seq = Tweens.NewSequence()
            .Then(Tweens.Float(a.Get, a.Set, 1, 0.25f).Eased(Easing.Linear))
            .Alongside(Tweens.Float(b.Get, b.Set, 1, 0.5f).Eased(Easing.Linear))
            .ThenWait(0.25f)
            .ThenCall(() => log.Add($"call at {Time.GameTime * 64}"))
            .At(0.125f, Tweens.Float(c.Get, c.Set, 1, 0.125f).Eased(Easing.Linear).Delayed(0.125f));
        Assert.Equal(0.75f, seq.Duration);

        // At 0.125 seconds c's entry has just begun and is still in its delay.
        f.Frames(8);
        Assert.Equal(0.5f, a.Value, 4);
        Assert.Equal(0.25f, b.Value, 4);
        Assert.Equal(0f, c.Value);
        // At 0.375 seconds: a is long done, b is at three quarters and c has just arrived.
        f.Frames(16);
        Assert.Equal(1f, a.Value);
        Assert.Equal(0.75f, b.Value, 4);
        Assert.Equal(1f, c.Value);
        Assert.Empty(log);
        f.Frames(24);
        // The text holds the game time in frames at the moment of the call: 0.75 * 64 = 48.
        Assert.Equal(new[] { "call at 48" }, log);
        Assert.False(seq.IsAlive);
    }

    [Theory]
    [InlineData(LoopMode.Restart)]
    [InlineData(LoopMode.Yoyo)]
    public void A_looping_sequence_replays_its_entries_from_their_first_start_values(LoopMode mode)
    {
        using var f = new TweenFixture();
        var box = new Box { Value = 2 };
        int calls = 0;
        Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 4, 0.25f).Eased(Easing.Linear))
            .Then(Tweens.Float(box.Get, box.Set, 8, 0.25f).Eased(Easing.Linear))
            .ThenCall(() => calls++)
            .Looping(3, mode);

        f.Frames(32);
        Assert.Equal(8f, box.Value);
        f.Frames(8); // a quarter into round two
        // Restart plays the first move again, halfway from 2 to 4. Yoyo runs the second move
        // backwards, halfway from 8 to 4.
        Assert.Equal(mode == LoopMode.Restart ? 3f : 6f, box.Value, 4);
        f.Frames(24);
        // At the end of round two, yoyo is back at the 2 the box held before the sequence began,
        // not at 0.
        Assert.Equal(mode == LoopMode.Restart ? 8f : 2f, box.Value, 4);
        f.Frames(32);
        Assert.Equal(8f, box.Value);
        // The call sits at the end: it fires each time the sequence passes it going forward.
        Assert.Equal(mode == LoopMode.Restart ? 3 : 2, calls);
    }

    [Fact]
    public void Stopping_one_entry_by_target_leaves_the_rest_of_the_sequence_playing()
    {
        using var f = new TweenFixture();
        f.Image.Color = Color.White.WithAlpha(0);
        f.Group.Alpha = 0;
        bool done = false;
        var seq = Tweens.NewSequence()
            .Then(Tweens.Fade(f.Image, 1, 0.5f))
            .Alongside(Tweens.Fade(f.Group, 1, 0.5f))
            .OnDone(() => done = true);
        f.Frames(8);
        // Reaches into the running sequence and stops one member; the count of one shows that
        // neither the group's fade nor the sequence was taken along.
        Assert.Equal(1, Tweens.StopAll(f.Image));
        float alpha = f.Image.Color.A;
        f.Frames(32);
        Assert.Equal(alpha, f.Image.Color.A);
        Assert.Equal(1f, f.Group.Alpha);
        // A stopped entry does not hold the sequence up: it completes and calls back as usual.
        Assert.True(done);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Finishing_a_sequence_runs_every_entry_to_its_end_with_its_callbacks()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var log = new List<string>();
        var seq = Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 3, 1f).OnDone(() => log.Add("move")))
            .ThenCall(() => log.Add("call"))
            .OnDone(() => log.Add("sequence"));
        f.Frames(4);
        // With 60 frames of the move still to go, finishing runs the remaining entries in timeline
        // order and the sequence's callback last.
        seq.Finish();
        Assert.Equal(3f, box.Value);
        Assert.Equal(new[] { "move", "call", "sequence" }, log);
    }

    [Fact]
    public void A_sequence_nested_in_another_plays_as_one_entry()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var inner = Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 1, 0.25f).Eased(Easing.Linear))
            .Then(Tweens.Float(box.Get, box.Set, 2, 0.25f).Eased(Easing.Linear));
        var outer = Tweens.NewSequence().ThenWait(0.25f).Then(inner);
        Assert.Equal(0.75f, outer.Duration);
        f.Frames(16);
        Assert.Equal(0f, box.Value);
        f.Frames(24);
        // 40 frames in, 24 of them inside the inner sequence: its first move is over and the
        // second is halfway from 1 to 2.
        Assert.Equal(1.5f, box.Value, 4);
        f.Frames(8);
        Assert.Equal(2f, box.Value);
        Assert.False(outer.IsAlive);
    }

    [Fact]
    public void Of_two_entries_on_one_property_the_later_starting_one_writes_last_even_when_added_first()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var log = new List<string>();
        Tweens.NewSequence()
            .CallAt(0.75f, () => log.Add("late"))
            .At(0.5f, Tweens.Float(box.Get, box.Set, 20, 0.5f).Eased(Easing.Linear))
            .At(0, Tweens.Float(box.Get, box.Set, 10, 0.5f).Eased(Easing.Linear))
            .CallAt(0.25f, () => log.Add("early"));

        f.Frames(32);
        // At 0.5 seconds one move ends and the other begins; both agree on 10 here.
        Assert.Equal(10f, box.Value);
        f.Frames(16);
        // The second move starts from where the first one ended and is not overwritten by it.
        Assert.Equal(15f, box.Value, 4);
        f.Frames(16);
        Assert.Equal(20f, box.Value);
        // Calls fire by their time on the timeline, although "late" was added first.
        Assert.Equal(new[] { "early", "late" }, log);
    }

    [Fact]
    public void An_entry_past_its_end_leaves_its_property_alone_while_the_sequence_plays_on()
    {
        using var f = new TweenFixture();
        var box = new Box();
        int steps = 0;
        // The move ends after 16 frames, and the wait keeps the sequence alive until frame 80, far
        // beyond the 40 frames run here.
        var seq = Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 10, 0.25f).Eased(Easing.Linear).OnStep(() => steps++))
            .ThenWait(1);
        f.Frames(32);
        Assert.Equal(10f, box.Value);
        int stepsAtEnd = steps;

        box.Value = 3; // something else moves the property during the wait
        f.Frames(8);

        Assert.Equal(3f, box.Value);
        // A finished entry gets no further step callbacks either, so it is not merely rewriting
        // the same value.
        Assert.Equal(stepsAtEnd, steps);
        Assert.True(seq.IsAlive);
    }

    [Fact]
    public void In_a_new_round_an_entry_not_yet_reached_waits_at_its_start_without_holding_its_property_there()
    {
        using var f = new TweenFixture();
        var first = new Box();
        var second = new Box { Value = 5 };
        Tweens.NewSequence()
            .Then(Tweens.Float(first.Get, first.Set, 1, 0.25f).Eased(Easing.Linear))
            .Then(Tweens.Float(second.Get, second.Set, 10, 0.25f).Eased(Easing.Linear))
            .Looping(2);
        f.Frames(33); // just into round two: the second entry went back to its start
        Assert.Equal(5f, second.Value);

        second.Value = 7;
        f.Frames(8);
        // Frame 41 is 9 frames into round two and the second entry starts at 16, so the outside
        // value stays untouched.
        Assert.Equal(7f, second.Value);
        f.Frames(11); // a quarter into the second entry, from the start it read in round one
        // 5 + 5 * 0.25 = 6.25. Reading the start again in round two would give 7 + 3 * 0.25 =
        // 7.75.
        Assert.Equal(6.25f, second.Value, 4);
    }

    [Fact]
    public void A_sequence_restarted_by_one_of_its_calls_replays_every_entry_from_its_start()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var log = new List<string>();
        // Needs a value before the lambda below may capture it. The lambda reads the variable when
        // it runs, so it sees the finished handle.
        SequenceHandle seq = default;
        seq = Tweens.NewSequence()
            .Then(Tweens.Float(box.Get, box.Set, 1, 0.25f).Eased(Easing.Linear))
            .ThenCall(() =>
            {
                log.Add("restart");
                // Restarts on the first pass alone; without the condition the sequence would start
                // over each time it got here and never end.
                if (log.Count == 1) seq.Restart();
            })
            .ThenCall(() => log.Add("after"))
            .Then(Tweens.Float(box.Get, box.Set, 2, 0.25f).Eased(Easing.Linear).OnDone(() => log.Add("second move")));

        f.Frames(16);
        // The restart cut the first pass short: nothing after the restarting call ran or moved.
        Assert.Equal(new[] { "restart" }, log);
        // The restart also puts the box back: the first move had just reached 1.
        Assert.Equal(0f, box.Value);
        f.Frames(32);
        Assert.Equal(new[] { "restart", "restart", "after", "second move" }, log);
        Assert.Equal(2f, box.Value);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Misusing_a_sequence_throws_and_a_stale_entry_is_passed_over()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var member = Tweens.Float(box.Get, box.Set, 1, 1f);
        // A default handle stands for no tween, so adding it changes nothing and the duration
        // stays at the member's one second.
        var seq = Tweens.NewSequence().Then(member).Then(default);
        Assert.Equal(1f, seq.Duration);
        // A tween belongs to one sequence at most, and as the next check shows, its delay is fixed
        // once it has joined.
        Assert.Throws<InvalidOperationException>(() => Tweens.NewSequence().Then(member));
        Assert.Throws<InvalidOperationException>(() => member.Delayed(1));
        // An endless entry would leave whatever follows it without a start time.
        Assert.Throws<InvalidOperationException>(() => seq.Then(Tweens.Float(box.Get, box.Set, 1, 1f).Looping(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Tween.Eased(Easing.Linear));
        Assert.Throws<InvalidOperationException>(() => seq.Then(seq));
        Assert.Throws<ArgumentOutOfRangeException>(() => seq.ThenWait(-1));

        var started = Tweens.Float(box.Get, box.Set, 1, 1f);
        // This one frame starts both the sequence and the loose tween, which sets up the two
        // checks below: a running sequence takes no new entry, and a running tween cannot join a
        // new sequence.
        f.Frames(1);
        Assert.Throws<InvalidOperationException>(() => seq.Then(Tweens.Float(box.Get, box.Set, 1, 1f)));
        Assert.Throws<InvalidOperationException>(() => Tweens.NewSequence().Then(started));
    }
}
