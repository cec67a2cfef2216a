using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// The ball. The terrain, the camera and the round controller read and write these flags and
/// watch its event, so they stay public fields as those peers use them. Most settings are copied
/// from the round controller at start-up.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>At rest and no camera pan under way: a stroke may be aimed.</summary>
    public bool canDrag = true;

    /// <summary>False while the ball lies in a cup, until the pan after that hole ends.</summary>
    public bool canHit = true;

    /// <summary>Strokes left.</summary>
    public int hitcount;

    /// <summary>No strokes left and the ball has come to rest: the round is over.</summary>
    public static event Action PlayerDied
    {
        add => PlayerDiedHandlers.Add(value);
        remove => PlayerDiedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action> PlayerDiedHandlers = new();

    internal static void RaisePlayerDied() => PlayerDiedHandlers.Current?.Invoke();

    public Vector3 lastPosition;
    public Vector3 newPosition;
    public bool trackMouse;
    public float force = 200f;
    public GameObject? invisibleArrow;
    public GameObject? arrow;
    public Rigidbody2D? myRB;
    public GameObject? targetInArrow;
    public GameObject? targetArrow;
    public Color isNotMoving;
    public Color isMoving;
    public float checkRate = 0.2f;
    public float startTime;
    public Vector3 currentPlayerPosition;
    public GameObject? checkGround;
    public float checkGroundRadius = 0.1f;
    public int layer;
    public bool isGrounded;
    public CircleCollider2D? cCollider;
    public bool checkTwo;
    public bool isHoldingMouse;
    public TrailRenderer? trailRender;
    public float timeTrail;

    /// <summary>The ball sits in front of the ground and the backgrounds.</summary>
    public const float BallDepth = 5f;

    protected override void Start()
    {
        if (GameManager.Instance is { } settings)
            TakeSettings(settings);
        var place = Transform.Position;
        Transform.Position = new Vector3(place.X, place.Y, BallDepth);
        startTime = Time.Time;
        myRB = GameObject.GetComponent<Rigidbody2D>();
        arrow?.SetActive(false);
        cCollider = GameObject.GetComponent<CircleCollider2D>();
        if (cCollider is not null)
        {
            var surface = cCollider.SharedMaterial ??= new PhysicsMaterial2D("Ball");
            surface.Friction = GameManager.Instance?.friction ?? 0.03f;
            surface.Bounciness = GameManager.Instance?.bounciness ?? 0.2f;
        }
    }

    private void TakeSettings(GameManager settings)
    {
        checkGround = settings.checkGround;
        checkGroundRadius = settings.checkGroundRadius;
        layer = settings.groundLayer;
        invisibleArrow = settings.inviArrow;
        arrow = settings.dragArrow;
        targetArrow = settings.targetArrow;
        targetInArrow = settings.targetInArrow;
        hitcount = settings.numberOfStroke;
        force = settings.force;
        isMoving = settings.isMoving;
        isNotMoving = settings.isNotMoving;
        checkRate = settings.checkRate;
    }

    protected override void OnEnable()
    {
        trailRender = GameObject.GetComponent<TrailRenderer>();
        // Re-enabled while the trail is switched off for a reset: keep the length it had before.
        if (trailRender is { Time: > 0f })
            timeTrail = trailRender.Time;
        PlaneGen1.ResetPositionPlayer += DisableTrail;
        PlaneGen2.ResetPositionPlayer += DisableTrail;
    }

    protected override void OnDisable()
    {
        PlaneGen1.ResetPositionPlayer -= DisableTrail;
        PlaneGen2.ResetPositionPlayer -= DisableTrail;
    }

    protected override void Update()
    {
        isGrounded = TouchesGround();
        CheckObjectMoving();
        if (canDrag && hitcount == 0)
            StartRoutine(CheckHitCount());
        MouseInput();
        KeyInput();
        if (isHoldingMouse && Input.GetButtonUp(FireButton))
            isHoldingMouse = false;
        if (CameraIsPanning)
            arrow?.SetActive(false);
    }

    // The wind is a continuous force, so it is given to every physics step the ball spends in the
    // air: given once a frame it would blow harder or softer with the frame rate.
    protected override void FixedUpdate()
    {
        WatchForRest();
        if (myRB is null || _held || TouchesGround())
            return;
        myRB.AddForce(WindForce(GameManager.Instance?.windForce ?? 0f));
    }

    /// <summary>A positive wind pushes toward negative x.</summary>
    public static Vector2 WindForce(float windForce) => new(-windForce, 0f);

    private bool TouchesGround()
    {
        if (checkGround is null)
            return false;
        // A probe carried by the ball turns as it rolls; below the ball is where the ground is, whatever its spin.
        var probe = checkGround.Transform.Parent == Transform
            ? Transform.Position + checkGround.Transform.LocalPosition
            : checkGround.Transform.Position;
        return World.Physics2D.OverlapCircle(new Vector2(probe.X, probe.Y), checkGroundRadius, layer) is not null;
    }

    private CameraFollow? Follower => World.MainCamera?.GameObject.GetComponent<CameraFollow>();

    private bool CameraIsPanning => Follower is { isMoving: true };
}
