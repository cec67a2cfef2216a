using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// A scene whose runs are recorded: how to watch one, what it carries in from before its load (the day it plays, a
/// restart) and how to give that back to a fresh world before the replay loads it.
/// </summary>
public sealed record RunScene(string Name, Func<World, RunWatch> Watch)
{
    /// <summary>Taken as the scene loads, before it is built: the day played, if any, and values the scene reads from before.</summary>
    public Func<World, (DateOnly? Day, IReadOnlyDictionary<string, string> Carried)> Carry { get; init; } =
        static _ => (null, new Dictionary<string, string>());

    /// <summary>Puts what <see cref="Carry"/> took into a fresh world, before the replay loads the scene.</summary>
    public Action<World, ReplayHeader> PutBack { get; init; } = static (_, _) => { };

    /// <summary>Puts what <see cref="Carry"/> took into the scene the replay has just built, before its first frame.</summary>
    public Action<World, ReplayHeader> AfterLoad { get; init; } = static (_, _) => { };
}
