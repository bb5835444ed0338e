/*
 * Drives TweenAnimation components through a test host and checks what they do to alpha, position,
 * scale and rotation. Scenes are built inside the host's Open callback, then Frames moves time on
 * by 1/64 s a frame, so 16 frames are 0.25 s. Most tests pick durations and linear easing that
 * make the expected value exact at a given frame count. They cover autoplay on activation, manual
 * play and kill, playing several components at once, in sequence or by id, and copies.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenAnimationTests
{
    /// <summary>An inactive next-level style button whose tween component fades in its child image.</summary>
    private sealed class ButtonFixture : IDisposable
    {
        public TestHost Host { get; } = new();
        public SceneObject Button = null!;
        public Image Child = null!;
        public TweenAnimation Anim = null!;

        public ButtonFixture(bool autoPlay = true)
        {
            Host.Open(() =>
            {
                Button = SceneObject.CreateUI("NextButton", null);
                var child = SceneObject.CreateUI("Arrow", Button.Transform);
                Child = child.AddComponent(new Image { Color = Color.White.WithAlpha(0) });
                Anim = Button.AddComponent(new TweenAnimation
                {
                    Kind = TweenAnimationKind.Fade,
                    Target = Child,
                    EndAlpha = 1,
                    Duration = 0.5f,
                    Ease = Easing.Linear,
                    AutoPlay = autoPlay,
                });
                // Switched off before Open returns, so autoplay has not begun and each test
                // chooses the moment of activation.
                Button.SetActive(false);
            });
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_tween_component_starts_when_its_object_is_activated_with_the_delay_set_just_before()
    {
        using var f = new ButtonFixture();
        f.Host.Frames(10);
        Assert.False(f.Anim.Tween.IsAlive);

        // The delay is set while the object is inactive, and must be picked up by the activation
        // below.
        f.Anim.Delay = 1;
        f.Child.Color = f.Child.Color.WithAlpha(0);
        f.Button.SetActive(true);

        // 64 frames use up exactly the 1 s delay, so the fade is alive but has not moved yet.
        f.Host.Frames(64);
        Assert.Equal(0f, f.Child.Color.A);
        Assert.True(f.Anim.Tween.IsAlive);
        f.Host.Frames(16);
        // 16 frames are 0.25 s, half of the 0.5 s fade, and linear easing makes that alpha 0.5.
        Assert.Equal(0.5f, f.Child.Color.A, 4);
        f.Host.Frames(16);
        Assert.Equal(1f, f.Child.Color.A);
        Assert.False(f.Anim.Tween.IsAlive);
    }

    [Fact]
    public void Reactivating_a_playing_component_puts_it_back_at_its_start_with_the_new_delay()
    {
        using var f = new ButtonFixture();
        f.Button.SetActive(true);
        f.Host.Frames(16);
        Assert.Equal(0.5f, f.Child.Color.A, 4);

        f.Button.SetActive(false);
        f.Anim.Delay = 0.25f;
        f.Button.SetActive(true);
        // Checked before any frame runs: activation itself puts the alpha back from 0.5 to 0,
        // without waiting for the delay to pass.
        Assert.Equal(0f, f.Child.Color.A);
        f.Host.Frames(16);
        Assert.Equal(0f, f.Child.Color.A);
        // The 16 frames above spent the 0.25 s delay; these 32 cover the whole 0.5 s fade.
        f.Host.Frames(32);
        Assert.Equal(1f, f.Child.Color.A);
    }

    [Fact]
    public void Without_autoplay_only_play_starts_it_and_kill_stops_it_where_it_is()
    {
        using var f = new ButtonFixture(autoPlay: false);
        f.Button.SetActive(true);
        f.Host.Frames(8);
        Assert.False(f.Anim.Tween.IsAlive);

        f.Anim.Play();
        var first = f.Anim.Tween;
        f.Anim.Play(); // already playing: the same tween goes on
        Assert.Equal(first, f.Anim.Tween);
        f.Host.Frames(16);
        f.Anim.Kill();
        f.Host.Frames(16);
        // The 16 frames after the kill change nothing, so alpha stays at the halfway value reached
        // before it.
        Assert.Equal(0.5f, f.Child.Color.A, 4);

        f.Anim.Play();
        // Killing with complete jumps to the end value at once, with no frame in between.
        f.Anim.Kill(complete: true);
        Assert.Equal(1f, f.Child.Color.A);
    }

    [Theory]
    [InlineData(TweenAnimationKind.LocalMove)]
    [InlineData(TweenAnimationKind.AnchoredMove)]
    [InlineData(TweenAnimationKind.Scale)]
    public void Transform_kinds_reach_their_end_values(TweenAnimationKind kind)
    {
        using var host = new TestHost();
        SceneObject obj = null!;
        host.Open(() =>
        {
            obj = SceneObject.CreateUI("Panel", null);
            obj.AddComponent(new TweenAnimation { Kind = kind, EndValue = new Vector3(3, 4, 0), Duration = 0.25f });
        });
        // 16 frames are exactly the 0.25 s duration. The easing is left at its default, which
        // doesn't matter because only the end value is checked.
        host.Frames(16);
        var rt = obj.RectTransform!;
        switch (kind)
        {
            case TweenAnimationKind.LocalMove: Assert.Equal(new Vector3(3, 4, 0), rt.LocalPosition); break;
            // An anchored position has two components, so the Z of EndValue plays no part here.
            case TweenAnimationKind.AnchoredMove: Assert.Equal(new Vector2(3, 4), rt.AnchoredPosition); break;
            case TweenAnimationKind.Scale: Assert.Equal(new Vector3(3, 4, 0), rt.LocalScale); break;
        }
    }

    [Fact]
    public void A_fade_without_anything_to_fade_warns_once_naming_the_object_and_plays_nothing()
    {
        using var host = new TestHost();
        TweenAnimation anim = null!;
        host.Open(() => anim = new SceneObject("Empty").AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade }));
        // Runs more than one frame, so a warning repeated on each frame would fail the Single
        // check below.
        host.Frames(2);
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Empty", warning);
        Assert.False(anim.Tween.IsAlive);
    }

    /// <summary>An object with three tween components: a move, a scale and a fade, each 0.25 s, linear, played by hand.</summary>
    private static (TestHost host, SceneObject obj, Image image) OpenTrio()
    {
        var host = new TestHost();
        SceneObject obj = null!;
        Image image = null!;
        host.Open(() =>
        {
            obj = SceneObject.CreateUI("Trio", null);
            image = obj.AddComponent(new Image { Color = Color.White.WithAlpha(0) });
            // The order of these three matters to the sequence test, which plays them as added and
            // reaches the scale by index 1. The move and the fade share the id "move", which the
            // play-by-id test relies on.
            obj.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.AnchoredMove, EndValue = new Vector3(8, 0, 0), Duration = 0.25f, Ease = Easing.Linear, AutoPlay = false, Id = "move" });
            obj.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Scale, EndValue = new Vector3(2, 2, 1), Duration = 0.25f, Ease = Easing.Linear, AutoPlay = false, Id = "grow" });
            obj.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade, EndAlpha = 1, Duration = 0.25f, Ease = Easing.Linear, AutoPlay = false, Id = "move" });
        });
        return (host, obj, image);
    }

    [Fact]
    public void Play_all_starts_every_component_together()
    {
        var (host, obj, image) = OpenTrio();
        using var _h = host;
        TweenAnimation.PlayAll(obj);
        host.Frames(8);
        // Eight frames are 0.125 s, half of each tween: the move is at 4 of 8, the scale halfway
        // from 1 to 2, and the alpha at 0.5.
        Assert.Equal(4f, obj.RectTransform!.AnchoredPosition.X, 4);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(0.5f, image.Color.A, 4);
    }

    [Fact]
    public void Play_in_sequence_chains_the_components_in_their_order_each_after_its_delay()
    {
        var (host, obj, image) = OpenTrio();
        using var _h = host;
        obj.GetComponents<TweenAnimation>()[1].Delay = 0.25f;
        var sequence = TweenAnimation.PlayInSequence(obj);
        // Three tweens of 0.25 s plus the 0.25 s delay on the scale make 1 s, or 64 frames.
        Assert.Equal(1f, sequence.Duration);
        host.Frames(16);
        Assert.Equal(8f, obj.RectTransform!.AnchoredPosition.X);
        // The move has just ended, and the scale is still waiting out its delay.
        Assert.Equal(1f, obj.Transform.LocalScale.X);
        // 16 of these frames pass in the delay and 8 in the scale, leaving it halfway at 1.5 with
        // the fade not begun.
        host.Frames(24);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(0f, image.Color.A);
        // The last 24 frames finish the scale in 8 and run the whole fade in 16, which ends the
        // sequence.
        host.Frames(24);
        Assert.Equal(2f, obj.Transform.LocalScale.X);
        Assert.Equal(1f, image.Color.A);
        Assert.False(sequence.IsAlive);

        // A second press builds fresh tweens into a new sequence rather than reusing the spent ones.
        obj.RectTransform!.AnchoredPosition = Vector2.Zero;
        Assert.True(TweenAnimation.PlayInSequence(obj).IsAlive);
        host.Frames(8);
        Assert.Equal(4f, obj.RectTransform.AnchoredPosition.X, 4);
    }

    [Fact]
    public void Play_by_id_plays_only_the_components_of_that_object_with_that_id()
    {
        var (host, obj, image) = OpenTrio();
        using var _h = host;
        // Called on the move component, yet it also starts the fade, which has the same id. The
        // scale has the id "grow" and must stay at one.
        obj.GetComponent<TweenAnimation>()!.PlayById("move");
        host.Frames(16);
        Assert.Equal(8f, obj.RectTransform!.AnchoredPosition.X);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Theory]
    [InlineData(TweenAnimationKind.Move, 5f, 6f, 0f)]
    [InlineData(TweenAnimationKind.Rotate, 0f, 0f, 90f)]
    [InlineData(TweenAnimationKind.LocalRotate, 0f, 0f, 45f)]
    [InlineData(TweenAnimationKind.PunchPosition, 0f, 0f, 0f)]
    [InlineData(TweenAnimationKind.PunchRotation, 0f, 0f, 0f)]
    [InlineData(TweenAnimationKind.PunchScale, 1f, 1f, 1f)]
    [InlineData(TweenAnimationKind.ShakePosition, 0f, 0f, 0f)]
    public void The_other_transform_kinds_end_where_they_should(TweenAnimationKind kind, float x, float y, float z)
    {
        // For move and rotate kinds x, y and z are both the target and the expected result.
        // Punches and shakes get (1, 2, 3) as their EndValue instead and are expected back at
        // rest: zero, or one for scale.
        using var host = new TestHost();
        Transform t = null!;
        host.Open(() =>
        {
            t = new SceneObject("Thing").Transform;
            var value = kind is TweenAnimationKind.Move or TweenAnimationKind.Rotate or TweenAnimationKind.LocalRotate
                ? new Vector3(x, y, z)
                : new Vector3(1, 2, 3);
            t.SceneObject.AddComponent(new TweenAnimation { Kind = kind, EndValue = value, Duration = 0.25f, ShakeStrength = 2 });
        });
        // One frame more than the 16 that fill the 0.25 s duration.
        host.Frames(17);
        var actual = kind switch
        {
            TweenAnimationKind.Rotate or TweenAnimationKind.LocalRotate or TweenAnimationKind.PunchRotation => t.LocalEulerAngles,
            TweenAnimationKind.PunchScale => t.LocalScale,
            _ => t.Position,
        };
        var expected = new Vector3(x, y, z);
        // Compared by distance rather than exactly, which leaves room for rounding, such as when a
        // rotation is read back as Euler angles.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_copied_object_builds_its_own_tween()
    {
        var (host, obj, _) = OpenTrio();
        using var _h = host;
        var original = obj.GetComponent<TweenAnimation>()!;
        original.Play();
        // Copied while the original is playing: the copy must start with no live tween, and
        // playing it must yield a different one from the original's.
        var copy = EngineObject.Instantiate(original);
        Assert.False(copy.Tween.IsAlive);
        copy.Play();
        Assert.NotEqual(original.Tween, copy.Tween);
    }
}
