namespace Shoal.Game.Tests;

/// <summary>
/// Tests that change what the whole process shares (the device platform the links are made for) run alone,
/// after the others, so no test running beside them reads it half-changed.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
