// Reading frames back for screen capture: the part of the graphics output the engine's capture
// reaches through IFrameReader. A frame kept with KeepNextFrame is drawn into the off-screen
// target (see Present); a read copies only the asked region out of it (one small read-back, see
// FrameCapture). A frame nobody kept is drawn again into the target first.
using Engine.Hosting;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IFrameReader
{
    public bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (!HasFrame) return false;
        FrameCapture.ReadRegion(LastFrameTarget(), x, y, width, height, rgba);
        return true;
    }
}
