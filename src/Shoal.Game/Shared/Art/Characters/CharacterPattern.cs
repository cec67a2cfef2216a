namespace Shoal.Game.Shared.Art.Characters;

/// <summary>How a character's body is marked.</summary>
public enum CharacterPattern
{
    Plain,
    Stripes,
    Spots,
    Belly,
    Bands,
}
