namespace Shoal.Engine.Storage;

/// <summary>What the check before opening found in a save file, and why.</summary>
internal readonly record struct SaveFileVerdict(SaveFileState State, string Reason)
{
    public static SaveFileVerdict Usable { get; } = new(SaveFileState.Usable, "");

    public static SaveFileVerdict Damaged(string reason) => new(SaveFileState.Damaged, reason);

    public static SaveFileVerdict Foreign(string reason) => new(SaveFileState.Foreign, reason);
}
