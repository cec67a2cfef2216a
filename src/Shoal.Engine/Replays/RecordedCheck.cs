namespace Shoal.Engine.Replays;

/// <summary>A check taken at the end of frame <see cref="Frame"/> (counted from 1).</summary>
public readonly record struct RecordedCheck(int Frame, ReplayCheck Check);
