using Shoal.Engine.Storage;

namespace Shoal.Engine.Files;

/// <summary>
/// Replaces a file's contents all at once: the new bytes go to a temporary file beside it, reach the
/// disk, and are renamed over the old one, so a crash leaves the old file or the new one, never half of
/// either. A link is written through (its target changes, the link stays), and the file keeps its permissions.
/// </summary>
public static class ReplacingFileWriter
{
    /// <summary>Null when written; otherwise the system's reason, and the file is as it was.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (!OperatingSystem.IsWindows() && File.Exists(target))
                File.SetUnixFileMode(temporary, File.GetUnixFileMode(target));
            File.Move(temporary, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The temporary file is harmless beside the real one; the write's own reason is what matters.
            }
            return ErrorText.OneLine(e);
        }
    }
}
