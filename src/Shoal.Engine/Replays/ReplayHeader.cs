using Shoal.Engine.Storage;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Replays;

/// <summary>
/// Everything a run started from and how it ended: enough to build the same world again and check the replay's end.
/// <see cref="Carried"/> holds what the game keeps across a scene load and needs put back (a day chosen, a restart).
/// </summary>
public sealed record ReplayHeader
{
    public required string GameVersion { get; init; }
    public required string Scene { get; init; }
    public DateOnly? Day { get; init; }
    public required int Seed { get; init; }

    /// <summary>The wall clock when the run began, in whole seconds.</summary>
    public required DateTime ClockStart { get; init; }

    public required int ScreenWidth { get; init; }
    public required int ScreenHeight { get; init; }
    public required WindowStart Window { get; init; }
    public required GameTimeState Time { get; init; }
    public IReadOnlyDictionary<string, string> Carried { get; init; } = new Dictionary<string, string>();

    /// <summary>The store as the run found it: settings and saved progress alike.</summary>
    public required MemoryStore Store { get; init; }

    /// <summary>"won", "lost", "over", or "left" for a run whose scene was left before it ended.</summary>
    public required string End { get; init; }

    public required int FinalScore { get; init; }

    /// <summary>The first frame of the part worth watching: where the level that ended began, after the levels before it.</summary>
    public int WatchFrom { get; init; }
}

/// <summary>The window as the host last saw it when the run began.</summary>
public readonly record struct WindowStart(bool Focused, bool Minimized, bool Hidden, bool HadFocus);
