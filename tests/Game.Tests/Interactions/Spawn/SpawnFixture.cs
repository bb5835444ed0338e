// A small scene for edge-spawner tests: a plain canvas (scale 1) over a 1000x600 headless screen,
// so canvas units are screen pixels and the canvas is 1000 x 600; one template ("Bird", a 40 x 40
// element anchored at the centre) parked under an inactive holder, and a spawner on the canvas
// (or, asked, on a root object with no canvas above it).
using Engine.UI;
using Game.Art;
using Game.Interactions.Spawn;

namespace Game.Tests.Interactions.Spawn;

internal sealed class SpawnFixture : IDisposable
{
    public const float Width = 1000, Height = 600;

    public TestHost Host { get; } = new(width: (int)Width, height: (int)Height);
    public RectTransform Canvas { get; private set; } = null!;
    public SceneObject Template { get; private set; } = null!;
    public UIRandomSpawnMove Spawner { get; private set; } = null!;

    public SpawnFixture(Action<SpawnFixture, UIRandomSpawnMove>? configure = null, bool underCanvas = true)
    {
        GameStatics.Reset();
        Host.Open(() =>
        {
            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            Canvas = canvas.RectTransform!;
            var holder = SceneObject.CreateUI("Templates", Canvas);
            holder.SetActive(false);
            Template = Ui.Element("Bird", holder.Transform, Vector2.Zero, new Vector2(40, 40));
            Spawner = new UIRandomSpawnMove { spawnTemplates = [Template] };
            configure?.Invoke(this, Spawner);
            var home = underCanvas ? Ui.Element("Spawner", Canvas, Vector2.Zero, Vector2.Zero) : new SceneObject("Spawner");
            home.AddComponent(Spawner);
        });
        Host.Frames(1);
    }

    /// <summary>The spawner's live items, in creation order.</summary>
    public IReadOnlyList<SpawnedItem> Items => Spawner.ActiveItems;

    public static Vector2 At(SpawnedItem item) => item.RectTransform!.AnchoredPosition;

    public void Dispose() => Host.Dispose();
}
