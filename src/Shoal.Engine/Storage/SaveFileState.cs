namespace Shoal.Engine.Storage;

internal enum SaveFileState
{
    /// <summary>Missing, empty, or a healthy Shoal save the store can read and write.</summary>
    Usable,

    /// <summary>Not a database at all, or one that fails SQLite's integrity check.</summary>
    Damaged,

    /// <summary>A healthy SQLite database whose table is not the store's, or refuses the store's writes.</summary>
    Foreign,
}
