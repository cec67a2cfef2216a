namespace Shoal.Engine.Files;

/// <summary>What <see cref="BoundedFileReader"/> found: the bytes, no file at all, or why the file cannot be used.</summary>
public sealed record BoundedFileRead(bool Exists, byte[] Bytes, string? Problem)
{
    public static BoundedFileRead Missing { get; } = new(false, [], null);

    public static BoundedFileRead Refused(string problem) => new(true, [], problem);
}
