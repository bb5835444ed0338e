using Engine.UI;
using Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The shaken drag: each drag event fades images in and out; the last fading-out image decides success.</summary>
public sealed class ShakeTests
{
    // 16 alpha per second at 1/64 s a frame: a quarter of alpha per drag event.
    private const float QuarterPerEvent = 16f;

    private sealed class Scene
    {
        public UIDragShake Shake = null!;
        public Image In = null!, OutA = null!, OutB = null!;
        public int Raised;
    }

    private static Scene Open(TestHost host, float outA, float outB, bool canDrag = true)
    {
        var s = new Scene();
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            s.In = Image(canvas, "FadeIn", 0f);
            s.OutA = Image(canvas, "OutA", outA);
            s.OutB = Image(canvas, "OutB", outB);
            s.Shake = DragFixture.Element("Photo", canvas, Vector2.Zero).AddComponent(new UIDragShake
            {
                fadeSpeed = QuarterPerEvent,
                canDrag = canDrag,
                fadeInImages = [s.In],
                fadeOutImages = [s.OutA, s.OutB],
            });
            s.Shake.onSuccessDrag.AddListener(() => s.Raised++);
        });
        host.Frames();
        return s;
    }

    private static Image Image(Transform canvas, string name, float alpha)
    {
        var image = DragFixture.Element(name, canvas, new Vector2(-400, 200)).GetComponent<Image>()!;
        image.Color = Color.White.WithAlpha(alpha);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Grabs the element (one drag event) and shakes it with further events.</summary>
    private static void Shake(TestHost host, Scene s, int furtherEvents)
    {
        host.Grab(s.Shake.SceneObject);
        for (int i = 0; i < furtherEvents; i++) host.MoveGrabbedTo(new Vector2(i % 2 == 0 ? 30 : -30, 0));
        host.Release();
    }

    [Theory]
    [InlineData(0.25f, 1f, false)] // one event: the first at 0, the last still at 0.75
    [InlineData(1f, 0.25f, true)]  // the first still at 0.75, the last at 0
    public void Success_follows_the_last_fading_image_alone(float firstAlpha, float lastAlpha, bool succeeds)
    {
        using var host = new TestHost();
        var s = Open(host, outA: firstAlpha, outB: lastAlpha);

        Shake(host, s, 0);

        Assert.Equal(succeeds, s.Shake.dragSuccess);
        Assert.Equal(succeeds ? 1 : 0, s.Raised);
    }

    [Fact]
    public void After_the_first_success_every_drag_event_raises_the_event_and_alphas_go_past_their_ends()
    {
        using var host = new TestHost();
        var s = Open(host, outA: 1f, outB: 0.5f);

        Shake(host, s, 5); // six events: B reaches 0 at the second

        Assert.Equal(5, s.Raised);
        Assert.Equal(-1f, s.OutB.Color.A, 5);
        Assert.Equal(1.5f, s.In.Color.A, 5); // faded in past 1: alphas are not clamped
    }

    [Fact]
    public void The_fades_run_even_while_the_element_may_not_move()
    {
        using var host = new TestHost();
        var s = Open(host, outA: 1f, outB: 1f, canDrag: false);

        Shake(host, s, 3);

        Assert.Equal(Vector2.Zero, DragFixture.LocalOf(s.Shake.SceneObject));
        Assert.Equal(0f, s.OutB.Color.A, 5);
        Assert.True(s.Shake.dragSuccess);
    }

    [Fact]
    public void Success_lapses_when_the_last_image_comes_back_above_zero()
    {
        using var host = new TestHost();
        var s = Open(host, outA: 1f, outB: 0.25f);
        Shake(host, s, 0);
        Assert.True(s.Shake.dragSuccess);

        s.OutB.Color = s.OutB.Color.WithAlpha(1f);
        Shake(host, s, 0);

        Assert.False(s.Shake.dragSuccess);
        Assert.Equal(1, s.Raised);
    }
}
