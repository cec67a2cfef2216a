using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// What ground 1 and ground 2 share: one closed polygon of a random surface with one cup, closed by a
/// deep slab, drawn as a mesh and solid as a collider; and, while it is the ground in play, the watch
/// on its cup. The two grounds differ only in their number, their first look and where they start.
/// </summary>
public abstract partial class GroundGenerator : Component
{
    public float ratio;
    public Vector3 playerStartPos;
    public bool isCheck;
    public int middlePoint;
    public int startHolePoint;
    public int endHolePoint;
    public int endPoint;
    public Vector3[] vertices = [];
    public GameObject? player;
    public PolygonCollider2D? pCollider;
    public Mesh? mesh;
    public GroundManager? gManager;
    public GameObject? otherGround;
    public GroundGenerator? otherGen;
    public PlaneGen3? g3;

    /// <summary>The local start point when regenerated; only its x is used.</summary>
    public Vector3 a;

    public RaycastHit2D hit;

    private MeshRenderer? _renderer;
    private PlayerController? _ball;
    private Rigidbody2D? _ballBody;

    /// <summary>1 or 2, as the ground manager counts the grounds.</summary>
    public abstract int Number { get; }

    protected abstract string OtherTag { get; }

    /// <summary>
    /// Share of a ground width added when this ground moves the other one after its hole: it makes up
    /// for the two grounds starting their regenerated outlines at different local x.
    /// </summary>
    protected abstract float OtherGroundShift { get; }

    protected abstract void AnnounceBallReset();

    /// <summary>The first polygon, from the start point of both grounds.</summary>
    protected abstract void GenerateOnStart(Vector3 start);

    public abstract void GenerateFirst(Vector3 vertices0, Vector3 vertices1);

    protected static GameManager? Settings => GameManager.Instance;

    protected override void Start()
    {
        if (Settings is not { } settings)
            return;
        otherGround = World.FindWithTag(OtherTag);
        otherGen = otherGround?.GetComponent<GroundGenerator>();
        g3 = World.FindWithTag("Ground3")?.GetComponent<PlaneGen3>();
        var halfWidth = settings.holeWidth / 2f;
        ratio = settings.holeHeight / 2f / (halfWidth * halfWidth);
        vertices = new Vector3[PointCount(settings)];
        player = World.FindWithTag(GameManager.PlayerTag);
        _ball = player?.GetComponent<PlayerController>();
        _ballBody = player?.GetComponent<Rigidbody2D>();
        // The fan runs clockwise as the side view sees it.
        _renderer = GameObject.AddComponent(new MeshRenderer { DoubleSided = true });
        mesh = new Mesh();
        _renderer.Mesh = mesh;
        pCollider = GameObject.AddComponent<PolygonCollider2D>();
        pCollider.Layer = LowestLayer(settings.groundLayer);
        gManager = World.FindWithTag("GroundGenerator")?.GetComponent<GroundManager>();
        GenerateOnStart(new Vector3(-settings.width / 2f, settings.len / 2, 0f));
    }

    /// <summary>Rebuilds the polygon from a new start, its first heights repeating the surface after the other ground's hole.</summary>
    public void Generate(Vector3 vertices0, Vector3 vertices1)
    {
        BuildPolygon(vertices0, vertices1, walledHole: true, continueOther: true);
        GetPlayerPosition(vertices0, vertices1);
    }

    /// <summary>Puts the ball over the middle of the given segment, at its start's height.</summary>
    public void GetPlayerPosition(Vector3 start, Vector3 end)
    {
        var from = Transform.TransformPoint(start);
        var to = Transform.TransformPoint(end);
        playerStartPos = new Vector3((from.X + to.X) / 2f, from.Y, 5f);
        PlaceBall(playerStartPos);
    }

    /// <summary>Flattens the cup in the drawing only: the collider keeps it for a ball still resting there.</summary>
    public void ChangeVertex()
    {
        var rim = vertices[startHolePoint].Y;
        for (var i = startHolePoint; i <= endHolePoint; i++)
            vertices[i] = new Vector3(vertices[i].X, rim, 0f);
        if (mesh is not null)
            mesh.Vertices = vertices;
    }

    public void GenerateG3() => g3?.Generate();

    internal static int PointCount(GameManager settings) => settings.levelComplicated + (2 * settings.complicatedOfHole) + 3;

    // The engine has no object layers: the ground's collider goes on the first layer the ball treats as ground.
    private static int LowestLayer(int mask) => mask == 0 ? 0 : System.Numerics.BitOperations.TrailingZeroCount(mask);

    private void PlaceBall(Vector3 position)
    {
        if (player is null)
            return;
        player.Transform.Position = position;
        _ballBody?.MovePosition(new Vector2(position.X, position.Y));
    }
}
