/*
 * Checks that a world's component registries hold just the components that are enabled on active
 * objects. The theory switches a component off and on again by different routes, and the facts
 * cover destruction, components that never woke, a component type with its own registry, and the
 * choice of main camera. IsListed picks the registry that matches a component's base type and
 * Contains searches it.
 */
using Shoal.Engine.Cameras;
using Shoal.Engine.Collision;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Rendering;

public class RegistryTests
{
    [Theory]
    [InlineData("sprite", "disable the component")]
    [InlineData("sprite", "deactivate the object")]
    [InlineData("sprite", "deactivate the parent")]
    [InlineData("collider", "disable the component")]
    [InlineData("collider", "deactivate the parent")]
    [InlineData("camera", "disable the component")]
    [InlineData("camera", "deactivate the object")]
    public void Listed_while_enabled_on_an_active_object(string kind, string action)
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        var holder = world.CreateObject("Holder", parent);
        // The bystander stays enabled throughout, so a registry that was emptied wholesale would
        // fail the Single check below.
        world.CreateObject("Bystander").AddComponent<SpriteRenderer>();
        Component component = kind switch
        {
            "sprite" => holder.AddComponent<SpriteRenderer>(),
            "collider" => holder.AddComponent<BoxCollider>(),
            _ => holder.AddComponent<Camera>(),
        };
        Assert.True(IsListed(world, component));

        Apply(action, false);
        Assert.False(IsListed(world, component));
        // Only the bystander is left: a sprite holder has just dropped out, and a collider or
        // camera was never a renderer.
        Assert.Single(world.Renderers);

        Apply(action, true);
        Assert.True(IsListed(world, component));

        // Takes the same action in both directions, so the second call undoes exactly what the
        // first one did.
        void Apply(string what, bool on)
        {
            switch (what)
            {
                case "disable the component": component.Enabled = on; break;
                case "deactivate the object": holder.SetActive(on); break;
                case "deactivate the parent": parent.SetActive(on); break;
            }
        }
    }

    [Fact]
    public void Destroyed_and_never_woken_components_are_not_listed()
    {
        var world = new World();
        var doomed = world.CreateObject("Doomed").AddComponent<SpriteRenderer>();
        var sleeper = world.CreateObject("Sleeper");
        // Deactivated before the renderer is added, so that component never wakes and has no
        // chance to be listed.
        sleeper.SetActive(false);
        sleeper.AddComponent<SpriteRenderer>();

        world.Destroy(doomed.GameObject);
        // Destroy only marks the object; this step carries it out.
        world.Step(1f / 60f);

        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void A_new_kind_lists_itself_during_its_enable_and_disable_steps()
    {
        var world = new World();
        var beacon = world.CreateObject("Beacon").AddComponent<Beacon>();
        world.CreateObject("Bystander").AddComponent<SpriteRenderer>();

        Assert.Same(beacon, Assert.Single(world.Registry<Beacon>()));
        Assert.True(beacon.ListedInOnEnable);

        beacon.Enabled = false;
        Assert.Empty(world.Registry<Beacon>());
        // The registry is empty once the setter returns, yet the component still counted itself as
        // listed inside its disable step, so removal must come after that step.
        Assert.True(beacon.ListedInOnDisable);

        beacon.Enabled = true;
        world.Destroy(beacon.GameObject);
        world.Step(1f / 60f);
        Assert.Empty(world.Registry<Beacon>());
        // The named property and the generic lookup must give the same registry instance, not two
        // lists with equal contents.
        Assert.Same(world.Renderers, world.Registry<Renderer>());
        Assert.Single(world.Renderers);
    }

    [Fact]
    public void Main_camera_is_the_enabled_camera_named_main_camera()
    {
        var world = new World();
        var first = world.CreateObject("Overlay Camera").AddComponent<Camera>();
        var main = world.CreateObject("Main Camera").AddComponent<Camera>();

        Assert.Same(main, world.MainCamera);

        main.Enabled = false;
        // With the camera of that name disabled, another enabled camera takes its place; the
        // result is null only when none is left.
        Assert.Same(first, world.MainCamera);

        first.GameObject.SetActive(false);
        Assert.Null(world.MainCamera);
    }

    /// <summary>
    /// A type without a case here yields false, which would fail the first assertion of the theory.
    /// </summary>
    private static bool IsListed(World world, Component component) => component switch
    {
        Renderer renderer => Contains(world.Renderers, renderer),
        Collider collider => Contains(world.Colliders, collider),
        Camera camera => Contains(world.Cameras, camera),
        _ => false,
    };

    private static bool Contains<T>(ComponentRegistry<T> registry, T item) where T : Component, IRegistered
    {
        foreach (var listed in registry)
        {
            if (listed == item)
                return true;
        }
        return false;
    }
}
