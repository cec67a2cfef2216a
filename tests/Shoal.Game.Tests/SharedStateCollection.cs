namespace Shoal.Game.Tests;

/// <summary>
/// Tests that watch the game's static events and states run alone, so that another test's world
/// cannot raise them in between.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    public const string Name = "Shared game state";
}
