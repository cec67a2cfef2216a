namespace Shoal.Engine.Files;

/// <summary>
/// What <see cref="BoundedFileReader"/> found: the bytes, no file at all, or why the file cannot be used.
/// <see cref="Cut"/> says the bytes are only the end of a file too large to read whole.
/// </summary>
public sealed record BoundedFileRead(bool Exists, byte[] Bytes, string? Problem, bool Cut = false)
{
    public static BoundedFileRead Missing { get; } = new(false, [], null);

    public static BoundedFileRead Refused(string problem) => new(true, [], problem);
}
