// The desktop backend: a resizable raylib window with vsync, its input, the sound device and
// screen capture. It is the only type of the game that touches raylib, and all its calls must
// come from the thread that created it. Dispose releases every texture, font and stream and
// closes the window; a backend is used once.
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed class RaylibBackend : IBackend, IDisposable
{
    public const string Title = "Quiet Chapters";
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>The window never shrinks below this, and stays landscape at its smallest.</summary>
    public const int MinWidth = 640, MinHeight = 360;

    private readonly RaylibView view;
    private readonly RaylibInput input;
    private readonly RaylibAudio audio = new();
    private readonly RaylibGraphics graphics;
    private bool disposed;

    /// <summary>Opens the window (and the sound device, if there is one).</summary>
    /// <param name="viewAspect">
    /// The shape (width over height) the game is laid out for: the whole of it shows in any window,
    /// as large as fits, with the background around it. 0 draws across the whole window.
    /// </param>
    /// <exception cref="BackendUnavailableException">No window can open (no display, or the window failed).</exception>
    public RaylibBackend(int width = DefaultWidth, int height = DefaultHeight, float viewAspect = 0f)
    {
        view = new RaylibView(viewAspect);
        input = new RaylibInput(view);
        if (width < MinWidth || height < MinHeight)
            throw new ArgumentOutOfRangeException(nameof(width), $"the window is at least {MinWidth}x{MinHeight}");
        // The probe's connection stays open until the window has its own (see DisplayProbe).
        using (var display = DisplayProbe.Connect(out string reason) ?? throw new BackendUnavailableException(reason))
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            InitWindow(width, height, Title);
            // A window that did not open has been torn down by raylib itself (nothing else is open yet),
            // and no raylib call may follow it: closing it, or drawing, would reach a window that is not there.
            if (!IsWindowReady())
                throw new BackendUnavailableException("could not open a window: the display or its OpenGL refused it");
        }
        SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (back, pause), not to raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        graphics = new RaylibGraphics(view);
        if (!ButtonHook.TryInstall(input.Presses, out string why))
            Log.Info("Mouse buttons are read once a frame ({0}); a tap quicker than a frame may be missed", why);
        audio.Open();
    }

    public IInputSource Input => input;
    public IGraphicsOutput Graphics => graphics;
    public IAudioOutput Audio => audio;

    /// <summary>Keeps the sound device fed: a frame that mixed nothing pushes silence.</summary>
    public void EndFrame() => audio.EndFrame();

    /// <summary>True once the player asked to close the window.</summary>
    public bool IsCloseRequested => WindowShouldClose();

    /// <summary>
    /// Asks for a new window size (as a player dragging its edge would); the game follows from
    /// the next frames, once the window system has answered.
    /// </summary>
    public void ResizeWindow(int width, int height) => SetWindowSize(Math.Max(MinWidth, width), Math.Max(MinHeight, height));

    /// <summary>The window's size in pixels now (the view inside it is Graphics.Width x Height).</summary>
    public (int Width, int Height) WindowSize => (GetScreenWidth(), GetScreenHeight());

    /// <summary>
    /// Real seconds between the last two frames raylib drew. A still screen is not drawn again, so this
    /// stops while the screen is still; time the loop with a <see cref="Engine.Hosting.FramePacer"/> instead.
    /// </summary>
    public float FrameSeconds => GetFrameTime();

    /// <summary>The refresh rate of the window's monitor in Hz; 0 when the display does not tell.</summary>
    public int RefreshHz => GetMonitorRefreshRate(GetCurrentMonitor());

    /// <summary>Sprite textures held on the GPU now (released after some idle frames and on Dispose).</summary>
    public int TextureCount => graphics.TextureCount;

    /// <summary>True once a kept or captured frame has made the off-screen target; plain frames never need one.</summary>
    public bool HasOffscreenTarget => graphics.HasOffscreenTarget;

    /// <summary>
    /// Copies a region of the last drawn frame into a new sprite, in memory only. The region is in
    /// screen pixels, origin bottom-left, clipped to the frame. Frames go straight to the screen,
    /// so a capture draws the last frame's list again off-screen and reads that: call it before
    /// the next frame replaces the list (a routine waiting for the end of the frame is in time).
    /// </summary>
    /// <exception cref="InvalidOperationException">No frame has been drawn yet.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The region holds no pixel of the frame.</exception>
    public Sprite CaptureRegion(Rect regionPixels, string name = "Capture")
    {
        if (!graphics.HasFrame) throw new InvalidOperationException("no frame has been drawn yet");
        return FrameCapture.Read(graphics.LastFrameTarget(), regionPixels, name);
    }

    /// <summary>The whole last frame as a sprite (top row first, alpha 1), for checks that inspect pixels.</summary>
    public Sprite CaptureFrame()
    {
        if (!graphics.HasFrame) throw new InvalidOperationException("no frame has been drawn yet");
        var frame = graphics.LastFrameTarget();
        return FrameCapture.Read(frame, new Rect(0, 0, frame.Texture.Width, frame.Texture.Height), "Frame");
    }

    /// <summary>
    /// Releases the sprite textures and forgets the last frame, so that the next user of a window
    /// kept open (the render checks share one) finds it as if just opened. Fonts stay baked.
    /// </summary>
    internal void Clear()
    {
        graphics.Clear();
        graphics.BlursSmall = true;
    }

    /// <summary>False blurs camera images at full size (see RaylibGraphics): a reference for checks and benchmarks.</summary>
    internal bool BlursSmall
    {
        get => graphics.BlursSmall;
        set => graphics.BlursSmall = value;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        graphics.Dispose();
        audio.Dispose();
        ButtonHook.Uninstall();
        CloseWindow();
    }
}
