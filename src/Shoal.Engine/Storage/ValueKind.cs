namespace Shoal.Engine.Storage;

/// <summary>What a key holds. The numbers are written to the database file, so never renumber them.</summary>
internal enum ValueKind
{
    Text = 1,
    Int = 2,
    Float = 3,
}
