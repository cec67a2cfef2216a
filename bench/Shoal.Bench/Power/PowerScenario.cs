using Shoal.Engine.Scenes;

namespace Shoal.Bench.Power;

/// <summary>
/// One screen measured for processor time: <see cref="Create"/> builds its world already in the state measured;
/// <see cref="Leave"/>, when set, is what is done to the shown window before measuring (minimising it, say).
/// </summary>
public sealed record PowerScenario(string Name, Func<World> Create, string? Leave = null);
