namespace Shoal;

/// <summary>
/// Checks, before the window opens, that the screenshot can be written where the command line asks,
/// so a bad place is reported at once with the system's reason instead of after every frame has run.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when the file can be written; otherwise why not. Makes the folder as saving would, and leaves no file behind.</summary>
    public static string? FindProblem(string fullPath)
    {
        if (Directory.Exists(fullPath))
            return $"'{fullPath}' is a folder.";
        try
        {
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            var existed = File.Exists(fullPath);
            using (new FileStream(fullPath, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write))
            {
            }
            if (!existed)
                File.Delete(fullPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
