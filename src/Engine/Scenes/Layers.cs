// Named layers: the game names the layers it uses, and code asks for a layer by name. The engine
// itself gives meaning to no layer but "Default" (index 0), which every object starts on. A name is
// defined once, for the whole process, and keeps its index; up to 32 layers exist.
namespace Engine.Scenes;

public static class Layers
{
    public const int Max = 32;
    public const string DefaultName = "Default";

    private static readonly string?[] names = new string?[Max];
    private static readonly object gate = new();

    static Layers() => names[0] = DefaultName;

    /// <summary>The index of <paramref name="name"/>, defining it on the next free index the first time.</summary>
    /// <exception cref="InvalidOperationException">All 32 layers are taken.</exception>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            int free = -1;
            for (int i = 0; i < Max; i++)
            {
                if (names[i] == name) return i;
                if (free < 0 && names[i] is null) free = i;
            }
            if (free < 0) throw new InvalidOperationException($"no free layer for '{name}': all {Max} are named");
            names[free] = name;
            return free;
        }
    }

    /// <summary>The index of a defined layer name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Max; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or the empty string for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Max ? names[layer] ?? "" : "";
}
