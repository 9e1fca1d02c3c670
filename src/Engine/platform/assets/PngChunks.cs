using System.Buffers.Binary;

namespace Shitu.Engine;

/// <summary>
/// Walks a PNG's chunks and checks each one's CRC. The image decoder ignores CRCs and decodes damaged or
/// cut-off files into garbage pixels, so this is what tells a corrupt file from a good one.
/// </summary>
public static class PngChunks
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <exception cref="ResourceFormatException">A chunk is cut off, fails its CRC, or IHDR/IEND are not first/last.</exception>
    public static void Verify(ReadOnlySpan<byte> png)
    {
        var at = 8;
        var first = true;
        while (true)
        {
            if (png.Length - at < 12) throw new ResourceFormatException("PNG is truncated");
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > (uint)(png.Length - at - 12)) throw new ResourceFormatException("PNG is truncated");
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            var type = typeAndData[..4];
            if (first && !type.SequenceEqual("IHDR"u8)) throw new ResourceFormatException("PNG does not start with its header");
            if (BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]) != Crc(typeAndData))
                throw new ResourceFormatException("PNG chunk " + System.Text.Encoding.ASCII.GetString(type) + " is damaged");
            at += 12 + (int)length;
            first = false;
            if (type.SequenceEqual("IEND"u8))
            {
                if (at != png.Length) throw new ResourceFormatException("PNG has data after its end");
                return;
            }
        }
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
