using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Ground 2: it holds the first tee and the first hole of a round; regenerated, it starts at local x -W/2.</summary>
public sealed class PlaneGen2 : GroundGenerator
{
    /// <summary>The right end of the first tee.</summary>
    public Vector3 b;

    /// <summary>The ball was put back on a tee.</summary>
    public static event Action ResetPositionPlayer
    {
        add => ResetPositionPlayerHandlers.Add(value);
        remove => ResetPositionPlayerHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action> ResetPositionPlayerHandlers = new();

    internal static void RaiseResetPositionPlayer() => ResetPositionPlayerHandlers.Current?.Invoke();

    public override int Number => 2;

    protected override string OtherTag => "Ground1";

    protected override float OtherGroundShift => -0.5f;

    protected override void AnnounceBallReset() => RaiseResetPositionPlayer();

    protected override void GenerateOnStart(Vector3 start)
    {
        a = start;
        b = start + new Vector3(Settings!.startPointSize, 0f, 0f);
        GenerateFirst(a, b);
        GetPlayerPosition(a, b);
    }

    public override void GenerateFirst(Vector3 vertices0, Vector3 vertices1) =>
        BuildPolygon(vertices0, vertices1, walledHole: true, continueOther: false);
}
