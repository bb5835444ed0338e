// Showing and hiding the entries of a level's object lists: an empty entry (none, or destroyed)
// is never shown or hidden, but keeps its place in the list.

namespace Game.Chapters;

internal static class Entries
{
    /// <summary>Activates or deactivates <paramref name="entry"/> when it is present.</summary>
    public static void Set(SceneObject? entry, bool active)
    {
        if (EngineObject.IsAlive(entry)) entry!.SetActive(active);
    }

    /// <summary>Entry <paramref name="index"/> of the list, when the index lies within it; null otherwise.</summary>
    public static SceneObject? At(List<SceneObject?>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Activates or deactivates every present entry; a missing list is passed over.</summary>
    public static void SetAll(List<SceneObject?>? list, bool active)
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) Set(list[i], active);
    }
}
