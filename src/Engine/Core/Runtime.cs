// The runtime owns every service of a running game (time, input, scenes, routines, tweens,
// animators, audio mixer, save store, rendering, backend) and runs one frame at a time, in this order:
// input -> fixed steps -> pointer events and mouse messages -> Start of new behaviours -> Update ->
// routines -> tweens -> animators -> LateUpdate -> audio mix -> render (camera effects) -> end-of-frame routines ->
// destroys -> scene load -> save file write (once, when anything was saved during the frame).
// Behaviours still waiting for Start when a fixed step is due start just before it, so Start
// always precedes a behaviour's first FixedUpdate as well as its first Update.
// Static facades (Time, Input, Log, finds, ...) read Runtime.Current and are for game code; the
// runtime's own systems are handed what they need (lifecycle, clock, routines, scenes, screen)
// as it builds them. One runtime runs at a time.
using Engine.Animation;
using Engine.Audio;
using Engine.Capture;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private const int MaxFixedStepsPerFrame = 8;
    private double fixedAccumulator;
    private readonly DrawList drawList = new();
    private readonly MainLoopContext mainLoop = new();

    /// <summary>The running runtime; throws when none runs.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");

    internal static Runtime? CurrentOrNull => current;

    public IBackend Backend { get; }
    public GameClock Clock { get; } = new();
    public InputSystem Input { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public AnimatorSystem Animators { get; }
    public AudioMixer Audio { get; }
    public SaveStore Save { get; }
    public EventSystem Pointer { get; }
    public SceneRenderer Renderer { get; }
    public Physics2DSystem Physics2D { get; }
    public ScreenSettings Screen { get; }
    public ScreenCapturer Capture { get; }
    internal Lifecycle Lifecycle { get; }
    internal List<ILogSink> LogSinks { get; }
    internal Random Random { get; set; }

    /// <summary>Screen size in pixels, as the backend reports it.</summary>
    public int ScreenWidth => Backend.Graphics.Width;
    public int ScreenHeight => Backend.Graphics.Height;

    public Runtime(IBackend backend, ISceneCatalog catalog, RuntimeOptions? options = null)
    {
        if (current is not null) throw new InvalidOperationException("a runtime is already running; dispose it first");
        options ??= new RuntimeOptions();
        current = this; // first, so that the save store's warnings while it opens reach this runtime's log
        Backend = backend;
        LogSinks = new List<ILogSink>(options.LogSinks);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Clock.FixedDeltaTime = options.FixedDeltaTime;
        Input = new InputSystem(backend.Input);
        Capture = new ScreenCapturer(backend.Graphics);
        Routines = new RoutineScheduler(Clock);
        Lifecycle = new Lifecycle(Routines);
        Scenes = new SceneManager(catalog, Lifecycle);
        Tweens = new TweenEngine(Clock);
        Animators = new AnimatorSystem(Lifecycle);
        Audio = new AudioMixer(backend.Audio, Lifecycle);
        Save = new SaveStore(options.SaveFolder ?? RuntimeOptions.DefaultDataFolder("QuietChapters"));
        Renderer = new SceneRenderer(Lifecycle, Scenes);
        Pointer = new EventSystem(Lifecycle, Scenes, Input, Clock, Renderer);
        Physics2D = new Physics2DSystem(Lifecycle, Scenes, Input, Renderer);
        Screen = new ScreenSettings(backend);
    }

    /// <summary>Loads the first scene at once, so it is awake before the first frame.</summary>
    public void Start(int buildIndex = 0)
    {
        if (Scenes.LoadScene(buildIndex)) Scenes.ApplyPendingLoad();
        Save.FlushInBackground();
    }

    /// <summary>Loads a scene that is not in the build (test fixtures) at once.</summary>
    public void Start(SceneDefinition scene, int buildIndex)
    {
        Scenes.LoadScene(scene, buildIndex);
        Scenes.ApplyPendingLoad();
        Save.FlushInBackground();
    }

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Frame(double realDeltaSeconds)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainLoop);
        try
        {
            RunFrame(realDeltaSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFrame(double realDeltaSeconds)
    {
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();

        RunFixedSteps();

        Pointer.Process();
        Physics2D.SendMouseMessages();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates(Lifecycle.Updates, static b => b.Update(), "Update");
        Routines.Tick(endOfFrame: false);
        mainLoop.RunPosted();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Animators.Update(Clock.DeltaTime);
        Lifecycle.RunUpdates(Lifecycle.LateUpdates, static b => b.LateUpdate(), "LateUpdate");
        Audio.Update(Clock.UnscaledDeltaTime);

        var graphics = Backend.Graphics;
        Capture.BeforePresent(graphics);
        if (graphics.DrawsFrames)
        {
            drawList.Clear();
            drawList.Width = graphics.Width;
            drawList.Height = graphics.Height;
            Renderer.Render(drawList);
            graphics.Present(drawList);
        }
        else if (Renderer.HasImageWork)
        {
            // Nothing shows frames, but camera effects still run on stand-in images.
            drawList.Clear();
            drawList.Width = graphics.Width;
            drawList.Height = graphics.Height;
            Renderer.Render(drawList, imageWorkOnly: true);
            drawList.Clear();
        }
        Backend.EndFrame();

        Capture.BeginEndOfFrame();
        Routines.Tick(endOfFrame: true);
        Capture.EndEndOfFrame();
        Scenes.ApplyDestroys();
        Scenes.ApplyPendingLoad();
        // Last, so the saves of every phase (a new scene's Awake included) share one write.
        Save.FlushInBackground();
    }

    private void RunFixedSteps()
    {
        // A step is due once the accumulated game time reaches it; the tolerance keeps a sum of
        // frame deltas that lands on a multiple of the step (1/64 s frames, 0.02 s steps) from
        // missing that step by a rounding error.
        double step = Clock.FixedDeltaTime;
        double tolerance = step * 1e-9;
        fixedAccumulator += Clock.DeltaTime;
        if (fixedAccumulator + tolerance < step) return;
        // Behaviours that have not started yet start before their first fixed step, as before their first Update.
        Lifecycle.RunPendingStarts();
        Clock.InFixedStep = true;
        try
        {
            for (int steps = 0; fixedAccumulator + tolerance >= step; steps++)
            {
                if (steps == MaxFixedStepsPerFrame)
                {
                    fixedAccumulator = 0; // a long stall: drop the backlog rather than spiral
                    break;
                }
                fixedAccumulator -= step;
                Lifecycle.RunUpdates(Lifecycle.FixedUpdates, static b => b.FixedUpdate(), "FixedUpdate");
                Physics2D.StepTriggerContacts();
            }
        }
        finally
        {
            Clock.InFixedStep = false;
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;
    }

    /// <summary>Ends the run: writes what was saved since the last frame (or what a failed write kept back).</summary>
    public void Dispose()
    {
        Save.Flush(retryFailed: true);
        if (current == this) current = null;
    }
}
