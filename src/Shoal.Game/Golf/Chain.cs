namespace Shoal.Game.Golf;

/// <summary>Which background tile is behind, under and ahead of the camera.</summary>
public record struct Chain(int tail, int current, int head);
