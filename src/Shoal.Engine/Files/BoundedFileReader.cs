using System.Globalization;

namespace Shoal.Engine.Files;

/// <summary>
/// Reads a small file the player keeps by hand, trusting nothing about it: only a regular file (after
/// following links) is opened, and only up to a limit, so a pipe, a device or a huge file in its place
/// never blocks the game or fills its memory.
/// </summary>
public static class BoundedFileReader
{
    public static BoundedFileRead Read(string path, int maxBytes)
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
            var bytes = new byte[maxBytes + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            return length > maxBytes
                ? BoundedFileRead.Refused($"it is over {Size(maxBytes)}")
                : new BoundedFileRead(true, bytes[..length], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is not (FileNotFoundException or DirectoryNotFoundException))
                return BoundedFileRead.Refused(e.Message.ReplaceLineEndings(" "));
            return new FileInfo(path).LinkTarget is null ? BoundedFileRead.Missing : BoundedFileRead.Refused("it is a link to nothing");
        }
    }

    private static string Size(int bytes) => bytes % (1024 * 1024) == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024)} MB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024} KB");
}
