using System.Runtime.InteropServices;

namespace Shoal.Engine.Storage;

/// <summary>
/// Tells a regular file from a device, a pipe or a socket standing at its name (after following links):
/// reading /dev/zero or a FIFO as a save never ends. .NET does not say which kind a file is, so Linux's
/// statx is asked; elsewhere every file counts as regular.
/// </summary>
public static partial class RegularFile
{
    private const int AtCurrentDirectory = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>What stands at <paramref name="path"/> when it is there and not a regular file ("a character device"); null otherwise.</summary>
    public static string? OtherKind(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Span<byte> status = stackalloc byte[256];
        if (Statx(AtCurrentDirectory, path, 0, WantType, ref MemoryMarshal.GetReference(status)) != 0)
            return null;
        return (BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte status);
}
