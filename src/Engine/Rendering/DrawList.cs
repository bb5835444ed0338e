// The commands of one frame, in draw order (later on top), and the screen's clear colour.
// Sized once and reused, so a steady frame fills it without allocating.
using Engine.Core;

namespace Engine.Rendering;

public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }
    public Color Background { get; set; } = Color.Black;
    public int Width { get; set; }
    public int Height { get; set; }

    public ref DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }

    /// <summary>A new, cleared command at the end of the list, to be filled in place (no copy of the large struct).</summary>
    public ref DrawCommand Append()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        // Slots past both the count and the stale commands of an exchanged buffer are still clear
        // (Clear and the exchange keep them so): only a stale slot needs clearing here.
        if (Count < staleCount) items[Count] = default;
        return ref items[Count++];
    }

    /// <summary>Drops <paramref name="count"/> commands from <paramref name="start"/>; the later ones move down.</summary>
    internal void RemoveRange(int start, int count)
    {
        if (start < 0 || count < 0 || start + count > Count) throw new ArgumentOutOfRangeException(nameof(count));
        if (count == 0) return;
        Array.Copy(items, start + count, items, start, Count - start - count);
        Count -= count;
        // The vacated slots are cleared, as Append expects of every slot past the count.
        Array.Clear(items, Count, count);
    }

    // Commands past Count in a buffer taken in exchange, dropped at the next Clear.
    private int staleCount;

    public void Clear()
    {
        // Drop references so sprites and strings of earlier frames can be collected.
        Array.Clear(items, 0, Math.Max(Count, staleCount));
        Count = 0;
        staleCount = 0;
    }

    /// <summary>
    /// Gives this frame's commands to a keeper of the last frame without copying them: the list
    /// takes <paramref name="kept"/> (holding <paramref name="keptCount"/> older commands) as its
    /// buffer and hands over its own. The list is empty afterwards; returns how many were handed over.
    /// </summary>
    internal int ExchangeBuffer(ref DrawCommand[] kept, int keptCount)
    {
        int count = Count;
        (items, kept) = (kept, items);
        Count = 0;
        staleCount = keptCount;
        return count;
    }
}
