// The save store: typed key-value pairs (int, float, bool, string, 3D vector) kept in memory
// and written to one JSON file, save.json, in the folder given at construction.
// It does not migrate old formats or share a file between processes.
// Rules: Save*/DeleteKey change memory at once (reads see them straight away) and mark the store
// changed. At the end of every frame the runtime hands the changes to a background writer
// (FlushInBackground), which rewrites the whole file atomically once, however many calls the
// frame made: a frame never waits for the disk (a flush to disk can take tens of milliseconds,
// and the first write of a process also loads the JSON writer). Flush writes on the calling
// thread after the background writes are done; the quit uses it. A write never throws on a disk
// failure (values stay in memory, a warning is logged on the main thread, the old file is kept).
// The file is read once, at construction; an unreadable one is moved aside so the game starts
// fresh, and entries of a type this build does not know are kept as they were and written back
// unchanged. Keys are opaque: they are never part of a path.
using System.Numerics;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

public sealed class SaveStore
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UnknownEntry> unknown = new(StringComparer.Ordinal);
    // Keys already warned about being read as the wrong type, so a load in Update warns once.
    private readonly HashSet<string> mismatchWarned = new(StringComparer.Ordinal);
    private readonly string tempPath;
    private bool changed;
    // Whether the newest finished write failed; the background writer sets it under `gate`.
    private bool lastWriteFailed;

    // The background writer. The game thread is the only one that changes the dictionaries; it
    // does so under `gate`, and the writer copies them under `gate`, so a copy never sees half a
    // change while reads on the game thread need no lock. The writer thread lives while there is
    // something to write and ends when idle; the next change starts another.
    private readonly object gate = new();
    private bool writeWanted;
    private Thread? writerThread;
    // Reasons of failed background writes, for the game thread to log.
    private readonly List<string> failures = new();

    /// <summary>Writes of the file tried so far, for checks that a frame writes once.</summary>
    internal int WriteCount { get; private set; }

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

    /// <summary>True when values changed since they were last handed to a write (the next flush writes them).</summary>
    public bool HasUnwrittenChanges => changed;

    /// <summary>True when <paramref name="key"/> holds a value of any type this build can read.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> (an unreadable entry of that name too); an absent key changes nothing.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool removed;
        lock (gate) removed = values.Remove(key) | unknown.Remove(key);
        if (!removed) return;
        mismatchWarned.Remove(key);
        changed = true;
    }

    /// <summary>
    /// Writes the file on this thread when anything changed since the last write (once, whatever
    /// the number of calls), or when the last write failed and <paramref name="retryFailed"/> is
    /// set. Background writes still under way finish first, so an older copy never lands last.
    /// The runtime calls it, with a retry, when it is disposed.
    /// </summary>
    public void Flush(bool retryFailed = false)
    {
        WaitForWrites();
        if (!changed && !(retryFailed && lastWriteFailed)) return;
        // Cleared before writing: a failed write is not retried every frame (a full disk would
        // warn sixty times a second); the next change, or the quit, tries again with everything.
        changed = false;
        WriteCount++;
        string? failure = TryWrite(values, unknown);
        lastWriteFailed = failure is not null;
        if (failure is not null) WarnWriteFailed(failure);
    }

    /// <summary>
    /// Hands what changed since the last write to the background writer and returns at once; the
    /// runtime calls it at the end of every frame. Failures of earlier background writes are
    /// reported here, on the calling thread.
    /// </summary>
    public void FlushInBackground()
    {
        ReportBackgroundFailures();
        if (!changed) return;
        changed = false;
        WriteCount++;
        lock (gate)
        {
            writeWanted = true;
            if (writerThread is not null) return; // it looks for more work before it ends
            writerThread = new Thread(WriteInBackground) { IsBackground = true, Name = "Save writer" };
            writerThread.Start();
        }
    }

    /// <summary>Waits until the background writer has written everything handed to it, then reports its failures.</summary>
    internal void WaitForWrites()
    {
        lock (gate)
        {
            while (writerThread is not null) Monitor.Wait(gate);
        }
        ReportBackgroundFailures();
    }

    private void WriteInBackground()
    {
        while (true)
        {
            Dictionary<string, SaveValue> toWrite;
            Dictionary<string, UnknownEntry> toKeep;
            lock (gate)
            {
                if (!writeWanted)
                {
                    writerThread = null;
                    Monitor.PulseAll(gate);
                    return;
                }
                writeWanted = false;
                // Copies, so the game goes on saving while this thread writes; the strings are shared.
                toWrite = new Dictionary<string, SaveValue>(values, StringComparer.Ordinal);
                toKeep = new Dictionary<string, UnknownEntry>(unknown, StringComparer.Ordinal);
            }
            string? failure = TryWrite(toWrite, toKeep);
            lock (gate)
            {
                lastWriteFailed = failure is not null;
                if (failure is not null) failures.Add(failure);
            }
        }
    }

    private void ReportBackgroundFailures()
    {
        lock (gate)
        {
            if (failures.Count == 0) return;
            foreach (var failure in failures) WarnWriteFailed(failure);
            failures.Clear();
        }
    }

    /// <summary>Stores an int under <paramref name="key"/>, replacing a value of any type; written at the next flush.</summary>
    public void SaveInt(string key, int value) => Save(key, SaveValue.OfInt(value));

    /// <summary>Stores a float (read back bit for bit, NaN and infinities included).</summary>
    public void SaveFloat(string key, float value) => Save(key, SaveValue.OfFloat(value));

    /// <summary>Stores a bool.</summary>
    public void SaveBool(string key, bool value) => Save(key, SaveValue.OfBool(value));

    /// <summary>Stores a string (any text, empty included).</summary>
    public void SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Save(key, SaveValue.OfString(value));
    }

    /// <summary>Stores a 3D vector.</summary>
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
        lock (gate)
        {
            values[key] = value;
            unknown.Remove(key);
        }
        mismatchWarned.Remove(key);
        changed = true;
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

    // The reason a write failed, or null once the file holds the values.
    private string? TryWrite(Dictionary<string, SaveValue> toWrite, Dictionary<string, UnknownEntry> toKeep)
    {
        try
        {
            SaveFile.WriteAtomically(Folder, FilePath, tempPath, toWrite, toKeep);
            return null;
        }
        catch (Exception e)
        {
            // A full disk or a read-only folder must not stop the game; the value lives on in
            // memory and the next save (or the quit) tries again.
            return e.Message;
        }
    }

    private void WarnWriteFailed(string reason) =>
        Log.Warning("Save store: could not write {0} ({1}); the previous file is kept and values stay in memory.", FilePath, reason);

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

        try
        {
            SaveFile.Parse(bytes, values, unknown);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            unknown.Clear();
            SetAside(e.Message);
            return;
        }
        foreach (var pair in unknown)
        {
            Log.Warning("Save store: key '{0}' in {1} has the unknown type '{2}'; it is kept as it is and written back unchanged.",
                pair.Key, FilePath, pair.Value.Tag);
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
