// A backend with no window and no sound device: scripted input, a screen of a fixed size that
// can keep the last draw list for tests to read, a screen that reads back as a colour a test
// chooses per pixel (black by default), a screen that turns with the orientation, and a silent
// audio sink.
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

public sealed class HeadlessBackend : IBackend, IGraphicsOutput, IAudioOutput, IFrameReader, IOrientationFollower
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

    // Two buffers traded with the draw list, so presenting a steady frame allocates nothing; tests copy on read.
    public void Present(DrawList frame)
    {
        // The frame's own buffer is kept and the list fills the old one next frame: a large draw
        // list is not copied every frame only for a test that may read it.
        lastFrameCount = frame.ExchangeBuffer(ref lastFrame, lastFrameCount);
    }

    /// <summary>Turns the screen as a window would: portrait taller than wide, landscape wider than tall; AutoRotation keeps the shape.</summary>
    public void FollowOrientation(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.AutoRotation) return;
        bool portrait = ScreenSettings.IsPortrait(orientation);
        if (portrait == Height > Width) return;
        (Width, Height) = (Height, Width);
    }

    /// <summary>What the screen shows at a pixel (x, y from the bottom-left) when it is read back; black when null.</summary>
    public Func<int, int, Color>? ScreenPixels { get; set; }

    /// <summary>Frames the runtime asked to keep for a capture.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>Regions read back, and the last one (whole pixels, origin bottom-left).</summary>
    public int ReadBacks { get; private set; }
    public (int X, int Y, int Width, int Height) LastReadBack { get; private set; }

    public void KeepNextFrame() => KeptFrames++;

    public bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        ReadBacks++;
        LastReadBack = (x, y, width, height);
        var source = ScreenPixels;
        for (int row = 0; row < height; row++)
        {
            int screenY = y + height - 1 - row; // top row first
            for (int column = 0; column < width; column++)
            {
                int i = (row * width + column) * 4;
                var c = source is null ? Color.Black : source(x + column, screenY);
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = 255;
            }
        }
        return true;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public int SampleRate => 0;
    public int FramesWanted => 0;
    public void Push(ReadOnlySpan<float> interleavedStereo) { }
}
