using System.Globalization;
using Shoal.Engine.Storage;

namespace Shoal.Engine.Files;

/// <summary>
/// Reads a small file the player keeps by hand, trusting nothing about it: only a regular file (after
/// following links) is opened, and only up to a limit, so a pipe, a device or a huge file in its place
/// never blocks the game or fills its memory.
/// </summary>
public static class BoundedFileReader
{
    public static BoundedFileRead Read(string path, int maxBytes) => Open(path, stream =>
    {
        var bytes = new byte[maxBytes + 1];
        var length = Fill(stream, bytes);
        return length > maxBytes
            ? BoundedFileRead.Refused($"it is over {Size(maxBytes)}")
            : new BoundedFileRead(true, bytes[..length], null);
    });

    /// <summary>
    /// The whole file when it holds at most <paramref name="maxBytes"/>, else its last <paramref name="maxBytes"/>
    /// bytes, marked as cut: for a log that grows at its end, whose latest part matters most.
    /// </summary>
    public static BoundedFileRead ReadTail(string path, int maxBytes) => Open(path, stream =>
    {
        var cut = stream.Length > maxBytes;
        var offset = cut ? stream.Seek(-maxBytes, SeekOrigin.End) : 0;
        // Sized to the file: a small log costs no limit-sized buffer. What it grows by meanwhile waits for the next read.
        var bytes = new byte[Math.Min(stream.Length, maxBytes)];
        var length = Fill(stream, bytes);
        return new BoundedFileRead(true, bytes[..length], null, cut, offset);
    });

    /// <summary>
    /// The file from <paramref name="offset"/> to its end, when that is at most <paramref name="maxBytes"/>: for the
    /// part of a log written since it was last read. Empty when the file is no longer than the offset.
    /// </summary>
    public static BoundedFileRead ReadFrom(string path, long offset, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        return Open(path, stream =>
        {
            var start = Math.Min(offset, stream.Length);
            stream.Seek(start, SeekOrigin.Begin);
            var bytes = new byte[Math.Min(stream.Length - start, maxBytes + 1L)];
            var length = Fill(stream, bytes);
            return length > maxBytes
                ? BoundedFileRead.Refused($"more than {Size(maxBytes)} follow the offset")
                : new BoundedFileRead(true, bytes[..length], null, Offset: start);
        });
    }

    private static BoundedFileRead Open(string path, Func<FileStream, BoundedFileRead> read)
    {
        if (Directory.Exists(path))
            return BoundedFileRead.Refused("it is a folder, not a file");
        if (!File.Exists(path))
            return BoundedFileRead.Missing;
        if (FileKind.IsRegularFile(path) == false)
            return BoundedFileRead.Refused("it is not a regular file (a pipe, a device or a socket)");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            return read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is not (FileNotFoundException or DirectoryNotFoundException))
                return BoundedFileRead.Refused(ErrorText.OneLine(e));
            return new FileInfo(path).LinkTarget is null ? BoundedFileRead.Missing : BoundedFileRead.Refused("it is a link to nothing");
        }
    }

    // Reads until the buffer is full or the file ends; a file still being written may give less than its length said.
    private static int Fill(FileStream stream, byte[] bytes)
    {
        var length = 0;
        int read;
        while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
            length += read;
        return length;
    }

    private static string Size(int bytes) => bytes % (1024 * 1024) == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024)} MB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024} KB");
}
