// The headless test host: a runtime on the headless backend with a fixed time step of 1/64 s
// (exact in binary), scripted input, frame stepping and the captured developer log. Each host
// gets its own temporary save folder unless a test gives one (to read a save after a restart).
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Hosting;

public sealed class TestHost : IDisposable
{
    public const double Step = 1.0 / 64;

    private readonly bool ownsSaveFolder;

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }
    public CapturedLog Log { get; } = new();
    public ScriptedInput Input => Backend.ScriptedInput;
    public string SaveFolder { get; }

    public TestHost(ISceneCatalog? catalog = null, string? saveFolder = null, int width = 1280, int height = 720, int seed = 1)
    {
        ownsSaveFolder = saveFolder is null;
        SaveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend(width, height);
        Runtime = new Runtime(Backend, catalog ?? new EmptyCatalog(), new RuntimeOptions
        {
            SaveFolder = SaveFolder,
            RandomSeed = seed,
            LogSinks = [Log],
        });
    }

    /// <summary>Opens a fixture scene at once, as the given build index.</summary>
    public void Open(SceneDefinition scene, int buildIndex = 0) => Runtime.Start(scene, buildIndex);

    /// <summary>Opens a fixture scene built by a delegate.</summary>
    public void Open(Action build, int buildIndex = 0, string name = "Fixture") => Open(new DelegateScene(name, build), buildIndex);

    /// <summary>Opens a scene of the build at once.</summary>
    public void OpenBuildIndex(int buildIndex) => Runtime.Start(buildIndex);

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(Step);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-9));

    /// <summary>Holds a key for one frame, then releases it on the next.</summary>
    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames();
    }

    /// <summary>Presses and releases the primary button at a screen point (origin bottom-left).</summary>
    public void Tap(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.SetButton(0, true);
        Frames();
        Input.SetButton(0, false);
        Frames();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 10)
    {
        Input.PointerPosition = from;
        Input.SetButton(0, true);
        Frames();
        for (int i = 1; i <= moveFrames; i++)
        {
            Input.PointerPosition = Vector2.Lerp(from, to, i / (float)moveFrames);
            Frames();
        }
        Input.SetButton(0, false);
        Frames();
    }

    /// <summary>Error lines written so far.</summary>
    public IEnumerable<string> Errors => Log.Texts(LogLevel.Error);

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsSaveFolder && Directory.Exists(SaveFolder))
        {
            try { Directory.Delete(SaveFolder, recursive: true); } catch (IOException) { }
        }
    }

    private sealed class EmptyCatalog : ISceneCatalog
    {
        public int Count => 0;
        public SceneDefinition Create(int buildIndex) => throw new ArgumentOutOfRangeException(nameof(buildIndex));
    }
}
