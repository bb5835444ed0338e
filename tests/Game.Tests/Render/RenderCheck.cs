// A render check on the shared window: a runtime on the run's one raylib backend, the window set
// to the size the check asks for, stepped at a fixed 1/64 s, whose frames can be read back as
// pixels. Make and use it inside RenderWindow.Run (raylib belongs to the window's thread) and
// dispose it to end its runtime; the window stays open for the next check.
//
//   RenderWindow.Run(() =>
//   {
//       using var check = new RenderCheck(catalog);
//       check.Open(buildIndex);   check.Frames(30);   var frame = check.Capture();
//   });
using Engine.Raylib;
using Engine.Rendering;

namespace Game.Tests.Render;

public sealed class RenderCheck : IDisposable
{
    public const double Step = 1.0 / 64;

    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "game-render-checks", Guid.NewGuid().ToString("N"));

    public RaylibBackend Backend { get; }
    public Runtime Runtime { get; }
    public CapturedLog Log { get; } = new();

    /// <summary>The shared window at <paramref name="width"/> x <paramref name="height"/>, as the game opens it: the reference area fitted into it.</summary>
    public RenderCheck(ISceneCatalog? catalog = null, int width = 1280, int height = 720)
    {
        Backend = RenderWindow.Backend;
        Resize(width, height);
        Runtime = new Runtime(Backend, catalog ?? new NoScenes(), new RuntimeOptions
        {
            SaveFolder = saveFolder,
            RandomSeed = 1,
            LogSinks = [Log],
        });
    }

    /// <summary>Sets the window's size and draws empty frames until the window reports it.</summary>
    public void Resize(int width, int height)
    {
        if (Backend.WindowSize == (width, height)) return;
        Backend.ResizeWindow(width, height);
        var empty = new DrawList();
        for (int i = 0; i < 60 && Backend.WindowSize != (width, height); i++) Backend.Graphics.Present(empty);
        if (Backend.WindowSize != (width, height))
            throw new InvalidOperationException($"the window stayed {Backend.WindowSize} instead of {width}x{height}");
    }

    public int Width => Backend.Graphics.Width;
    public int Height => Backend.Graphics.Height;

    /// <summary>Opens a scene of the catalog at once.</summary>
    public void Open(int buildIndex) => Runtime.Start(buildIndex);

    /// <summary>Opens a fixture scene at once.</summary>
    public void Open(SceneDefinition scene, int buildIndex = 0) => Runtime.Start(scene, buildIndex);

    /// <summary>Runs whole runtime frames; each one is drawn in the window.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(Step);
    }

    /// <summary>Draws a hand-made draw list, bypassing the scene, <paramref name="times"/> times.</summary>
    public void Draw(DrawList list, int times = 1)
    {
        for (int i = 0; i < times; i++) Backend.Graphics.Present(list);
    }

    /// <summary>The last frame's pixels: top row first, read with <see cref="Pixels"/>.</summary>
    public Sprite Capture() => Backend.CaptureFrame();

    public void Dispose()
    {
        Runtime.Dispose();
        Backend.Clear();
        try { if (Directory.Exists(saveFolder)) Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
    }

    private sealed class NoScenes : ISceneCatalog
    {
        public int Count => 0;
        public SceneDefinition Create(int buildIndex) => throw new ArgumentOutOfRangeException(nameof(buildIndex));
    }
}
