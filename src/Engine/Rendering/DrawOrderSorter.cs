// Orders a registry of components by a sort key, then by hierarchy order (depth first, in child
// order; objects of the active scene before those kept across loads). It sorts the registry in
// place and keeps it that way, so the next frame starts from an almost sorted list and the
// insertion sort stays close to linear. Each frame's hierarchy paths go into one reused buffer.
using Engine.Scenes;

namespace Engine.Rendering;

internal sealed class DrawOrderSorter<T> where T : Component
{
    private struct Entry
    {
        public T Item;
        public int Key;
        public int PathStart;
        public int PathLength;
    }

    private readonly SceneManager scenes;
    private Entry[] entries = new Entry[16];
    private int[] paths = new int[64];
    private int pathCount;

    /// <summary>A sorter that puts the objects of <paramref name="scenes"/>' active scene first.</summary>
    public DrawOrderSorter(SceneManager scenes) => this.scenes = scenes;

    /// <summary>
    /// Sorts <paramref name="registry"/> in place by <paramref name="keyOf"/> (a static method, so no
    /// closure is made), then hierarchy order; equal entries keep their relative order.
    /// </summary>
    public void Sort(List<T> registry, Func<T, int> keyOf)
    {
        int count = registry.Count;
        if (entries.Length < count) entries = new Entry[Math.Max(count, entries.Length * 2)];
        pathCount = 0;
        var active = scenes.Active;
        for (int i = 0; i < count; i++)
        {
            var item = registry[i];
            ref var e = ref entries[i];
            e.Item = item;
            e.Key = keyOf(item);
            WritePath(item.Transform, item.SceneObject.Scene == active ? 0 : 1, out e.PathStart, out e.PathLength);
        }

        for (int i = 1; i < count; i++)
        {
            var moving = entries[i];
            int j = i - 1;
            while (j >= 0 && Compare(entries[j], moving) > 0)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }

        for (int i = 0; i < count; i++)
        {
            registry[i] = entries[i].Item;
            entries[i].Item = null!; // hold no reference past the frame
        }
    }

    private void WritePath(Transform transform, int sceneRank, out int start, out int length)
    {
        int depth = 1;
        for (var t = transform; t is not null; t = t.Parent) depth++;
        if (pathCount + depth > paths.Length) Array.Resize(ref paths, Math.Max(paths.Length * 2, pathCount + depth));
        start = pathCount;
        length = depth;
        paths[start] = sceneRank;
        int k = start + depth - 1;
        for (var t = transform; t is not null; t = t.Parent) paths[k--] = t.GetSiblingIndex();
        pathCount += depth;
    }

    private int Compare(in Entry a, in Entry b)
    {
        if (a.Key != b.Key) return a.Key < b.Key ? -1 : 1;
        int n = Math.Min(a.PathLength, b.PathLength);
        for (int i = 0; i < n; i++)
        {
            int x = paths[a.PathStart + i], y = paths[b.PathStart + i];
            if (x != y) return x < y ? -1 : 1;
        }
        // An ancestor comes before its descendants; the same object keeps registry order.
        return a.PathLength.CompareTo(b.PathLength);
    }
}
