namespace Shoal.Game.Shared.Art.Characters;

/// <summary>What sits on or sticks out of a character's body: it gives each one its own outline.</summary>
public enum CharacterTopping
{
    Beak,
    Leaf,
    TopHat,
    Ears,
    Horns,
    Antenna,
    Crown,
}
