using System.Text;

namespace Shitu.Engine;

/// <summary>
/// Whole-file reads of files a player (or a broken disk) can put anything in: only a regular file is
/// opened, so a FIFO cannot hang the game and a link to a device cannot fill its memory, and only up to a
/// limit the caller sets far above any real file. Both refusals are <see cref="InvalidDataException"/>,
/// the same as a file of the wrong content, so callers treat them as a damaged file.
/// </summary>
public static class RegularFile
{
    public static byte[] ReadAllBytes(string path, long limit)
    {
        if (!UnixFiles.IsRegularFile(path))
            throw new InvalidDataException("不是普通文件（可能是管道、设备或文件夹）");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > limit)
            throw TooLarge(stream.Length, limit);
        var bytes = new MemoryStream((int)stream.Length);
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // The file may grow while it is read; the limit holds for what is read, not for what it said.
            if (bytes.Length + read > limit)
                throw TooLarge(bytes.Length + read, limit);
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>UTF-8 unless a byte order mark says otherwise, as File.ReadAllText reads.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, limit)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static InvalidDataException TooLarge(long size, long limit) =>
        new("文件过大：" + size + " 字节，上限 " + limit + " 字节");
}
