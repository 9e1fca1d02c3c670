/*
 * Converts a 'name' table to a dictionary from name ID to text and back. Both ways share one
 * layout: a 6-byte header, a 12-byte record per name, then the strings the records point at.
 * Records for other platforms, encodings or languages are skipped on reading, so a read followed
 * by a write drops them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Shitu.Forge.Fonts;

/// <summary>The font's 'name' table: Windows-platform English records, read and rewritten.</summary>
public static class NameTable
{
    private const ushort Windows = 3;
    private const ushort UnicodeBmp = 1;
    private const ushort EnglishUs = 0x409;

    public static SortedDictionary<int, string> Read(byte[] table)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(2));
        var storage = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(4));
        var names = new SortedDictionary<int, string>();
        for (var i = 0; i < count; i++)
        {
            var r = table.AsSpan(6 + i * 12, 12);
            if (BinaryPrimitives.ReadUInt16BigEndian(r) != Windows || BinaryPrimitives.ReadUInt16BigEndian(r[2..]) != UnicodeBmp
                || BinaryPrimitives.ReadUInt16BigEndian(r[4..]) != EnglishUs)
            {
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            // Offsets count from the string area, not from the table's start. A repeated ID keeps
            // its last text.
            names[BinaryPrimitives.ReadUInt16BigEndian(r[6..])] = Encoding.BigEndianUnicode.GetString(table, storage + offset, length);
        }
        return names;
    }

    public static byte[] Write(SortedDictionary<int, string> names)
    {
        // Values come in the same order as the keys below, which is what lets strings[i] belong to
        // the i-th ID.
        var strings = names.Values.Select(Encoding.BigEndianUnicode.GetBytes).ToList();
        // With 3 names the strings begin at 6 + 3 * 12 = 42. The first two header bytes stay zero,
        // meaning format 0.
        var storage = 6 + names.Count * 12;
        var table = new byte[storage + strings.Sum(s => s.Length)];
        var span = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], (ushort)names.Count);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)storage);
        var offset = 0;
        var i = 0;
        foreach (var id in names.Keys)
        {
            var r = span.Slice(6 + i * 12, 12);
            BinaryPrimitives.WriteUInt16BigEndian(r, Windows);
            BinaryPrimitives.WriteUInt16BigEndian(r[2..], UnicodeBmp);
            BinaryPrimitives.WriteUInt16BigEndian(r[4..], EnglishUs);
            BinaryPrimitives.WriteUInt16BigEndian(r[6..], (ushort)id);
            // Counted in bytes, not characters: "Regular" takes 14.
            BinaryPrimitives.WriteUInt16BigEndian(r[8..], (ushort)strings[i].Length);
            BinaryPrimitives.WriteUInt16BigEndian(r[10..], (ushort)offset);
            strings[i].CopyTo(span[(storage + offset)..]);
            offset += strings[i].Length;
            i++;
        }
        return table;
    }
}
