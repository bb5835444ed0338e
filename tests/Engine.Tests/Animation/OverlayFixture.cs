// A full-screen overlay with a canvas group and an animator, as the level transition uses.
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Animation;

internal sealed class OverlayFixture : IDisposable
{
    public TestHost Host { get; } = new();
    public CanvasGroup Group { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;

    public OverlayFixture(AnimatorController controller, float speed = 1f)
    {
        Host.Open(() =>
        {
            var overlay = SceneObject.CreateUI("Overlay", null);
            // Not the clip's first value, so a missing first sample shows.
            Group = overlay.AddComponent(new CanvasGroup { Alpha = 0.3f });
            Animator = overlay.AddComponent(new Animator { Controller = controller, Speed = speed });
        });
    }

    public void Dispose() => Host.Dispose();
}
