namespace Shoal.Engine.Files;

/// <summary>
/// What <see cref="BoundedFileReader"/> found: the bytes, no file at all, or why the file cannot be used.
/// <see cref="Cut"/> says the bytes are only the end of a file too large to read whole, starting at <see cref="Offset"/>.
/// </summary>
public sealed record BoundedFileRead(bool Exists, byte[] Bytes, string? Problem, bool Cut = false, long Offset = 0)
{
    /// <summary>Where in the file the bytes read end: what was added after that was not read.</summary>
    public long End => Offset + Bytes.Length;

    public static BoundedFileRead Missing { get; } = new(false, [], null);

    public static BoundedFileRead Refused(string problem) => new(true, [], problem);
}
