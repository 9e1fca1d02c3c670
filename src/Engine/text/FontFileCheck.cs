using System.Buffers.Binary;

namespace Shitu.Engine;

/// <summary>
/// Checks that a font file's table directory lies inside the file before the TrueType reader sees it:
/// that reader follows offsets with raw pointers, so a cut-off file would crash the process instead of failing.
/// </summary>
public static class FontFileCheck
{
    public const int HeaderSize = 12;
    public const int RecordSize = 16;

    // The reader looks this far into these tables whatever length the directory gives them.
    private static readonly (uint Tag, int Length)[] MinimumLengths = [(Tag("head"), 54), (Tag("hhea"), 36), (Tag("maxp"), 6)];

    /// <summary>Null when the file is a whole single font (TrueType or CFF outlines), else what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> data) => Problem(data, data.Length);

    /// <summary>As <see cref="Problem(ReadOnlySpan{byte})"/> from the file's start only: its header and table directory.</summary>
    public static string? Problem(ReadOnlySpan<byte> head, long fileLength)
    {
        var data = head;
        if (data.Length < HeaderSize) return "font file is truncated";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == Tag("ttcf")) return "font collections are not supported";
        if (version != 0x00010000 && version != Tag("true") && version != Tag("OTTO")) return "not a TrueType or OpenType font";
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (HeaderSize + (long)tables * RecordSize > data.Length) return "font file is truncated";
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(HeaderSize + i * RecordSize, RecordSize);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            foreach (var (minimumTag, minimum) in MinimumLengths)
                if (tag == minimumTag) length = Math.Max(length, minimum);
            if (offset + length > fileLength) return "font file is truncated";
        }
        return null;
    }

    private static uint Tag(string name) => BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(name));
}
