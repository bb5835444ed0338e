// The save store: typed key-value pairs (int, float, bool, string, 3D vector) kept in memory
// and written through to one JSON file, save.json, in the folder given at construction.
// It does not cache writes, migrate old formats or share a file between processes.
// Rules: every Save*/DeleteKey rewrites the whole file atomically and never throws on a disk
// failure (the value stays in memory, a warning is logged, the old file is kept); the file is
// read once, at construction, and an unreadable one is moved aside so the game starts fresh.
// Keys are opaque: they are never part of a path.
using System.Numerics;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

public sealed class SaveStore
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);
    // Keys already warned about being read as the wrong type, so a load in Update warns once.
    private readonly HashSet<string> mismatchWarned = new(StringComparer.Ordinal);
    private readonly string tempPath;

    /// <summary>
    /// Opens the store kept in <paramref name="folder"/> and reads its file, if any. The folder
    /// itself is created only when a value is first saved.
    /// </summary>
    public SaveStore(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, SaveFile.FileName);
        tempPath = Path.Combine(Folder, SaveFile.TempFileName);
        ReadFile();
    }

    /// <summary>The absolute folder that holds the save file.</summary>
    public string Folder { get; }

    /// <summary>The absolute path of the save file (save.json in <see cref="Folder"/>).</summary>
    public string FilePath { get; }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and writes the file; an absent key changes nothing.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.Remove(key)) return;
        mismatchWarned.Remove(key);
        WriteFile();
    }

    /// <summary>Stores an int under <paramref name="key"/> (replacing a value of any type) and writes the file.</summary>
    public void SaveInt(string key, int value) => Save(key, SaveValue.OfInt(value));

    /// <summary>Stores a float (read back bit for bit, NaN and infinities included) and writes the file.</summary>
    public void SaveFloat(string key, float value) => Save(key, SaveValue.OfFloat(value));

    /// <summary>Stores a bool and writes the file.</summary>
    public void SaveBool(string key, bool value) => Save(key, SaveValue.OfBool(value));

    /// <summary>Stores a string (any text, empty included) and writes the file.</summary>
    public void SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Save(key, SaveValue.OfString(value));
    }

    /// <summary>Stores a 3D vector and writes the file.</summary>
    public void SaveVector3(string key, Vector3 value) => Save(key, SaveValue.OfVector3(value));

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int LoadInt(string key, int defaultValue = 0) =>
        TryGet(key, SaveKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public float LoadFloat(string key, float defaultValue = 0) =>
        TryGet(key, SaveKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The bool under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public bool LoadBool(string key, bool defaultValue = false) =>
        TryGet(key, SaveKind.Bool, out var v) ? v.Bool : defaultValue;

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public string LoadString(string key, string defaultValue = "") =>
        TryGet(key, SaveKind.String, out var v) ? v.Text! : defaultValue;

    /// <summary>The vector under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public Vector3 LoadVector3(string key, Vector3 defaultValue = default) =>
        TryGet(key, SaveKind.Vector3, out var v) ? v.Vector : defaultValue;

    private void Save(string key, SaveValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        mismatchWarned.Remove(key);
        WriteFile();
    }

    private bool TryGet(string key, SaveKind kind, out SaveValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out value)) return false;
        if (value.Kind == kind) return true;
        if (mismatchWarned.Add(key))
        {
            Log.Warning("Save store: key '{0}' holds a {1}, not a {2}; using the default.",
                key, SaveValue.TagOf(value.Kind), SaveValue.TagOf(kind));
        }
        return false;
    }

    private void WriteFile()
    {
        try
        {
            SaveFile.WriteAtomically(Folder, FilePath, tempPath, SaveFile.Serialize(values));
        }
        catch (Exception e)
        {
            // A full disk or a read-only folder must not stop the game; the value lives on in
            // memory and the next save tries again.
            Log.Warning("Save store: could not write {0} ({1}); the previous file is kept and values stay in memory.",
                FilePath, e.Message);
        }
    }

    private void ReadFile()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e)
        {
            SetAside(e.Message);
            return;
        }

        var unknown = new List<KeyValuePair<string, string>>();
        try
        {
            SaveFile.Parse(bytes, values, unknown);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            SetAside(e.Message);
            return;
        }
        foreach (var pair in unknown)
        {
            Log.Warning("Save store: dropped key '{0}' from {1}: unknown type '{2}'.", pair.Key, FilePath, pair.Value);
        }
    }

    // Keeps the player's bytes under another name rather than overwriting them on the next save.
    private void SetAside(string reason)
    {
        try
        {
            string aside = SaveFile.MoveAside(FilePath);
            Log.Warning("Save store: {0} is unreadable ({1}); moved it to {2} and starting with an empty save.",
                FilePath, reason, aside);
        }
        catch (Exception e)
        {
            Log.Warning("Save store: {0} is unreadable ({1}) and could not be moved aside ({2}); starting with an empty save.",
                FilePath, reason, e.Message);
        }
    }
}
