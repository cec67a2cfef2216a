using Shoal.Engine.Rendering;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// How each kind of renderer is queued for drawing, by its exact type: a new kind registers its
/// drawer here instead of editing <see cref="SceneRenderer"/>. A kind with no drawer is not drawn.
/// </summary>
public sealed class RendererDrawers
{
    private readonly Dictionary<Type, Action<Renderer, SceneRenderer>> _drawers = new();

    /// <summary>The engine's own kinds: meshes, trails, sprites, particles, world texts, and pictures to have ready.</summary>
    public static RendererDrawers Standard()
    {
        var drawers = new RendererDrawers();
        drawers.Register<MeshRenderer>(static (mesh, scene) =>
        {
            if (mesh.Mesh is { } shape)
                scene.QueueMesh(mesh, shape);
        });
        drawers.Register<TrailRenderer>(static (trail, scene) =>
        {
            if (trail.PointCount >= 2)
                scene.QueueTrail(trail);
        });
        drawers.Register<SpriteRenderer>(static (sprite, scene) => scene.QueueSprite(sprite));
        drawers.Register<ParticleSystem>(static (particles, scene) =>
        {
            if (particles.Count > 0)
                scene.QueueParticles(particles);
        });
        drawers.Register<TextRenderer>(static (text, scene) =>
        {
            if (!string.IsNullOrEmpty(text.Text))
                scene.QueueText(text);
        });
        drawers.Register<PictureWarmup>(static (warmup, scene) => scene.Prepare(warmup.Pictures));
        return drawers;
    }

    /// <summary>Called once per enabled renderer of kind <typeparamref name="T"/> per frame, while the scene collects.</summary>
    public void Register<T>(Action<T, SceneRenderer> drawer) where T : Renderer
    {
        ArgumentNullException.ThrowIfNull(drawer);
        _drawers[typeof(T)] = (renderer, scene) => drawer((T)renderer, scene);
    }

    internal bool TryGet(Type kind, out Action<Renderer, SceneRenderer> drawer) => _drawers.TryGetValue(kind, out drawer!);
}
