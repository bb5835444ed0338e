// Reads the addresses of named functions from the symbol table of a 64-bit little-endian ELF
// shared library on disk, for the few functions a library keeps to itself (not exported).
// It only reads the file; it loads nothing and calls nothing. Returns false for anything it does
// not understand (another format, a stripped library, a missing name), never throws on bad input.
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib;

internal static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB
    private const int FunctionType = 2; // STT_FUNC

    /// <summary>
    /// The file-relative addresses (st_value) of the functions <paramref name="names"/>, in order.
    /// False unless the file is an ELF64 little-endian library whose symbol table defines them all.
    /// </summary>
    public static bool TryFind(string path, ReadOnlySpan<string> names, Span<ulong> values)
    {
        values.Clear();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        try { return Find(file, names, values); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException) { return false; } // a table pointing past the file
    }

    private static bool Find(ReadOnlySpan<byte> file, ReadOnlySpan<string> names, Span<ulong> values)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return false;
        if (file[4] != 2 || file[5] != 1) return false; // 64-bit, little-endian
        ulong sectionsAt = U64(file, 0x28);
        int sectionSize = U16(file, 0x3A), sectionCount = U16(file, 0x3C);
        if (sectionSize < 64) return false;

        int found = 0;
        for (int s = 0; s < sectionCount; s++)
        {
            var section = file.Slice(checked((int)sectionsAt + s * sectionSize), 64);
            if (U32(section, 4) != SymbolTable) continue;
            var symbols = file.Slice((int)U64(section, 0x18), (int)U64(section, 0x20));
            int entrySize = (int)U64(section, 0x38);
            var strings = file.Slice(checked((int)sectionsAt + (int)U32(section, 0x28) * sectionSize), 64);
            var names0 = file.Slice((int)U64(strings, 0x18), (int)U64(strings, 0x20));
            if (entrySize < 24) return false;
            for (int at = 0; at + entrySize <= symbols.Length; at += entrySize)
            {
                var symbol = symbols.Slice(at, entrySize);
                if ((symbol[4] & 0xF) != FunctionType || U16(symbol, 6) == 0) continue; // defined functions only
                var name = NameAt(names0, (int)U32(symbol, 0));
                for (int n = 0; n < names.Length; n++)
                {
                    if (values[n] != 0 || !Matches(name, names[n])) continue;
                    values[n] = U64(symbol, 8);
                    found++;
                }
            }
        }
        return found == names.Length;
    }

    private static ReadOnlySpan<byte> NameAt(ReadOnlySpan<byte> table, int offset)
    {
        if (offset < 0 || offset >= table.Length) return default;
        var rest = table[offset..];
        int end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }

    private static bool Matches(ReadOnlySpan<byte> name, string wanted) =>
        name.Length == wanted.Length && Encoding.ASCII.GetString(name) == wanted;

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(at, 4));
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.Slice(at, 8));
}
