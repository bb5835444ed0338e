/*
 * Checks that drawing an unchanged scene costs no managed memory. Build fills a scene with
 * sprites, images and a label, and CountingBackend takes the place of a window, so the runtime
 * presents its frames to it and just the command count is kept. The test runs a few frames to warm
 * up, then compares the thread's allocation counter before and after five more.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class RenderAllocationTests
{
    private static void Build()
    {
        MainCamera(Vector2.Zero);
        // The modulo mixes the sorting orders (0, 1, 2, 0, ...), so hierarchy order and draw order
        // differ and the renderer has to sort.
        for (int i = 0; i < 20; i++)
            new SceneObject("Sprite " + i).AddComponent(new SpriteRenderer { Sprite = Square(), SortingOrder = i % 3 });
        var canvas = OverlayCanvas();
        var group = SceneObject.CreateUI("Group", canvas.Transform);
        group.AddComponent(new CanvasGroup { Alpha = 0.9f });
        var sprite = Square(8);
        for (int i = 0; i < 200; i++)
        {
            var image = ImageAt("Image " + i, group.Transform, new Vector2(i * 3, i * 2), new Vector2(20, 20));
            // Even images share one sprite and odd ones have none, so both kinds of quad are
            // measured.
            if (i % 2 == 0) image.Sprite = sprite;
        }
        Element("Label", canvas.Transform, Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent(new Label { Text = "Steady" });
    }

    // Draws every frame like a window would, keeping only the count, so the measure is the engine's
    // alone (the headless backend copies each frame it keeps for tests to read).
    private sealed class CountingBackend : IBackend, IGraphicsOutput
    {
        private readonly HeadlessBackend inner = new();
        public int LastCount;
        public IInputSource Input => inner.Input;
        public IGraphicsOutput Graphics => this;
        public IAudioOutput Audio => inner.Audio;
        public int Width => 1280;
        public int Height => 720;
        public bool DrawsFrames => true;
        public void Present(DrawList frame) => LastCount = frame.Count;
    }

    [Fact]
    public void A_steady_frame_of_a_200_image_canvas_allocates_nothing()
    {
        var backend = new CountingBackend();
        var folder = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using (var runtime = new Runtime(backend, new NoScenes(), new RuntimeOptions { SaveFolder = folder, LogSinks = [] }))
        {
            runtime.Start(new DelegateScene("Allocation", Build), 0);
            // What the first five frames allocate falls before the counter is read, so start-up
            // work is not charged to the steady state.
            for (int i = 0; i < 5; i++) runtime.Frame(TestHost.Step);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++) runtime.Frame(TestHost.Step);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Proves the measured frames really drew: 20 sprites, 200 images and one label make
            // 221 commands. Without this check an empty frame would pass the next one too.
            Assert.Equal(20 + 200 + 1, backend.LastCount);
            Assert.Equal(0, allocated);
        }
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private sealed class NoScenes : ISceneCatalog
    {
        public int Count => 0;
        public SceneDefinition Create(int buildIndex) => throw new ArgumentOutOfRangeException(nameof(buildIndex));
    }
}
