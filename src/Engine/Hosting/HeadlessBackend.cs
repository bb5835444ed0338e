// A backend with no window and no sound device: scripted input, a screen of a fixed size that
// can keep the last draw list for tests to read, and a silent audio sink.
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

public sealed class HeadlessBackend : IBackend, IGraphicsOutput, IAudioOutput, IOrientationFollower
{
    public ScriptedInput ScriptedInput { get; } = new();

    public HeadlessBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public IInputSource Input => ScriptedInput;
    public IGraphicsOutput Graphics => this;
    public IAudioOutput Audio => this;

    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Set by tests that read what would be drawn; off by default, so headless frames stay cheap.</summary>
    public bool DrawsFrames { get; set; }

    private DrawCommand[] lastFrame = new DrawCommand[256];
    private int lastFrameCount;

    /// <summary>A copy of the commands of the last presented frame (when DrawsFrames is set).</summary>
    public DrawCommand[] LastFrame => lastFrame.AsSpan(0, lastFrameCount).ToArray();

    // Kept in a reused buffer, so presenting a steady frame allocates nothing; tests copy on read.
    public void Present(DrawList frame)
    {
        var commands = frame.Commands;
        if (commands.Length > lastFrame.Length) lastFrame = new DrawCommand[commands.Length * 2];
        commands.CopyTo(lastFrame);
        Array.Clear(lastFrame, commands.Length, Math.Max(0, lastFrameCount - commands.Length));
        lastFrameCount = commands.Length;
    }

    /// <summary>Turns the screen as a window would: portrait taller than wide, landscape wider than tall; AutoRotation keeps the shape.</summary>
    public void FollowOrientation(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.AutoRotation) return;
        bool portrait = ScreenSettings.IsPortrait(orientation);
        if (portrait == Height > Width) return;
        (Width, Height) = (Height, Width);
    }

    public int SampleRate => 0;
    public int FramesWanted => 0;
    public void Push(ReadOnlySpan<float> interleavedStereo) { }
}
