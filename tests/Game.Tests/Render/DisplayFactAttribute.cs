// A fact that needs a window: skipped, with the reason, where no display is set, or when the shared
// window (RenderWindow) cannot open at run time: its discoverer makes test cases that report a
// RenderUnavailableException as a skip. CI runs these under Xvfb; a plain terminal session without
// X skips them.
using Xunit.Sdk;

namespace Game.Tests.Render;

[XunitTestCaseDiscoverer("Game.Tests.Render.DisplayFactDiscoverer", "Game.Tests")]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Render check skipped: no display: DISPLAY is not set";
    }
}
