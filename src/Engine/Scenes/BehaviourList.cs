// A list of behaviours that tolerates removal while it is iterated: removed entries leave a hole
// that the next Compact closes. Each behaviour remembers its slot, so removal costs no search.
// A pass number stamped on each behaviour called makes sure one that is removed and added again
// while the list is iterated (disabled and enabled by another's Update) is called once a pass.
namespace Engine.Scenes;

internal sealed class BehaviourList(
    Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot,
    Func<Behaviour, int>? getPass = null, Action<Behaviour, int>? setPass = null)
{
    private int pass;

    /// <summary>Starts an iteration over the list.</summary>
    public void BeginPass() => pass++;

    /// <summary>True the first time in this pass for <paramref name="b"/>, false after (always true for a list without pass stamps).</summary>
    public bool TakeTurn(Behaviour b)
    {
        if (getPass is null || setPass is null) return true;
        if (getPass(b) == pass) return false;
        setPass(b, pass);
        return true;
    }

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
