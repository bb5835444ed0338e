// One stored value and its type. A struct with a field per type, so reading a value back in a
// frame never boxes; the type tag decides which field is meaningful.
using System.Numerics;

namespace Engine.Storage;

/// <summary>The types a save can hold; each has a fixed tag in the file.</summary>
internal enum SaveKind { Int, Float, Bool, String, Vector3 }

internal readonly struct SaveValue
{
    public readonly SaveKind Kind;
    public readonly int Int;
    public readonly bool Bool;
    public readonly string? Text;
    // Holds a float in X; a vector in all three.
    public readonly Vector3 Vector;

    private SaveValue(SaveKind kind, int intValue = 0, bool boolValue = false, string? text = null, Vector3 vector = default)
    {
        Kind = kind;
        Int = intValue;
        Bool = boolValue;
        Text = text;
        Vector = vector;
    }

    public float Float => Vector.X;

    public static SaveValue OfInt(int value) => new(SaveKind.Int, intValue: value);
    public static SaveValue OfFloat(float value) => new(SaveKind.Float, vector: new Vector3(value, 0, 0));
    public static SaveValue OfBool(bool value) => new(SaveKind.Bool, boolValue: value);
    public static SaveValue OfString(string value) => new(SaveKind.String, text: value);
    public static SaveValue OfVector3(Vector3 value) => new(SaveKind.Vector3, vector: value);

    /// <summary>The tag written in the file for each type.</summary>
    public static string TagOf(SaveKind kind) => kind switch
    {
        SaveKind.Int => "int",
        SaveKind.Float => "float",
        SaveKind.Bool => "bool",
        SaveKind.String => "string",
        _ => "vector3",
    };

    public static bool TryParseTag(string tag, out SaveKind kind)
    {
        switch (tag)
        {
            case "int": kind = SaveKind.Int; return true;
            case "float": kind = SaveKind.Float; return true;
            case "bool": kind = SaveKind.Bool; return true;
            case "string": kind = SaveKind.String; return true;
            case "vector3": kind = SaveKind.Vector3; return true;
            default: kind = default; return false;
        }
    }
}
