// Turns the desktop window to follow the screen orientation: portrait makes it taller than wide,
// landscape wider than tall, keeping its long side as long as the monitor allows. The minimum
// size turns with it. AutoRotation keeps the window as it is; a desktop has no sensor.
using Engine.Core;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static class WindowOrientation
{
    public static void Follow(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.AutoRotation) return;
        bool portrait = ScreenSettings.IsPortrait(orientation);
        int width = GetScreenWidth(), height = GetScreenHeight();
        int longSide = Math.Max(width, height), shortSide = Math.Min(width, height);
        if (portrait)
        {
            // A tall window must still fit the monitor, or its lower part would be out of reach.
            int monitorHeight = GetMonitorHeight(GetCurrentMonitor());
            if (monitorHeight > 0 && longSide > monitorHeight - 80)
            {
                float scale = (monitorHeight - 80) / (float)longSide;
                longSide = Math.Max(RaylibBackend.MinWidth, (int)(longSide * scale));
                shortSide = Math.Max(RaylibBackend.MinHeight, (int)(shortSide * scale));
            }
            SetWindowMinSize(RaylibBackend.MinHeight, RaylibBackend.MinWidth);
            if (height < width || width != shortSide || height != longSide) SetWindowSize(shortSide, longSide);
        }
        else
        {
            SetWindowMinSize(RaylibBackend.MinWidth, RaylibBackend.MinHeight);
            if (width < height) SetWindowSize(longSide, shortSide);
        }
    }
}
