/*
 * Sets up the smallest scene in which the golf camera's follower and controller can both run, for
 * the tests of either. The constructor steps one frame, so the camera already has its starting
 * place when a test gets the rig, but it leaves the round unstarted.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

/// <summary>A golf camera over ground 2 with the ball, the round controller and the ground keeper beside it.</summary>
internal sealed class CameraRig
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The camera's starting height follows from len as 5 + len div 2, so 101 gives 55 and the
    /// default gives 5005; its starting x is groundX.
    /// </summary>
    public CameraRig(int len = 10000, float groundX = 37f)
    {
        // Fixed before the first step because the follower's view width depends on the aspect: 20
        // * 1280 / 720 is about 35.6 units.
        World.Screen.Width = 1280;
        World.Screen.Height = 720;
        Round = World.CreateObject("GameManager").AddComponent(new GameManager { len = len, smoothTime = 1f });
        var ground = World.CreateObject("Ground2");
        ground.Tag = CameraFollow.FirstGroundTag;
        ground.Transform.Position = new Vector3(groundX, -4f, 5f);
        var ball = World.CreateObject("Ball");
        ball.Tag = GameManager.PlayerTag;
        Ball = ball.AddComponent<PlayerController>();
        var grounds = World.CreateObject("GroundGenerator").AddComponent<GroundManager>();
        var camera = World.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        Camera = camera.AddComponent(new Camera { Orthographic = true, OrthographicSize = 10f });
        Blur = camera.AddComponent(new BlurEffect());
        Follow = camera.AddComponent(new CameraFollow { groundManager = grounds });
        Controller = camera.AddComponent(new CameraController { playerTransform = ball });
        World.Step(Frame);
    }

    public World World { get; } = new(new MemoryStore(), seed: 3);
    public GameManager Round { get; }
    public PlayerController Ball { get; }
    public Camera Camera { get; }
    public BlurEffect Blur { get; }
    public CameraFollow Follow { get; }
    public CameraController Controller { get; }
    public Vector3 Position => Camera.Transform.Position;
}
