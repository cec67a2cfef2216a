namespace Shoal.Game.Golf;

/// <summary>One hole holed: its number in the round, from 1, and the strokes it took.</summary>
public readonly record struct HoleResult(int Number, int Strokes)
{
    public bool IsHoleInOne => Strokes == 1;
}
