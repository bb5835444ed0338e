/*
 * Pins tweens to exact frames at 64 frames a second, where rounding in float times could push an
 * end one frame late. The timing tests step to one frame before the expected end, assert that the
 * tween or sequence is unfinished, then step once more and assert the end value. The last test
 * checks another kind of exactness: a punch or shake must leave an anchored position bit for bit
 * as it found it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

// Times written as floats (0.3f reads 0.30000001 widened) must still add up to the frame they name.
public class TweenTimingTests
{
    [Theory]
    [InlineData(0.2f, 0.3f, 32)]
    [InlineData(0.1f, 0.4f, 32)]
    [InlineData(0.35f, 0.15f, 32)]
    [InlineData(0.7f, 0.3f, 64)]
    [InlineData(0f, 0.5f, 32)]
    public void A_tween_whose_delay_and_duration_add_up_to_a_frame_completes_in_that_frame_at_its_end(float delay, float duration, int frames)
    {
        using var f = new TweenFixture();
        var box = new Box();
        bool done = false;
        var tween = Tweens.Float(box.Get, box.Set, 1, duration).Eased(Easing.Linear).Delayed(delay).OnDone(() => done = true);

        // One frame short of the end: 0.2 s + 0.3 s is 0.5 s, or 32 frames, so this stops at 31.
        f.Frames(frames - 1);
        Assert.True(tween.IsAlive);
        Assert.True(box.Value < 1);
        f.Frames(1);
        Assert.Equal(1f, box.Value);
        Assert.True(done);
        Assert.False(tween.IsAlive);
    }

    [Theory]
    [InlineData(5, 32)]
    [InlineData(10, 64)]
    [InlineData(3, 0)] // 0.3 s is no frame boundary: ends in the frame after it
    public void A_sequence_of_tenth_second_parts_completes_in_the_frame_its_parts_add_up_to(int parts, int frames)
    {
        using var f = new TweenFixture();
        var boxes = new Box[parts];
        var seq = Tweens.NewSequence();
        for (int i = 0; i < parts; i++)
        {
            boxes[i] = new Box();
            seq.Then(Tweens.Float(boxes[i].Get, boxes[i].Set, 1, 0.1f).Eased(Easing.Linear));
        }
        bool done = false;
        seq.OnDone(() => done = true);
        // Rounds up to the next whole frame: 3 parts make 0.3 s, or 19.2 frames, so the end shows
        // in frame 20.
        if (frames == 0) frames = (int)Math.Ceiling(parts * 0.1 * 64);

        f.Frames(frames - 1);
        Assert.False(done);
        // The last part must still be running, since the sequence ends with it.
        Assert.True(boxes[^1].Value < 1);
        f.Frames(1);
        Assert.True(done);
        foreach (var box in boxes) Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void A_looping_tween_whose_rounds_end_on_frames_shows_each_end_and_completes_on_the_last()
    {
        using var f = new TweenFixture();
        var box = new Box();
        // Five rounds of 0.1 s make 0.5 s, or 32 frames, though a single round lasts 6.4.
        var tween = Tweens.Float(box.Get, box.Set, 1, 0.1f).Eased(Easing.Linear).Looping(5, LoopMode.Yoyo);
        f.Frames(31);
        Assert.True(tween.IsAlive);
        f.Frames(1);
        Assert.False(tween.IsAlive);
        Assert.Equal(1f, box.Value); // five yoyo rounds end forward
    }

    public static TheoryData<string> RestingMoves() => new() { "punch", "shake" };

    [Theory]
    [MemberData(nameof(RestingMoves))]
    public void A_punch_or_shake_of_an_element_anchored_to_a_corner_ends_exactly_at_its_start(string move)
    {
        using var host = new TestHost();
        RectTransform element = null!;
        host.Open(() =>
        {
            var panel = SceneObject.CreateUI("Panel", null).RectTransform!;
            panel.SizeDelta = new Vector2(1920, 1080);
            element = SceneObject.CreateUI("Corner", panel).RectTransform!;
            element.AnchorMin = element.AnchorMax = new Vector2(1, 1);
        });
        // Neither coordinate has an exact binary form, so an offset added and taken away again
        // could leave a rounding error that the exact comparison below would catch.
        var start = new Vector2(101.37f, -43.21f);
        element.AnchoredPosition = start;
        if (move == "punch") Tweens.PunchPosition(element, new Vector3(30, 20, 0), 0.5f);
        else Tweens.ShakePosition(element, 25, 0.5f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);

        // Halfway through the 32 frames, where the element must be off its start; the 20 frames
        // after it run four past the end.
        host.Frames(16);
        Assert.NotEqual(start, element.AnchoredPosition);
        host.Frames(20);
        Assert.Equal(start, element.AnchoredPosition);
    }
}
