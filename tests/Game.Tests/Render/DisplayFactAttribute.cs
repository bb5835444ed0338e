// A fact that needs a window: skipped, with the reason, where no display answers (CI runs these
// under Xvfb; a plain terminal session without X skips them).
using Engine.Raylib;

namespace Game.Tests.Render;

public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.IsAvailable(out string reason)) Skip = "Render check skipped: " + reason;
    }
}
