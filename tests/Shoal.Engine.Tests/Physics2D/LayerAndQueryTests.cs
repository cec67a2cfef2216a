/*
 * Checks layers: which pairs collide, and which colliders LineCast and OverlapCircle report under
 * a layer mask. The constructor names two layers, so that tests can build masks from names while
 * the collision table is set by number. The query tests share one layout, a floor with its top at
 * y 0 and a weightless ball of radius 0.4 at (0, 2), and step once before asking.
 */
using System.Numerics;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public class LayerAndQueryTests
{
    private const int Ground = 3;
    private const int Player = 8;
    /// <summary>
    /// Left without a name, and the highest layer that is accepted: 32 throws.
    /// </summary>
    private const int Ghost = 31;

    private readonly PhysicsScene _scene = new();

    public LayerAndQueryTests()
    {
        _scene.Physics.Layers.SetName(Ground, "Ground");
        _scene.Physics.Layers.SetName(Player, "Player");
    }

    [Theory]
    [InlineData(Player, true)]
    [InlineData(Ghost, false)]
    public void Collision_table_decides_which_layers_touch(int ballLayer, bool landsOnFloor)
    {
        // Set as (Ghost, Ground) and read back below as (Ground, Ghost): a pair has one setting,
        // whichever order it is given in.
        _scene.Physics.Layers.SetCollides(Ghost, Ground, false);
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: Ground);
        var ball = _scene.AddBall(new Vector2(0f, 2f), layer: ballLayer);

        _scene.Run(1.5f);

        Assert.Equal(landsOnFloor, ball.Position.Y > 0f);
        Assert.False(_scene.Physics.Layers.GetCollides(Ground, Ghost));
        Assert.True(_scene.Physics.Layers.GetCollides(Ground, Player));
    }

    [Fact]
    public void Turning_a_pair_off_reaches_colliders_already_made()
    {
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: Ground);
        var ball = _scene.AddBall(new Vector2(0f, 2f), layer: Player);
        _scene.Run(1.5f);
        Assert.True(ball.Position.Y > 0f);

        _scene.Physics.Layers.SetCollides(Player, Ground, false);
        // The ball may have fallen asleep on the floor; awake, it must drop through now that the
        // pair is off.
        ball.WakeUp();
        _scene.Run(1f);

        Assert.True(ball.Position.Y < -1f);
    }

    /// <summary>
    /// The first row meets the ball's left side at x -0.4, so Distance is 4.6 and Fraction 4.6 / 10
    /// = 0.46. The same vertical line reaches the floor when only Ground is masked, but stops at
    /// the ball's top, y 2.4, when both are.
    /// </summary>
    [Theory]
    // A line across a ball at (0, 2) and a floor whose top is at y 0.
    [InlineData(-5f, 2f, 5f, 2f, "Player", "Ball", -0.4f, 2f, -1f, 0f)]
    [InlineData(-5f, 2f, 5f, 2f, "Ground", null, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 5f, 0f, -5f, "Ground", "Ground", 0f, 0f, 0f, 1f)]
    [InlineData(0f, 5f, 0f, -5f, "Player,Ground", "Ball", 0f, 2.4f, 0f, 1f)]
    [InlineData(3f, 5f, 3f, 0.5f, "Ground", null, 0f, 0f, 0f, 0f)]
    // No length: meets nothing, as a line of an inactive ground must.
    [InlineData(0f, 2f, 0f, 2f, "Player,Ground", null, 0f, 0f, 0f, 0f)]
    public void Line_cast_returns_the_nearest_hit_on_the_masked_layers(
        float fromX, float fromY, float toX, float toY, string layers, string? expected,
        float pointX, float pointY, float normalX, float normalY)
    {
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: Ground);
        // Without gravity the ball stays at y 2 through the step, so the expected points are
        // exact.
        _scene.AddBall(new Vector2(0f, 2f), layer: Player).GravityScale = 0f;
        _scene.Run(PhysicsScene.FixedStep);
        var mask = _scene.Physics.Layers.GetMask(layers.Split(','));
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);

        var hit = _scene.Physics.LineCast(from, to, mask);

        Assert.Equal(expected, hit.Collider?.GameObject.Name);
        Assert.Equal(expected is not null, hit.HasHit);
        // On a miss the point and normal columns are only fillers, so they are not compared.
        if (expected is null)
            return;
        Assert.Equal(pointX, hit.Point.X, 0.02f);
        Assert.Equal(pointY, hit.Point.Y, 0.02f);
        Assert.Equal(normalX, hit.Normal.X, 1e-3f);
        Assert.Equal(normalY, hit.Normal.Y, 1e-3f);
        Assert.Equal(Vector2.Distance(from, hit.Point), hit.Distance, 1e-3f);
        Assert.Equal(hit.Distance / Vector2.Distance(from, to), hit.Fraction, 1e-4f);
    }

    /// <summary>
    /// The ball's top is at y 2.4, so a circle of 0.1 at 2.45 reaches it; at y 0.15 the same circle
    /// stays 0.05 clear of the floor. At (2, -0.5) the nearest edge is 0.5 away, so a test of edges
    /// alone would miss the floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0.1f, "Ground", "Ground")]
    [InlineData(0f, 0.15f, 0.1f, "Ground", null)]
    [InlineData(0f, 2.45f, 0.1f, "Ground", null)]
    [InlineData(0f, 2.45f, 0.1f, "Player", "Ball")]
    // Wholly inside the floor, touching none of its edges.
    [InlineData(2f, -0.5f, 0.1f, "Ground", "Ground")]
    [InlineData(2f, -0.5f, 0.1f, "Player", null)]
    [InlineData(20f, 0f, 1f, "Ground,Player", null)]
    public void Circle_overlap_finds_colliders_on_the_masked_layers(float x, float y, float radius, string layers, string? expected)
    {
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: Ground);
        _scene.AddBall(new Vector2(0f, 2f), layer: Player).GravityScale = 0f;
        _scene.Run(PhysicsScene.FixedStep);

        var found = _scene.Physics.OverlapCircle(new Vector2(x, y), radius, _scene.Physics.Layers.GetMask(layers.Split(',')));

        Assert.Equal(expected, found?.GameObject.Name);
    }

    /// <summary>
    /// Looking up a missing name gives -1, but building a mask from it throws, so a misspelt layer
    /// cannot turn into a mask that quietly finds nothing.
    /// </summary>
    [Fact]
    public void Unknown_layer_name_is_a_setup_fault()
    {
        Assert.Equal(-1, _scene.Physics.Layers.NameToLayer("Water"));
        Assert.Throws<ArgumentException>(() => _scene.Physics.Layers.GetMask("Water"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.AddBall(Vector2.Zero, layer: 32));
    }
}
