// A render check's window: a raylib backend with a runtime on it, stepped at a fixed 1/64 s,
// whose frames can be read back as pixels. Keep every call of a check on the test's own thread
// (raylib is single-threaded) and dispose the check to close the window.
//
//   using var check = new RenderCheck(catalog);
//   check.Open(buildIndex);   check.Frames(30);   var frame = check.Capture();
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Render;

public sealed class RenderCheck : IDisposable
{
    public const double Step = 1.0 / 64;

    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "game-render-checks", Guid.NewGuid().ToString("N"));

    public RaylibBackend Backend { get; }
    public Runtime Runtime { get; }
    public CapturedLog Log { get; } = new();

    /// <summary>A window as the game opens it: the reference area fitted into it.</summary>
    public RenderCheck(ISceneCatalog? catalog = null, int width = 1280, int height = 720)
    {
        Backend = new RaylibBackend(width, height, Game.Art.Ui.ReferenceAspect);
        try
        {
            Runtime = new Runtime(Backend, catalog ?? new NoScenes(), new RuntimeOptions
            {
                SaveFolder = saveFolder,
                RandomSeed = 1,
                LogSinks = [Log],
            });
        }
        catch
        {
            Backend.Dispose();
            throw;
        }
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
        Backend.Dispose();
        try { if (Directory.Exists(saveFolder)) Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
    }

    private sealed class NoScenes : ISceneCatalog
    {
        public int Count => 0;
        public SceneDefinition Create(int buildIndex) => throw new ArgumentOutOfRangeException(nameof(buildIndex));
    }
}
