// A list of behaviours that tolerates removal while it is iterated: removed entries leave a hole
// that the next Compact closes. Each behaviour remembers its slot, so removal costs no search.
namespace Engine.Scenes;

internal sealed class BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
{
    private Behaviour?[] items = new Behaviour?[64];
    private bool hasHoles;

    public int Count { get; private set; }
    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if (getSlot(b) >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = b;
        setSlot(b, Count);
        Count++;
    }

    public void Remove(Behaviour b)
    {
        int slot = getSlot(b);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(b, -1);
        hasHoles = true;
    }

    /// <summary>Closes the holes left by removals, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (!hasHoles) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            setSlot(b, write);
            write++;
        }
        Array.Clear(items, write, Count - write);
        Count = write;
        hasHoles = false;
    }
}
