using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Tweening;

/// <summary>A headless host with one open scene holding a canvas element with an image and a canvas group, and a world sprite.</summary>
internal sealed class TweenFixture : IDisposable
{
    public TestHost Host { get; } = new();
    public SceneObject Element { get; private set; } = null!;
    public Image Image { get; private set; } = null!;
    public CanvasGroup Group { get; private set; } = null!;
    public SpriteRenderer Sprite { get; private set; } = null!;

    public TweenFixture()
    {
        Host.Open(() =>
        {
            Element = SceneObject.CreateUI("Element", null);
            Image = Element.AddComponent(new Image());
            Group = Element.AddComponent(new CanvasGroup());
            Sprite = new SceneObject("Sprite").AddComponent(new SpriteRenderer());
        });
    }

    public void Frames(int count) => Host.Frames(count);

    public void Dispose() => Host.Dispose();
}

/// <summary>A float the tweens can read and write through method delegates.</summary>
internal sealed class Box
{
    public float Value;
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
