using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>
/// A headless golf course: the round controller, the sound player, the score keeper, the three grounds
/// and their manager, a camera over ground 2 and a real ball on the "Player" layer, stepped at 1/60 s.
/// One ground is one view wide, as the camera follower makes it in play.
/// </summary>
internal sealed class GolfCourse
{
    public const float Frame = 1f / 60f;
    public const float BallRadius = 0.3f;
    public const int PlayerLayer = 8;
    public static readonly AudioClip WinClip = new("win", new float[4410]);

    /// <param name="viewSize">The camera's orthographic half-height; the scene's is 20.</param>
    /// <param name="ballRadius">The scene's ball has a radius of 0.5.</param>
    /// <param name="ballMass">The scene's ball weighs 3.5.</param>
    public GolfCourse(Action<GameManager>? configure = null, int seed = 7, float viewSize = 5f, float ballRadius = BallRadius, float ballMass = 1f)
    {
        World = new World(new MemoryStore(), seed: seed);
        World.Physics2D.Layers.SetName(PlayerLayer, GameManager.PlayerTag);
        World.Audio.OneShotStarted += (_, clip) => Sounds.Add(clip);
        World.Log.AddSink((_, message) => Log.Add(message));

        var keeper = World.CreateObject("SoundManager");
        var sounds = keeper.AddComponent(new SoundManager());
        sounds.sfxSource = keeper.AddComponent<AudioSource>();
        sounds.win.clip = WinClip;
        World.CreateObject("ScoreManager").AddComponent<ScoreManager>();

        var cameraObject = World.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = viewSize;
        Follower = cameraObject.AddComponent<CameraFollow>();

        var settings = new GameManager { targetFrameRate = 60 };
        settings.width = 2f * camera.OrthographicSize * World.Screen.Aspect;
        configure?.Invoke(settings);
        Round = World.CreateObject("GameManager").AddComponent(settings);
        // The first tee is at local height len div 2; the view starts over ground 2's middle.
        cameraObject.Transform.Position = new Vector3(0f, settings.len / 2, 10f);

        Ball = World.CreateObject("Ball");
        Ball.Tag = GameManager.PlayerTag;
        BallBody = Ball.AddComponent(new Rigidbody2D { Mass = ballMass });
        var circle = Ball.AddComponent<CircleCollider2D>();
        circle.Radius = ballRadius;
        circle.Layer = PlayerLayer;
        Player = Ball.AddComponent<PlayerController>();

        Ground1 = Ground("Ground1", new Vector3(-settings.width, 0f, 5f)).AddComponent<PlaneGen1>();
        Ground2 = Ground("Ground2", new Vector3(0f, 0f, 5f)).AddComponent<PlaneGen2>();
        Ground3 = Ground("Ground3", new Vector3(0f, 0f, 10f)).AddComponent<PlaneGen3>();
        Manager = Ground("GroundGenerator", Vector3.Zero).AddComponent(new GroundManager
        {
            groundHolder1 = Ground1.GameObject,
            groundHolder2 = Ground2.GameObject,
        });
        Step();
        Round.StartGame();
        // The ball takes its strokes and settings as it starts, in the first frame of play.
        Step();
    }

    public World World { get; }
    public GameManager Round { get; }
    public CameraFollow Follower { get; }
    public GameObject Ball { get; }
    public Rigidbody2D BallBody { get; }
    public PlayerController Player { get; }
    public PlaneGen1 Ground1 { get; }
    public PlaneGen2 Ground2 { get; }
    public PlaneGen3 Ground3 { get; }
    public GroundManager Manager { get; }
    public List<AudioClip> Sounds { get; } = new();
    public List<string> Log { get; } = new();

    public int Score => ScoreManager.Instance!.Score;

    public GroundGenerator InPlay => Manager.currentGround == 1 ? Ground1 : Ground2;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds, for at most <paramref name="seconds"/>.</summary>
    public bool StepUntil(Func<bool> done, float seconds = 10f)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (done())
                return true;
            Step();
        }
        return done();
    }

    /// <summary>A point of a ground's polygon in world space.</summary>
    public static Vector3 WorldPoint(GroundGenerator ground, int index) => ground.Transform.TransformPoint(ground.vertices[index]);

    /// <summary>Puts the ball, still, at a world place.</summary>
    public void PutBall(Vector2 place)
    {
        BallBody.MovePosition(place);
        BallBody.Velocity = Vector2.Zero;
        BallBody.AngularVelocity = 0f;
    }

    /// <summary>Where a ball dropped into the ground's cup comes from: over its bottom.</summary>
    public static Vector2 OverCup(GroundGenerator ground)
    {
        var bottom = WorldPoint(ground, ground.middlePoint);
        return new Vector2(bottom.X, bottom.Y + 1f);
    }

    private GameObject Ground(string tag, Vector3 place)
    {
        var ground = World.CreateObject(tag);
        ground.Tag = tag;
        ground.Transform.Position = place;
        return ground;
    }
}
