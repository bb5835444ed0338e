// The desktop window follows the screen orientation: portrait makes it taller than wide, and the
// game's view inside it turns with it; landscape turns both back.
using Game.Art;

namespace Game.Tests.Render;

/// <summary>
/// Switches the runtime's orientation to portrait and back, running frames until the window's own
/// size follows, then compares that size and the view's.
/// </summary>
public class OrientationRenderTests
{
    [DisplayFact]
    public void Portrait_turns_the_window_and_its_view_taller_than_wide_and_landscape_turns_them_back() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        check.Open(new DelegateScene("Fixture", static () => Ui.Canvas("Canvas")));
        check.Frames(2);
        try
        {
            check.Runtime.Screen.Orientation = ScreenOrientation.Portrait;
            // Stops once height exceeds width, or after 60 rounds, so a window that never turns
            // fails the assertion below instead of looping forever.
            for (int i = 0; i < 60 && check.Backend.WindowSize.Height <= check.Backend.WindowSize.Width; i++) check.Frames();
            var (w, h) = check.Backend.WindowSize;
            Assert.True(h > w, $"a portrait window is taller than wide, found {w}x{h}");
            Assert.True(check.Height > check.Width, $"the view turns with it, found {check.Width}x{check.Height}");
        }
        finally
        {
            // In the finally so that a failed portrait check still turns the shared window back
            // for later tests.
            check.Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
            for (int i = 0; i < 60 && check.Backend.WindowSize.Height >= check.Backend.WindowSize.Width; i++) check.Frames();
        }
        // Checked after the finally, so a portrait failure is reported as itself and not hidden by
        // this one.
        var (lw, lh) = check.Backend.WindowSize;
        Assert.True(lw > lh, $"landscape again, found {lw}x{lh}");
        Assert.True(check.Width > check.Height);
    });
}
