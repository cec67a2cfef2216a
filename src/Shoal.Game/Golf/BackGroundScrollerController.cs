using System.Numerics;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Three background tiles in a row that leapfrog as the camera moves right: once the camera passes
/// a milestone, the tile left behind moves ahead of the front one, mirrored so that edges match.
/// </summary>
public sealed class BackGroundScrollerController : Component
{
    /// <summary>The width of one background tile.</summary>
    public const float Range = 120.9f;

    /// <summary>The first three are the tiles.</summary>
    public GameObject[] backGround = [];

    public Chain chain;
    public float mileStone;

    protected override void Start()
    {
        chain = new Chain(0, 1, 2);
        mileStone = Range;
    }

    protected override void Update()
    {
        // One tile a frame: a long jump of the camera is caught up over the next frames.
        if (backGround.Length < 3 || World.MainCamera is not { } camera || camera.Transform.Position.X < mileStone)
            return;
        var tail = backGround[chain.tail].Transform;
        var head = backGround[chain.head].Transform;
        tail.Position = new Vector3(head.Position.X + Range, tail.Position.Y, tail.Position.Z);
        tail.Rotation = Orientation.AngleAxis(180f, Vector3.UnitY) * tail.Rotation;
        chain = new Chain(chain.current, chain.head, chain.tail);
        mileStone += Range;
    }
}
