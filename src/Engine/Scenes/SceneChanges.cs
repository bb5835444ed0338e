// A count that moves on whenever something that decides what a pointer hits may have changed:
// a transform's values, the hierarchy, active and enabled flags, components added or destroyed,
// a scene load, the graphics' and canvases' hit settings, sprite pixels, the cameras. A hit test
// of the same point may be kept while the count stands still, so a pointer resting over a
// still scene is not tested against every element again each frame. Rule: a setter that can
// change a hit marks only when its value really changes, so a value held steady costs nothing.
namespace Engine.Scenes;

internal static class SceneChanges
{
    /// <summary>Moves on with every change; compared for equality only.</summary>
    public static int Version { get; private set; }

    public static void Mark() => Version++;
}
