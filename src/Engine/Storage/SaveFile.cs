// The save file on disk: parsing its JSON, writing it through a temporary file that is flushed
// and renamed over the old one, and moving an unreadable file aside. It knows nothing of
// warnings or defaults; failures surface as exceptions for the store to turn into warnings.
// Entries of a type this build does not know travel as their raw JSON text, written back as read.
// Rule: only the fixed names below are ever joined to the folder; keys stay inside the JSON.
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine.Storage;

internal static class SaveFile
{
    public const string FileName = "save.json";
    // A fixed name (not a random one) so a temporary file left by a crash is reused, not piled up.
    public const string TempFileName = "save.json.tmp";
    public const string UnreadablePrefix = "save.json.unreadable-";
    private const string NaNBitsPrefix = "NaN:";

    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    private static readonly JsonWriterOptions plainWriterOptions = new() { Indented = true, Encoder = PlainTextEncoder.Instance };

    /// <summary>
    /// Reads every entry of <paramref name="json"/> into <paramref name="into"/>. Entries whose type
    /// tag this build does not know go to <paramref name="unknown"/> instead, as their tag and their
    /// whole entry's raw JSON text. Throws
    /// <see cref="JsonException"/> for text that is not JSON and <see cref="InvalidDataException"/>
    /// for JSON of the wrong shape or an entry whose value does not fit its type.
    /// </summary>
    public static void Parse(ReadOnlyMemory<byte> json, Dictionary<string, SaveValue> into, Dictionary<string, UnknownEntry> unknown)
    {
        // Editors on some systems put a byte order mark in front; it is not part of the JSON.
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        try
        {
            ParseDocument(json, into, unknown);
        }
        catch (InvalidOperationException e)
        {
            // The reader takes an escaped lone surrogate ("\uD800") as valid JSON but cannot turn
            // it into a string; that is a damaged file like any other, not a reason to crash.
            throw new InvalidDataException("the file holds text that is not valid UTF-16", e);
        }
    }

    private static void ParseDocument(ReadOnlyMemory<byte> json, Dictionary<string, SaveValue> into, Dictionary<string, UnknownEntry> unknown)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var property in root.EnumerateObject())
        {
            var entry = property.Value;
            if (entry.ValueKind != JsonValueKind.Object
                || !entry.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String
                || !entry.TryGetProperty("value", out var valueElement))
            {
                throw new InvalidDataException($"entry '{property.Name}' is not an object with a type and a value");
            }
            string tag = typeElement.GetString()!;
            if (!SaveValue.TryParseTag(tag, out var kind))
            {
                unknown[property.Name] = new UnknownEntry(tag, entry.GetRawText());
                continue;
            }
            if (!TryReadValue(kind, valueElement, out var value))
            {
                throw new InvalidDataException($"entry '{property.Name}' does not hold a valid {tag}");
            }
            into[property.Name] = value;
        }
    }

    /// <summary>Writes the whole store (known values, then the unknown entries as read) as the file's JSON.</summary>
    public static void Serialize(Stream stream, Dictionary<string, SaveValue> values, Dictionary<string, UnknownEntry> unknown) =>
        Serialize(stream, values, unknown, defaultEncoder: !AllPlain(values, unknown));

    /// <summary>The same, with the default encoder whatever the text: what the plain one must equal.</summary>
    internal static void Serialize(Stream stream, Dictionary<string, SaveValue> values, Dictionary<string, UnknownEntry> unknown, bool defaultEncoder)
    {
        using var writer = new Utf8JsonWriter(stream, defaultEncoder ? writerOptions : plainWriterOptions);
        writer.WriteStartObject();
        foreach (var pair in values)
        {
            writer.WriteStartObject(pair.Key);
            writer.WriteString("type", SaveValue.TagOf(pair.Value.Kind));
            writer.WritePropertyName("value");
            WriteValue(writer, pair.Value);
            writer.WriteEndObject();
        }
        foreach (var pair in unknown)
        {
            writer.WritePropertyName(pair.Key);
            writer.WriteRawValue(pair.Value.Json, skipInputValidation: true);
        }
        writer.WriteEndObject();
    }

    // True when no name or string in the store needs escaping, so the plain encoder writes the
    // same bytes as the default one. The type tags and the names of odd floats are plain.
    private static bool AllPlain(Dictionary<string, SaveValue> values, Dictionary<string, UnknownEntry> unknown)
    {
        foreach (var pair in values)
            if (!PlainTextEncoder.IsPlain(pair.Key) || (pair.Value.Kind == SaveKind.String && !PlainTextEncoder.IsPlain(pair.Value.Text!))) return false;
        foreach (var pair in unknown)
            if (!PlainTextEncoder.IsPlain(pair.Key)) return false;
        return true;
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with the store's JSON so that the file is always either the
    /// old one or the new one, never a part of either: the JSON goes to a temporary file in the same
    /// folder, reaches the disk, then the temporary file is renamed over the old one. Throws on
    /// failure, leaving the old file as it was and no temporary file behind.
    /// </summary>
    public static void WriteAtomically(string folder, string path, string tempPath,
        Dictionary<string, SaveValue> values, Dictionary<string, UnknownEntry> unknown)
    {
        Directory.CreateDirectory(folder);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            {
                Serialize(stream, values, unknown);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            DeleteTemporary(tempPath);
            throw;
        }
    }

    /// <summary>
    /// Renames <paramref name="path"/> to a name stamped with the current UTC time, so the player's
    /// old data is kept for inspection; returns the new path. Throws when the rename fails.
    /// </summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string folder = Path.GetDirectoryName(path)!;
        string baseName = Path.Combine(folder, UnreadablePrefix + stamp);
        string candidate = baseName;
        for (int attempt = 2; File.Exists(candidate) || Directory.Exists(candidate); attempt++)
        {
            candidate = baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }
        File.Move(path, candidate, overwrite: false);
        return candidate;
    }

    private static void DeleteTemporary(string tempPath)
    {
        try
        {
            if (File.Exists(tempPath)) File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported; a stray temporary file is overwritten next time.
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, in SaveValue value)
    {
        switch (value.Kind)
        {
            case SaveKind.Int: writer.WriteNumberValue(value.Int); break;
            case SaveKind.Float: WriteFloat(writer, value.Float); break;
            case SaveKind.Bool: writer.WriteBooleanValue(value.Bool); break;
            case SaveKind.String: writer.WriteStringValue(value.Text); break;
            default:
                writer.WriteStartArray();
                WriteFloat(writer, value.Vector.X);
                WriteFloat(writer, value.Vector.Y);
                WriteFloat(writer, value.Vector.Z);
                writer.WriteEndArray();
                break;
        }
    }

    // The writer prints the shortest text that parses back to the same float, so finite values
    // round-trip bit for bit; JSON has no literal for the others, so they are written as names.
    // A NaN other than float.NaN (another sign or payload) carries its bits, to stay exact.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else if (float.IsNaN(value)) writer.WriteStringValue(NaNText(value));
        else writer.WriteStringValue(value > 0 ? "Infinity" : "-Infinity");
    }

    private static string NaNText(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value);
        if (bits == BitConverter.SingleToInt32Bits(float.NaN)) return "NaN";
        return NaNBitsPrefix + bits.ToString("X8", CultureInfo.InvariantCulture);
    }

    private static bool TryReadValue(SaveKind kind, JsonElement element, out SaveValue value)
    {
        value = default;
        switch (kind)
        {
            case SaveKind.Int:
                if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int i)) return false;
                value = SaveValue.OfInt(i);
                return true;
            case SaveKind.Float:
                if (!TryReadFloat(element, out float f)) return false;
                value = SaveValue.OfFloat(f);
                return true;
            case SaveKind.Bool:
                if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                value = SaveValue.OfBool(element.GetBoolean());
                return true;
            case SaveKind.String:
                if (element.ValueKind != JsonValueKind.String) return false;
                value = SaveValue.OfString(element.GetString()!);
                return true;
            default:
                if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3) return false;
                if (!TryReadFloat(element[0], out float x) || !TryReadFloat(element[1], out float y) || !TryReadFloat(element[2], out float z)) return false;
                value = SaveValue.OfVector3(new Vector3(x, y, z));
                return true;
        }
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out value);
        if (element.ValueKind != JsonValueKind.String) return false;
        string text = element.GetString()!;
        switch (text)
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
        }
        if (!text.StartsWith(NaNBitsPrefix, StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(NaNBitsPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits))
        {
            return false;
        }
        value = BitConverter.Int32BitsToSingle(bits);
        return float.IsNaN(value);
    }
}
