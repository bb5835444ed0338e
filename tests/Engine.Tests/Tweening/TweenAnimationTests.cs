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

        f.Anim.Delay = 1;
        f.Child.Color = f.Child.Color.WithAlpha(0);
        f.Button.SetActive(true);

        f.Host.Frames(64);
        Assert.Equal(0f, f.Child.Color.A);
        Assert.True(f.Anim.Tween.IsAlive);
        f.Host.Frames(16);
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
        Assert.Equal(0f, f.Child.Color.A);
        f.Host.Frames(16);
        Assert.Equal(0f, f.Child.Color.A);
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
        Assert.Equal(0.5f, f.Child.Color.A, 4);

        f.Anim.Play();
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
        host.Frames(16);
        var rt = obj.RectTransform!;
        switch (kind)
        {
            case TweenAnimationKind.LocalMove: Assert.Equal(new Vector3(3, 4, 0), rt.LocalPosition); break;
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
        host.Frames(2);
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Empty", warning);
        Assert.False(anim.Tween.IsAlive);
    }
}
