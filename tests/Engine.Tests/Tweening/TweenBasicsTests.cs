/*
 * Drives float, colour and alpha tweens and delayed calls through a headless host, frame by frame,
 * and checks values, handle liveness, callback order and logged errors. Each test opens its own
 * TweenFixture, creates tweens through the static Tweens methods and then calls Frames, which is
 * what makes them advance. The frame counts rest on a step of 1/64 second, so 32 frames are half a
 * second. Box serves as a plain float target, while the two recorder behaviours create tweens from
 * inside the frame loop and log when their callbacks run.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenBasicsTests
{
    [Fact]
    public void A_float_tween_passes_through_its_eased_values_and_ends_exactly_at_its_end()
    {
        using var f = new TweenFixture();
        var box = new Box { Value = 2 };
        var tween = Tweens.Float(box.Get, box.Set, 10, 1f).Eased(Easing.Linear);

        f.Frames(32);
        // Halfway through the second: 2 + (10 - 2) * 0.5 = 6.
        Assert.Equal(6f, box.Value, 4);
        Assert.True(tween.IsAlive);

        f.Frames(32);
        // Compared without a tolerance, unlike the halfway value: the last write has to be the end
        // value itself, not an interpolation that comes close to it.
        Assert.Equal(10f, box.Value);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void Tweens_without_an_ease_use_the_default_one()
    {
        using var f = new TweenFixture();
        var box = new Box();
        Tweens.Float(box.Get, box.Set, 1, 1f);
        f.Frames(32);
        // The expected value comes from the default ease itself at progress 0.5, so the test holds
        // whichever ease is the default.
        Assert.Equal(Eases.Evaluate(Tweens.DefaultEasing, 0.5f), box.Value, 5);
    }

    [Fact]
    public void A_start_delay_reads_the_start_value_only_when_the_delay_is_over()
    {
        using var f = new TweenFixture();
        var box = new Box { Value = 0 };
        Tweens.Float(box.Get, box.Set, 10, 1f).Eased(Easing.Linear).Delayed(0.5f);

        f.Frames(16);
        box.Value = 4; // moved by someone else during the delay
        f.Frames(16);
        // Frame 32 is exactly where the delay ends, so progress is zero and the value just read is
        // still in place.
        Assert.Equal(4f, box.Value);
        f.Frames(32);
        // From the late start value: 4 + 6 * 0.5 = 7. A start read at creation would give 5 here.
        Assert.Equal(7f, box.Value, 4);
        f.Frames(32);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_its_end_on_its_first_update_and_not_in_the_creating_call()
    {
        using var f = new TweenFixture();
        var box = new Box();
        int done = 0;
        var tween = Tweens.Float(box.Get, box.Set, 5, 0f).OnDone(() => done++);

        Assert.Equal(0f, box.Value);
        Assert.Equal(0, done);
        Assert.True(tween.IsAlive);

        f.Frames(1);
        Assert.Equal(5f, box.Value);
        Assert.Equal(1, done);
        Assert.False(tween.IsAlive);
    }

    private sealed class PhaseRecorder : Behaviour
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Lets Update create the tweens just once, although the test runs two frames.
        /// </summary>
        private bool begun;

        protected internal override void Update()
        {
            if (begun) return;
            begun = true;
            Tweens.CallLater(0, () => Events.Add("callback"));
            Tweens.Float(() => 0, _ => { }, 1, 0).OnDone(() => Events.Add("done"));
            // Logged after both creating calls, so a callback that ran inside one of them would
            // show up ahead of this entry.
            Events.Add("update returned");
        }

        protected internal override void LateUpdate()
        {
            // Adds nothing before the first event and never two marks in a row, so the second
            // frame leaves the list as it is. A callback that slipped into the second frame would
            // land after "late" and fail the comparison.
            if (Events.Count > 0 && Events[^1] != "late") Events.Add("late");
        }
    }

    [Fact]
    public void Callbacks_of_tweens_started_in_update_run_in_the_tween_phase_of_the_same_frame()
    {
        using var f = new TweenFixture();
        var recorder = new SceneObject("Recorder").AddComponent(new PhaseRecorder());
        f.Frames(2);
        Assert.Equal(new[] { "update returned", "callback", "done", "late" }, recorder.Events);
    }

    private sealed class TimingRecorder : Behaviour
    {
        public readonly List<string> Events = new();
        public readonly Box Box = new();
        private TweenHandle restarted;

        protected internal override void Start()
        {
            // Three ways to spend half a second from frame 1: a call, a delay of 16 frames plus a
            // run of 16, and the routine's wait. Each should end 32 frames later, in frame 33.
            Tweens.CallLater(0.5f, () => Events.Add($"call {Time.FrameCount}"));
            Tweens.Float(Box.Get, Box.Set, 1, 0.25f).Delayed(0.25f).OnDone(() => Events.Add($"tween {Time.FrameCount}"));
            restarted = Tweens.Float(() => 0, _ => { }, 1, 0.5f).OnDone(() => Events.Add($"restarted {Time.FrameCount}"));
            StartRoutine(Wait());
        }

        protected internal override void Update()
        {
            // Without the restart this tween would end in frame 33 with the others; with it the
            // end moves to 9 + 32 = 41.
            if (Time.FrameCount == 9) restarted.Restart(); // a fresh half second from frame 9
        }

        private System.Collections.IEnumerator Wait()
        {
            // Needs the full name, because inside this class plain Wait means the method itself.
            yield return Engine.Routines.Wait.Seconds(0.5f);
            Events.Add($"routine {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_tween_made_or_restarted_during_a_frame_takes_its_full_time_from_then_like_a_routine_wait()
    {
        using var f = new TweenFixture();
        var recorder = new SceneObject("Recorder").AddComponent(new TimingRecorder());
        f.Frames(1); // Start runs in frame 1
        Assert.Equal(0f, recorder.Box.Value);
        // Brings the total to 40 frames, the last one in which the restarted tween must still be
        // silent.
        f.Frames(39);
        // The order within frame 33 counts too: the routine resumes before the tween callbacks
        // run, and those run in the order of creation.
        Assert.Equal(new[] { "routine 33", "call 33", "tween 33" }, recorder.Events);
        f.Frames(1);
        Assert.Equal(new[] { "routine 33", "call 33", "tween 33", "restarted 41" }, recorder.Events);
    }

    [Fact]
    public void Colour_and_alpha_tweens_reach_their_values_on_graphics_sprites_and_canvas_groups()
    {
        using var f = new TweenFixture();
        f.Image.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        f.Sprite.Color = new Color(1, 1, 1, 1);
        f.Group.Alpha = 0;
        var red = new Color(1, 0, 0, 0.5f);

        Tweens.Fade(f.Image, 1f, 0.5f);
        Tweens.Tint(f.Sprite, red, 0.5f);
        Tweens.Fade(f.Group, 0.8f, 0.5f);
        f.Frames(32);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), f.Image.Color); // a fade keeps red, green and blue
        Assert.Equal(red, f.Sprite.Color);
        Assert.Equal(0.8f, f.Group.Alpha);

        // Swaps the two operations, so that image and sprite both go through a tint and a fade.
        // These start from the colours the first pair left behind.
        Tweens.Tint(f.Image, Color.Black, 0.5f);
        Tweens.Fade(f.Sprite, 0f, 0.5f);
        f.Frames(32);
        Assert.Equal(Color.Black, f.Image.Color);
        Assert.Equal(red.WithAlpha(0), f.Sprite.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_by_target_leaves_the_value_where_it_is_or_completes_it(bool complete)
    {
        using var f = new TweenFixture();
        f.Image.Color = Color.White.WithAlpha(0);
        int done = 0;
        var fade = Tweens.Fade(f.Image, 1f, 1f).Eased(Easing.Linear).OnDone(() => done++);
        var other = Tweens.Fade(f.Group, 0f, 1f);
        f.Frames(32);

        // The count is one although image and group sit on the same scene object: the match is on
        // the component passed in, not on its owner.
        Assert.Equal(1, Tweens.StopAll(f.Image, complete));

        Assert.False(fade.IsAlive);
        Assert.True(other.IsAlive);
        Assert.Equal(complete ? 1f : 0.5f, f.Image.Color.A, 4);
        Assert.Equal(complete ? 1 : 0, done);
        float after = f.Image.Color.A;
        // The fade had 32 frames left, so 40 more would expose a tween that was still running or
        // that completed a second time.
        f.Frames(40);
        Assert.Equal(after, f.Image.Color.A);
        Assert.Equal(complete ? 1 : 0, done);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly()
    {
        using var f = new TweenFixture();
        var holder = new SceneObject("Holder").AddComponent(new Engine.UI.CanvasGroup());
        var box = new Box();
        int done = 0;
        var fade = Tweens.Fade(f.Image, 0f, 1f).OnDone(() => done++);
        // A float tween knows just its two delegates; For ties its life to the holder, so
        // destroying the holder's scene object ends it.
        var owned = Tweens.Float(box.Get, box.Set, 1f, 1f).For(holder).OnDone(() => done++);
        f.Frames(8);

        EngineObject.Destroy(f.Element);
        EngineObject.Destroy(holder.SceneObject);
        f.Frames(1); // destroys happen at the end of this frame
        float valueAtDestroy = box.Value;
        // Longer than the full 64 frames of either tween, so a survivor would have moved the box
        // or called back by now.
        f.Frames(80);

        Assert.False(fade.IsAlive);
        Assert.False(owned.IsAlive);
        Assert.Equal(0, done);
        Assert.Equal(valueAtDestroy, box.Value);
        Assert.Empty(f.Host.Errors);
        Assert.False(Tweens.Fade(f.Image, 1f, 1f).IsAlive); // a tween on a destroyed object never starts
    }

    [Fact]
    public void Delayed_calls_count_game_time_or_real_time_and_game_time_stops_at_time_scale_zero()
    {
        using var f = new TweenFixture();
        var fired = new List<string>();
        var box = new Box();
        Time.TimeScale = 0;
        Tweens.CallLater(0.5f, () => fired.Add("game"));
        Tweens.CallLater(0.5f, () => fired.Add("real"), realTime: true);
        // Runs on real time, so it finishes within the 40 frames in which game time stands still.
        Tweens.Float(box.Get, box.Set, 1, 0.5f).Unscaled();

        f.Frames(40);
        Assert.Equal(new[] { "real" }, fired);
        Assert.Equal(1f, box.Value);

        Time.TimeScale = 1;
        // The game-time call has used up none of its delay so far and needs the full 32 frames
        // from here.
        f.Frames(32);
        Assert.Equal(new[] { "real", "game" }, fired);
    }

    [Fact]
    public void A_stale_handle_does_nothing_even_after_its_slot_is_reused()
    {
        using var f = new TweenFixture();
        var box = new Box();
        // Zero duration ends it in the next frame, which frees its slot for the second tween.
        var first = Tweens.Float(box.Get, box.Set, 1, 0f);
        f.Frames(1);
        var second = Tweens.Float(box.Get, box.Set, 2, 1f); // takes the pooled slot of the first

        first.Stop();
        first.Finish();
        first.Restart();
        // Had these calls reached the reused slot, the second tween would be stopped or would
        // carry a delay of 3. The chain also shows that the setters on a stale handle return
        // something that can be chained on.
        first.Eased(Easing.BounceIn).Delayed(3).OnDone(() => throw new InvalidOperationException());

        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.Equal(0f, second.Delay);
        Assert.NotEqual(first, second);
        Assert.False(default(TweenHandle).IsAlive);
        // Passes by not throwing: a default handle accepts the call and ignores it.
        default(TweenHandle).Stop(complete: true);
    }

    [Fact]
    public void Two_tweens_on_one_property_run_side_by_side_and_the_newer_writes_last()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var older = Tweens.Float(box.Get, box.Set, 10, 1f).Eased(Easing.Linear);
        var newer = Tweens.Float(box.Get, box.Set, -10, 1f).Eased(Easing.Linear);
        f.Frames(32);
        Assert.True(older.IsAlive);
        // The newer one started after the older one's first write in the same phase, so from there.
        float newerStart = 10f / 64;
        // With a start of 0.15625 this is 0.15625 - 10.15625 * 0.5 = -4.921875. The older tween
        // wrote 5 in the same frame and was overwritten.
        Assert.Equal(newerStart + (-10 - newerStart) * 0.5f, box.Value, 4);

        newer.Stop();
        f.Frames(1);
        // The older tween kept advancing underneath, so its 33rd frame shows at once: 5 + 0.15625.
        Assert.Equal(5f + 10f / 64, box.Value, 4);
    }

    [Fact]
    public void Misusing_the_api_throws_specific_exceptions()
    {
        using var f = new TweenFixture();
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Float(box.Get, box.Set, 1, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Fade(f.Image, 1, float.NaN));
        // The cast picks the overload; a bare null would fit several Fade methods and not compile.
        Assert.Throws<ArgumentNullException>(() => Tweens.Fade((Engine.UI.Graphic)null!, 1, 1));
        var tween = Tweens.Float(box.Get, box.Set, 1, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.Delayed(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.Looping(0));
        // One frame starts the tween, and from then on its delay can no longer be set.
        f.Frames(1);
        Assert.Throws<InvalidOperationException>(() => tween.Delayed(1));
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_ends_its_tween_without_breaking_the_frame()
    {
        using var f = new TweenFixture();
        var box = new Box();
        // Created ahead of the good one, so the good tween's update comes after the exception in
        // the same frame.
        var bad = Tweens.Float(box.Get, _ => throw new InvalidOperationException("boom"), 1, 1f);
        var good = Tweens.Float(box.Get, box.Set, 1, 1f);
        f.Frames(2);
        Assert.False(bad.IsAlive);
        Assert.True(good.IsAlive);
        // One error after two frames: the failing tween was not run again in the second.
        Assert.Single(f.Host.Errors);
    }
}
