// A count that moves on whenever something that decides what a pointer hits may have changed:
// a transform's values, the hierarchy, active and enabled flags, components added or destroyed,
// a scene load, the graphics' and canvases' hit settings, sprite pixels, the cameras. A hit test
// of the same point may be kept while the count stands still, so a pointer resting over a
// still scene is not tested against every element again each frame, and sibling indices are
// kept between changes. Rule: a setter that can change a hit marks only when its value really
// changes, so a value held steady costs nothing.
namespace Engine.Scenes;

internal static class SceneChanges
{
    private static int version;

    /// <summary>Moves on with every change; compared for equality only.</summary>
    public static int Version => version;

    // Atomic: runtimes on other threads (tests run several at once) mark too, and a lost step
    // could bring the count back to a value a cache was filled at.
    public static void Mark() => Interlocked.Increment(ref version);
}
