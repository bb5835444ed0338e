// The clamp the bounded drags share. It is written out by hand on purpose: scene data may give
// the limits the wrong way round (min above max), and the library clamps throw on that. Here a
// value below lo becomes lo and any other value above hi becomes hi, so reversed limits pin the
// value to one of the two ends instead of failing.
namespace Interactions.Drag;

internal static class DragClamp
{
    /// <summary>lo if v &lt; lo, else hi if v &gt; hi, else v; never throws, also for lo &gt; hi.</summary>
    public static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
