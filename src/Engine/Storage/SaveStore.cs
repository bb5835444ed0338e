// Placeholder: an in-memory stand-in with the save store's surface; the store that writes its
// JSON file is written in its own change.
using System.Numerics;

namespace Engine.Storage;

public sealed class SaveStore
{
    private readonly Dictionary<string, object> values = new();

    public SaveStore(string folder) => Folder = folder;
    public string Folder { get; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);

    public void SaveInt(string key, int value) => values[key] = value;
    public void SaveFloat(string key, float value) => values[key] = value;
    public void SaveBool(string key, bool value) => values[key] = value;
    public void SaveString(string key, string value) => values[key] = value;
    public void SaveVector3(string key, Vector3 value) => values[key] = value;

    public int LoadInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float LoadFloat(string key, float defaultValue = 0) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public bool LoadBool(string key, bool defaultValue = false) => values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;
    public string LoadString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public Vector3 LoadVector3(string key, Vector3 defaultValue = default) => values.TryGetValue(key, out var v) && v is Vector3 p ? p : defaultValue;
}
