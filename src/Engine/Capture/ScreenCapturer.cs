// The runtime's side of screen capture: it remembers that a capture was asked for in this frame,
// tells the backend to keep that frame before it is presented, and in the end-of-frame phase
// reads a region of it into a new texture. Frames without a request cost nothing.
// Rule: ask with KeepFrame before the frame is drawn (in Update, a routine step or LateUpdate),
// then read in an end-of-frame routine step of the same frame.
using Engine.Core;
using Engine.Hosting;

namespace Engine.Capture;

public sealed class ScreenCapturer
{
    private bool keepRequested;
    private bool frameKept;
    private bool inEndOfFrame;

    private readonly IGraphicsOutput graphics;

    /// <summary>Made by the runtime for the backend's <paramref name="graphics"/>, whose frames it reads.</summary>
    internal ScreenCapturer(IGraphicsOutput graphics) => this.graphics = graphics;

    /// <summary>Regions read back since the runtime started.</summary>
    public int ReadCount { get; private set; }

    /// <summary>Asks that this frame stay readable for its end-of-frame routines.</summary>
    public void KeepFrame() => keepRequested = true;

    /// <summary>
    /// Reads the part of <paramref name="regionPixels"/> (floating-point screen pixels, origin
    /// bottom-left) that lies on the screen into a new texture whose size is the integer parts of
    /// that part's width and height; the copy starts at the integer parts of its corner. The caller
    /// owns the texture and releases it. Null when no whole pixel of the region lies on the screen,
    /// or when the backend cannot read frames back (one warning).
    /// </summary>
    /// <exception cref="InvalidOperationException">Not in the end-of-frame phase of a frame kept with KeepFrame.</exception>
    public Texture2D? Read(Rect regionPixels, string name = "Capture")
    {
        if (!inEndOfFrame || !frameKept)
            throw new InvalidOperationException("read the screen in an end-of-frame routine step of a frame kept with KeepFrame");
        if (!Clip(regionPixels, graphics.Width, graphics.Height, out int x, out int y, out int width, out int height))
            return null;
        if (graphics is not IFrameReader reader)
        {
            Log.WarningOnce(this, "screen capture: this backend cannot read frames back; nothing was captured");
            return null;
        }
        var texture = new Texture2D(name, width, height);
        if (!reader.ReadPixels(x, y, width, height, texture.PixelBuffer))
        {
            texture.Release();
            Log.Warning("screen capture: the frame could not be read back; nothing was captured");
            return null;
        }
        ReadCount++;
        return texture;
    }

    /// <summary>
    /// The whole-pixel rectangle to read: the region clipped to the screen, sized by the integer
    /// parts of the clipped width and height and placed at the integer parts of its corner.
    /// </summary>
    internal static bool Clip(Rect region, int screenWidth, int screenHeight, out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        float x0 = MathF.Max(0, region.X), y0 = MathF.Max(0, region.Y);
        float x1 = MathF.Min(screenWidth, region.X + region.Width), y1 = MathF.Min(screenHeight, region.Y + region.Height);
        // Written so that NaN fails the tests too.
        if (!(x1 - x0 >= 1) || !(y1 - y0 >= 1)) return false;
        x = (int)x0;
        y = (int)y0;
        width = (int)(x1 - x0);
        height = (int)(y1 - y0);
        // The integer corner plus the integer size never passes the clipped edge, but a float edge
        // just under a whole number can round the other way; keep the read on the screen.
        width = Math.Min(width, screenWidth - x);
        height = Math.Min(height, screenHeight - y);
        return width > 0 && height > 0;
    }

    /// <summary>Called before the frame is presented: passes a request on to the backend.</summary>
    internal void BeforePresent(object graphics)
    {
        frameKept = keepRequested;
        keepRequested = false;
        if (frameKept && graphics is IFrameReader reader) reader.KeepNextFrame();
    }

    internal void BeginEndOfFrame() => inEndOfFrame = true;

    internal void EndEndOfFrame()
    {
        inEndOfFrame = false;
        frameKept = false;
    }
}
