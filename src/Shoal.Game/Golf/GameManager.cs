using Shoal.Engine.Randomness;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

/// <summary>
/// The golf round: every setting the terrain, the ball and the camera read at the moment of use, the
/// round's state with its change event, and the falling particles that drift with the wind.
/// The newest controller always wins: one made by a reloaded scene replaces the old.
/// </summary>
public sealed partial class GameManager : Component
{
    public int targetFrameRate = 30;
    public int len = 10000;
    public float width = 100f;
    public int levelComplicated = 10;
    public float minSlope = -5f;
    public float maxSlope = 5f;
    public float holeWidth = 2f;
    public float holeHeight = 3f;
    public int complicatedOfHole = 5;
    public float startPointSize = 5f;
    public Material? spriteMaterial;
    public GameObject? holeCheckPoint;
    public float checkPointBelow;
    public Color isNotMoving = new(0f, 0f, 0f, 0f);
    public Color isMoving = new(0f, 0f, 0f, 0f);
    public float force = 200f;
    public float checkRate = 0.2f;
    public GameObject? dragArrow;
    public GameObject? targetArrow;
    public GameObject? inviArrow;
    public GameObject? targetInArrow;
    public GameObject? checkGround;
    public float checkGroundRadius = 0.1f;
    public int groundLayer;
    public float friction = 0.03f;
    public float bounciness = 0.2f;
    public int numberOfStroke = 5;
    public int strokeAdd = 3;
    public float minWindForce;
    public float maxWindForce;
    public float bodyXscale = 0.2f;
    public float windForce;
    public float smoothTime = 2f;
    public float distanceBottoCam = 15f;
    public float minFallingSpeed = -20f;
    public float maxFallingSpeed = 5f;
    public float ratioWithWindForce = 1f;

    /// <summary>Every new ground is checked by simulated strikes and drawn again when none reaches its cup.</summary>
    public bool checkReachable;

    /// <summary>Makes each ground after the first few harder than the last; none keeps every ground on these settings.</summary>
    public DifficultyRamp? ramp;

    /// <summary>
    /// A random stream of the course's own, for its terrain and wind, so the course does not change with what
    /// else drew from the world's; none draws them from the world's source.
    /// </summary>
    public RandomSource? courseRandom;

    public PlayerController? playerController;
    public ParticleSystem? fallingEffect;

    /// <summary>Survives the reload of a restart, so the next round skips the start screen.</summary>
    public static bool isRestart
    {
        get => Restarting.Value;
        set => Restarting.Value = value;
    }

    private static readonly WorldSlot<bool> Restarting = new(false);

    /// <summary>Raised with (new state, old state), to the handlers of this controller's world.</summary>
    public static event Action<GameState, GameState> GameStateChanged
    {
        add => GameStateChangedHandlers.Add(value);
        remove => GameStateChangedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<GameState, GameState>> GameStateChangedHandlers = new();

    private static readonly Vantry.SharedInstance<GameManager> Shared = new();

    /// <summary>The newest controller of the current world: a reloaded round's replaces the last one's.</summary>
    public static GameManager? Instance => Shared.Current;

    /// <summary>The reach check of the grounds, with its figures.</summary>
    public ReachCheck Reach { get; } = new();

    /// <summary>This round's holes, strokes and lost balls.</summary>
    public RoundTally Tally { get; } = new();

    private ParticleSystem? velocity;
    private float curWindForce;
    private GameState _gameState;

    public GameState GameState
    {
        get => _gameState;
        set => ChangingValue.Set(ref _gameState, value, GameStateChangedHandlers.In(World));
    }

    protected override void Awake()
    {
        Shared.Replace(this);
        velocity = fallingEffect;
    }

    protected override void OnEnable() => PlayerController.PlayerDied += PlayerController_PlayerDied;

    protected override void OnDisable() => PlayerController.PlayerDied -= PlayerController_PlayerDied;

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    protected override void Start()
    {
        Time.TargetFrameRate = targetFrameRate;
        Vantry.ScoreManager.Instance?.Reset();
        ramp?.Begin(this);
        PrepareGame();
        if (velocity is not null)
            velocity.VelocityOverLifetime = velocity.VelocityOverLifetime with { Y = World.Random.Range(minFallingSpeed, maxFallingSpeed) };
    }

    protected override void Update() => UpdateEffect();

    /// <summary>Turns the falling particles with a new wind; nothing happens while the wind stays the same.</summary>
    public void UpdateEffect()
    {
        if (velocity is null || windForce == curWindForce)
            return;
        var s = windForce * ratioWithWindForce;
        var fall = s == 0f
            ? World.Random.Range(minFallingSpeed, minFallingSpeed * 0.5f)
            : World.Random.Range(minFallingSpeed, maxFallingSpeed);
        // Against the wind's number, the way the ball's push goes.
        velocity.VelocityOverLifetime = new System.Numerics.Vector3(-s, fall, 0f);
        curWindForce = windForce;
    }

    public void PlayerController_PlayerDied() => GameOver();
}
