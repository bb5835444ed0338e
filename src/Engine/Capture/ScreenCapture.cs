// The screen-capture facade behaviours call: keep this frame, then read a region of it at the
// end of the frame into an in-memory texture. Captures live in memory only; nothing is written
// to storage. See ScreenCapturer for the rules.
using Engine.Core;

namespace Engine.Capture;

public static class ScreenCapture
{
    private static ScreenCapturer Capturer => Runtime.Current.Capture;

    /// <inheritdoc cref="ScreenCapturer.KeepFrame"/>
    public static void KeepFrame() => Capturer.KeepFrame();

    /// <inheritdoc cref="ScreenCapturer.Read"/>
    public static Texture2D? Read(Rect regionPixels, string name = "Capture") => Capturer.Read(regionPixels, name);

    /// <summary>Screen size in pixels.</summary>
    public static int ScreenWidth => Runtime.Current.ScreenWidth;
    public static int ScreenHeight => Runtime.Current.ScreenHeight;
}
