namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>One note of a motif, in beats from the motif's start and in scale degrees.</summary>
internal readonly record struct MotifNote(double Start, double Length, int Degree);
