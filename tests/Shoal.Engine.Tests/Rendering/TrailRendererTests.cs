/*
 * Flies an object through a world frame by frame and inspects the mesh that its TrailRenderer
 * builds behind it. Fly moves the object and steps the world, while DrawnTriangles counts the
 * visible part of the strip. The tests cover growth, expiry, clearing, and memory use once the
 * trail has reached a steady length.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new();
    private readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        var ball = _world.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 0f, 5f);
        _trail = ball.AddComponent(new TrailRenderer { Time = 0.5f, StartWidth = 0.4f, EndWidth = 0f });
    }

    private void Fly(float seconds, Vector3 velocity)
    {
        // The small slack keeps rounding in the summed time from adding a frame: 0.3 s gives 18
        // steps. Moving before the step lets each step see the new position.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _trail.Transform.Position += velocity * Frame;
            _world.Step(Frame);
        }
    }

    private int DrawnTriangles()
    {
        var triangles = _trail.Mesh.Triangles;
        var drawn = 0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            // A triangle whose first two indices are equal has no area, so it counts as unused
            // space in the index array.
            if (triangles[t] != triangles[t + 1])
                drawn++;
        }
        return drawn;
    }

    [Fact]
    public void The_strip_grows_while_emitting_in_local_space_widest_and_opaque_at_the_object()
    {
        Fly(0.3f, new Vector3(6f, 0f, 0f));
        var shortTrail = DrawnTriangles();
        Fly(0.15f, new Vector3(6f, 0f, 0f));

        Assert.True(DrawnTriangles() > shortTrail);
        // Points run from oldest to newest with two vertices each, so point n owns vertices 2n and
        // 2n + 1.
        var newest = _trail.PointCount - 1;
        var vertices = _trail.Mesh.Vertices;
        // In the object's space the object sits at the origin, so the newest pair straddles it.
        Assert.Equal(0.4f, Vector3.Distance(vertices[newest * 2], vertices[newest * 2 + 1]), 0.01f);
        Assert.Equal(0f, (vertices[newest * 2] + vertices[newest * 2 + 1]).Length() / 2f, 0.01f);
        // 0.45 s at 6 units per second covers 2.7 units, and a Time of 0.5 s means nothing has
        // expired, so the oldest pair lies well behind -2.
        Assert.True(vertices[0].X < -2f);
        Assert.True(_trail.Mesh.Colors![newest * 2].A > _trail.Mesh.Colors[0].A);
    }

    [Fact]
    public void Points_run_out_after_the_trail_time_once_emitting_stops_or_the_object_halts()
    {
        Fly(0.3f, new Vector3(6f, 0f, 0f));
        var version = _trail.Mesh.Version;
        _trail.Emitting = false;
        Fly(0.3f, new Vector3(6f, 0f, 0f));
        Assert.True(_trail.Mesh.Version > version);
        // At 0.6 s the points laid in the first 0.1 s have expired and the later ones remain.
        Assert.InRange(_trail.PointCount, 1, 20);

        Fly(0.3f, Vector3.Zero);
        Assert.Equal(0, _trail.PointCount);
        Assert.Equal(0, DrawnTriangles());
        version = _trail.Mesh.Version;
        _world.Step(Frame);
        // An empty trail must leave its mesh alone, so an idle step does not raise the version.
        Assert.Equal(version, _trail.Mesh.Version);
    }

    [Fact]
    public void Clearing_or_a_zero_time_empties_it_and_a_warm_trail_stops_allocating()
    {
        // One second is twice the trail time, so points are already expiring as fast as they are
        // laid before measuring starts.
        Fly(1f, new Vector3(6f, 0f, 0f));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(1f, new Vector3(6f, 0f, 0f));
        // The limit averages 256 bytes for each of the 60 frames, for the whole world step and not
        // just the trail.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 256 * 60);

        _trail.Clear();
        Assert.Equal(0, DrawnTriangles());
        Fly(0.2f, new Vector3(6f, 0f, 0f));
        _trail.Time = 0f;
        // Setting Time to zero empties the trail at once, without waiting for a step.
        Assert.Equal(0, _trail.PointCount);
        Fly(0.2f, new Vector3(6f, 0f, 0f));
        Assert.Equal(0, DrawnTriangles());
    }
}
