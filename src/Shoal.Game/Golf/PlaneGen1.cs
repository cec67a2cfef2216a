using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Ground 1. Its first look (an open cup, where the scene placed it) is always replaced before it is
/// played; regenerated, it starts at local x 0.
/// </summary>
public sealed class PlaneGen1 : GroundGenerator
{
    /// <summary>The ball was put back on a tee.</summary>
    public static event Action ResetPositionPlayer
    {
        add => ResetPositionPlayerHandlers.Add(value);
        remove => ResetPositionPlayerHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action> ResetPositionPlayerHandlers = new();

    internal static void RaiseResetPositionPlayer() => ResetPositionPlayerHandlers.Current?.Invoke();

    public override int Number => 1;

    protected override string OtherTag => "Ground2";

    protected override float OtherGroundShift => 0.5f;

    protected override void AnnounceBallReset() => RaiseResetPositionPlayer();

    protected override void GenerateOnStart(Vector3 start) => GenerateFirst(start, start);

    public override void GenerateFirst(Vector3 vertices0, Vector3 vertices1) =>
        BuildPolygon(vertices0, vertices1, walledHole: false, continueOther: false);
}
