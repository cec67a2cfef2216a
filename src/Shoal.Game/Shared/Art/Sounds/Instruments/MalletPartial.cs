namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>One sine of a struck sound: its pitch against the note, its level and how long it rings.</summary>
internal readonly record struct MalletPartial(double Ratio, float Level, double TimeConstant);
