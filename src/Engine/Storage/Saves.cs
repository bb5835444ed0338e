// The save facade behaviours call: the current runtime's save store. Saves change memory at once
// and reach the file in one write at the end of the frame; loads read memory only and are cheap
// enough for per-frame code.
using System.Numerics;
using Engine.Core;

namespace Engine.Storage;

public static class Saves
{
    private static SaveStore Store => Runtime.Current.Save;

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes <paramref name="key"/>; an absent key changes nothing.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Stores an int (replacing a value of any type).</summary>
    public static void SaveInt(string key, int value) => Store.SaveInt(key, value);

    /// <summary>Stores a float (read back bit for bit).</summary>
    public static void SaveFloat(string key, float value) => Store.SaveFloat(key, value);

    /// <summary>Stores a bool.</summary>
    public static void SaveBool(string key, bool value) => Store.SaveBool(key, value);

    /// <summary>Stores a string.</summary>
    public static void SaveString(string key, string value) => Store.SaveString(key, value);

    /// <summary>Stores a 3D vector.</summary>
    public static void SaveVector3(string key, Vector3 value) => Store.SaveVector3(key, value);

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static int LoadInt(string key, int defaultValue = 0) => Store.LoadInt(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static float LoadFloat(string key, float defaultValue = 0) => Store.LoadFloat(key, defaultValue);

    /// <summary>The bool under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static bool LoadBool(string key, bool defaultValue = false) => Store.LoadBool(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static string LoadString(string key, string defaultValue = "") => Store.LoadString(key, defaultValue);

    /// <summary>The vector under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static Vector3 LoadVector3(string key, Vector3 defaultValue = default) => Store.LoadVector3(key, defaultValue);
}
