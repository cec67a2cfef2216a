/*
 * Covers how a World registers, finds and instantiates templates. Register stores a recipe under a
 * name, Load returns the template for that exact name or null, and Instantiate runs the recipe and
 * then places the result. The components write to one shared list, so the order of its entries
 * shows when the callbacks run relative to placement.
 */
using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class TemplateTests
{
    [Fact]
    public void Unknown_template_name_loads_as_null()
    {
        var world = new World();
        world.Templates.Register("Fish", w => w.CreateObject("Fish"));

        Assert.NotNull(world.Templates.Load("Fish"));
        // Names match by exact case, so "fish" does not find "Fish"; a miss gives null instead of
        // throwing.
        Assert.Null(world.Templates.Load("fish"));
        Assert.Null(world.Templates.Load("Whale"));
    }

    [Fact]
    public void Instantiate_builds_a_fresh_tree_placed_in_the_world_under_the_parent()
    {
        var world = new World();
        var log = new List<string>();
        var template = world.Templates.Register("Fish", w =>
        {
            var fish = w.CreateObject("Fish");
            fish.AddComponent(new RecordingComponent(log) { WhenAwake = c => log.Add($"awake at {c.Transform.Position}") });
            w.CreateObject("Fin", fish);
            return fish;
        });
        var tank = world.CreateObject("Tank");
        tank.Transform.Position = new Vector3(10f, 0f, 0f);
        // With this offset and scale, a position wrongly taken as local would put the fish at
        // (12,4,6) instead of (1,2,3).
        tank.Transform.LocalScale = new Vector3(2f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var first = world.Instantiate(world.Templates.Load("Fish")!, new Vector3(1f, 2f, 3f), turn, tank.Transform);
        // Without placement arguments the object has no parent and wakes at the origin.
        var second = world.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.Same(tank.Transform, first.Transform.Parent);
        AssertNear(new Vector3(1f, 2f, 3f), first.Transform.Position);
        AssertNear(Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitX, first.Transform.Rotation));
        Assert.Equal(1, first.Transform.ChildCount);
        Assert.Equal(1, second.Transform.ChildCount);
        // Awake sees the final placement, not the recipe's origin.
        Assert.Equal(["Fish.Awake", $"awake at {new Vector3(1f, 2f, 3f)}", "Fish.OnEnable", "Fish.Awake", $"awake at {Vector3.Zero}", "Fish.OnEnable"], log);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
