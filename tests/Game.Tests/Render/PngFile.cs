// Writes a captured frame (RGBA, top row first) as a PNG file: one IDAT of unfiltered rows,
// deflated by the framework's zlib stream. Enough for screenshots; it reads nothing back.
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Game.Tests.Render;

public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(Sprite frame, string path)
    {
        using var file = File.Create(path);
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, frame.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), frame.Height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // colour type: RGB, the alpha of a drawn frame says nothing
        Chunk(file, "IHDR", header);

        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + frame.Width * 3];
            for (int y = 0; y < frame.Height; y++)
            {
                row[0] = 0; // no filter
                for (int x = 0; x < frame.Width; x++)
                {
                    int i = (y * frame.Width + x) * 4;
                    row[1 + x * 3] = frame.Pixels[i];
                    row[2 + x * 3] = frame.Pixels[i + 1];
                    row[3 + x * 3] = frame.Pixels[i + 2];
                }
                zlib.Write(row);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
