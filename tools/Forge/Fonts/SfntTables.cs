/*
 * Splits a font into tables by tag, lets callers replace them through Tables, and assembles a new
 * file. Write lays out the header, the directory and the padded tables in one walk, then patches
 * the checksum adjustment inside 'head', which can only be known once the other bytes are in
 * place.
 */
using System.Buffers.Binary;

namespace Shitu.Forge.Fonts;

/// <summary>A TrueType file as its tables, written back with fresh checksums and alignment.</summary>
public sealed class SfntTables
{
    private const uint ChecksumMagic = 0xB1B0AFBA;
    private readonly uint version;

    private SfntTables(uint version, SortedDictionary<string, byte[]> tables)
    {
        this.version = version;
        Tables = tables;
    }

    public SortedDictionary<string, byte[]> Tables { get; }

    public static SfntTables Read(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Ordinal order matters because Write follows it for the directory, which must be sorted
        // by tag bytes: "OS/2" comes before "cmap".
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = font.AsSpan(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            tables[tag] = font.AsSpan(offset, length).ToArray();
        }
        return new SfntTables(BinaryPrimitives.ReadUInt32BigEndian(font), tables);
    }

    public byte[] Write()
    {
        var count = Tables.Count;
        // Binary search hints for readers of the directory. With 10 tables the selector is 3, the
        // range 8 * 16 = 128 and the remainder 160 - 128 = 32.
        var entrySelector = (int)Math.Floor(Math.Log2(count));
        var searchRange = (1 << entrySelector) * 16;
        var headerLength = 12 + count * 16;
        var total = headerLength + Tables.Values.Sum(t => Padded(t.Length));
        var font = new byte[total];
        var span = font.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(count * 16 - searchRange));
        var offset = headerLength;
        var headOffset = -1;
        var index = 0;
        foreach (var (tag, data) in Tables)
        {
            // Works on a copy, so zeroing the field in 'head' leaves the caller's table unchanged.
            var table = data.ToArray();
            if (tag == "head")
            {
                // The whole-file adjustment is summed as zero, then set last.
                BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), 0);
                headOffset = offset;
            }
            var record = span.Slice(12 + index++ * 16, 16);
            System.Text.Encoding.ASCII.GetBytes(tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(table));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            // The directory holds the true length, while the offset advances by the padded one.
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)table.Length);
            table.CopyTo(span[offset..]);
            offset += Padded(table.Length);
        }
        if (headOffset >= 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(span[(headOffset + 8)..], unchecked(ChecksumMagic - Checksum(font)));
        }
        return font;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, and 8 stays 8.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    /// <summary>
    /// Sums big-endian 32-bit words with wraparound. Bytes past the end count as zero, so an
    /// unpadded table gives the same sum as its zero-padded form in the file.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (var i = 0; i < data.Length; i += 4)
        {
            uint word = 0;
            for (var j = 0; j < 4; j++)
            {
                word = (word << 8) | (i + j < data.Length ? data[i + j] : 0u);
            }
            sum = unchecked(sum + word);
        }
        return sum;
    }
}
