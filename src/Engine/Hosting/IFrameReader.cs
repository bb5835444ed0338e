// What a graphics output implements when its frames can be read back (screen capture). The
// runtime asks it to keep a frame before presenting it, only in frames where a capture is
// wanted, so an output may draw every other frame straight to the screen and read nothing back.
namespace Engine.Hosting;

public interface IFrameReader
{
    /// <summary>The frame presented next must stay readable until the one after it is presented.</summary>
    void KeepNextFrame();

    /// <summary>
    /// Copies a region of the frame presented last (whole pixels, origin bottom-left, inside the
    /// frame) into <paramref name="rgba"/>: four bytes a pixel, top row first, alpha 255. One
    /// read-back of that region. False when the frame cannot be read (it was not kept).
    /// </summary>
    bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba);
}
