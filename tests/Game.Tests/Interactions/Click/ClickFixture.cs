// A small scene for click-trigger tests: a canvas with a "Button" element in the middle of the
// screen (which takes presses) and an "Other" element beside it, each able to carry tween
// components that record when they start. Presses go through the real pointer events.
using Engine.Tweening;
using Engine.UI;
using Game.Art;

namespace Game.Tests.Interactions.Click;

internal sealed class ClickFixture : IDisposable
{
    /// <summary>Where Button sits on the 1280x720 headless screen.</summary>
    public static readonly Vector2 ButtonPoint = new(640, 360);

    public TestHost Host { get; } = new();
    public SceneObject Button { get; private set; } = null!;
    public SceneObject Other { get; private set; } = null!;

    public ClickFixture(Action<ClickFixture> build)
    {
        GameStatics.Reset();
        Host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Button = Ui.Image("Button", canvas, Vector2.Zero, new Vector2(200, 200), Palette.Accent, raycastTarget: true).SceneObject;
            Other = Ui.Image("Other", canvas, new Vector2(500, 0), new Vector2(200, 200), Palette.SoftBlue).SceneObject;
            build(this);
        });
        Host.Frames(1);
    }

    public double RealTime => Host.Runtime.Clock.RealTime;

    /// <summary>A tween component that does not play by itself: a half-second move of its object.</summary>
    public static TweenAnimation Move(string id = "") => new()
    {
        Kind = TweenAnimationKind.LocalMove,
        EndValue = new Vector3(50, 0, 0),
        Duration = 0.5f,
        AutoPlay = false,
        Id = id,
    };

    /// <summary>Presses on Button in the next frame and releases it in the frame after.</summary>
    public void Tap() => Host.Tap(ButtonPoint);

    /// <summary>Runs frames so that the press lands in the frame whose real time is <paramref name="seconds"/>.</summary>
    public void TapAtRealTime(double seconds)
    {
        while (RealTime < seconds - TestHost.Step - 1e-9) Host.Frames();
        Assert.Equal(seconds - TestHost.Step, RealTime, 9);
        Tap();
    }

    public int Count(LogLevel level, string text) => Host.Log.Count(level, text);

    public void Dispose() => Host.Dispose();
}
