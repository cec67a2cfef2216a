using System.Runtime.InteropServices;

namespace Shoal.Engine.Files;

/// <summary>
/// Tells a regular file from a pipe, a device or a socket before it is opened: opening a pipe for
/// reading waits for a writer, and a device may never end. .NET's file information cannot tell them apart.
/// </summary>
internal static class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeField = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// True for a regular file, false for anything else, null when it cannot be told (no such file,
    /// or a system without statx: the open that follows then reports what is wrong). Links are followed.
    /// </summary>
    public static bool? IsRegularFile(string path) => TypeOf(path) is { } type ? type == RegularType : null;

    /// <summary>What stands at <paramref name="path"/> when it is there and not a regular file ("a named pipe"); null otherwise.</summary>
    public static string? OtherKind(string path) => TypeOf(path) switch
    {
        null or RegularType => null,
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a regular file",
    };

    private static int? TypeOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        // struct statx is laid out the same on every Linux architecture; its mode is a 16-bit field at byte 28.
        var buffer = new byte[256];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeField, buffer) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
    }

#pragma warning disable SYSLIB1054 // A plain import keeps the engine free of unsafe code.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
#pragma warning restore SYSLIB1054
}
