// Reading frames back for screen capture: the part of the graphics output the engine's capture
// reaches through IFrameReader. The frame is kept in the off-screen target it was drawn into;
// a read copies only the asked region out of it (one small read-back, see FrameCapture).
using Engine.Hosting;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IFrameReader
{
    // Every frame is drawn into the off-screen target and stays there until the next one, so
    // every frame is already kept.
    public void KeepNextFrame() { }

    public bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (!HasFrame) return false;
        FrameCapture.ReadRegion(LastFrame, x, y, width, height, rgba);
        return true;
    }
}
