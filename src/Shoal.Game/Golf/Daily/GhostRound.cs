namespace Shoal.Game.Golf.Daily;

/// <summary>A daily round as the ghost plays it back: its score and, hole by hole, its strokes.</summary>
public sealed record GhostRound(int Score, IReadOnlyList<IReadOnlyList<GhostStroke>> Holes)
{
    /// <summary>The strokes of hole <paramref name="index"/> (from 0); none past the round's last hole.</summary>
    public IReadOnlyList<GhostStroke> StrokesOf(int index) => index >= 0 && index < Holes.Count ? Holes[index] : [];
}
