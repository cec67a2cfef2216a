namespace Shoal.Engine.Replays;

/// <summary>What the game tells a recording about the run it starts: whose version, which scene, which day, what it carried in.</summary>
public sealed record RecordingStart(string GameVersion, string Scene, DateOnly? Day = null, IReadOnlyDictionary<string, string>? Carried = null);
