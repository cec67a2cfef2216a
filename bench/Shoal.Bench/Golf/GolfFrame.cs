/*
 * Takes a snapshot of what the golf course shows at one moment, flattened into plain lists that
 * can be drawn without the engine. Of looks up the scene's objects by tag and name, moves ground
 * vertices into world space, and resolves each sprite's and particle's final tint. The lists keep
 * the order in which the objects are read, and BareGolfLoop replays them every frame.
 */
using System.Numerics;
using Shoal.Bench.Window.Baselines;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Bench.Golf;

/// <summary>
/// What the golf scene draws of its course in one frame, read from the live scene: the grounds'
/// triangles in world space, the background tiles and fills, the sky picture, the falling particles
/// and the camera. The bare loop draws exactly this.
/// </summary>
public sealed class GolfFrame
{
    public sealed record Quad(PixelImage Image, Vector3[] Corners, EngineColor Tint);

    /// <summary>
    /// One shared instance for every fill without a picture, so the bare loop uploads it once and
    /// draws those fills as a single group.
    /// </summary>
    private static readonly PixelImage Plain = WhitePixel();

    private static PixelImage WhitePixel()
    {
        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, 255, 255, 255, 255);
        return image;
    }

    public sealed record Particle(Vector3 Centre, float Size, EngineColor Tint);

    public required Vector3 CameraPosition { get; init; }
    public required float ViewHeight { get; init; }
    public required PixelImage Sky { get; init; }
    public required PixelImage ParticleImage { get; init; }
    public required List<(Vector3 A, Vector3 B, Vector3 C, EngineColor Color)> Triangles { get; init; }
    public required List<Quad> Backgrounds { get; init; }
    public required List<Particle> Particles { get; init; }

    /// <summary>
    /// The scene must be in play: a missing main camera, camera background, GameManager, falling
    /// effect or effect sprite throws. Missing grounds and background parts are merely skipped.
    /// </summary>
    public static GolfFrame Of(World world)
    {
        var camera = world.MainCamera!;
        var triangles = new List<(Vector3, Vector3, Vector3, EngineColor)>();
        foreach (var tag in new[] { "Ground1", "Ground2", "Ground3" })
        {
            // A ground counts only if its renderer is active and has a mesh, so one that is
            // switched off adds no triangles.
            if (world.FindWithTag(tag)?.GetComponent<MeshRenderer>() is not { IsActiveAndEnabled: true, Mesh: { } mesh } renderer)
                continue;
            var matrix = renderer.Transform.LocalToWorld;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            // Each three indices name one triangle, and an incomplete group at the end is ignored:
            // 7 indices give two triangles. Shared vertices are written out again for each
            // triangle.
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                triangles.Add((Vector3.Transform(v[t[i]], matrix), Vector3.Transform(v[t[i + 1]], matrix), Vector3.Transform(v[t[i + 2]], matrix),
                    renderer.Material.Color));
            }
        }
        var backgrounds = new List<Quad>();
        for (var i = 0; i < 3; i++)
        {
            // Picture comes before Bottom for each of Background0 to Background2, which fixes the
            // order of the list.
            foreach (var part in new[] { "Picture", "Bottom" })
            {
                // A sprite with no picture is drawn as a plain quad in its colour, as the fills are.
                if (world.Find("Background" + i)?.Transform.Find(part)?.GameObject.GetComponent<SpriteRenderer>() is { } quad)
                    backgrounds.Add(new Quad(quad.Sprite?.Image ?? Plain, BareRaylibLoop.Corners(quad), quad.Material.Color * quad.Color));
            }
        }
        var falling = GameManager.Instance!.fallingEffect!;
        var particles = new List<Particle>();
        foreach (ref readonly var particle in falling.Particles)
        {
            // Size and colour are asked of the effect for each particle, then the colour is
            // multiplied by the material's, so the stored tint is final.
            var (size, color) = falling.Appearance(particle);
            particles.Add(new Particle(particle.Position, size, falling.Material.Color * color));
        }
        // The camera's orthographic size is half the view's height, hence the doubling: a size of
        // 5 gives a ViewHeight of 10.
        return new GolfFrame
        {
            CameraPosition = camera.Transform.Position,
            ViewHeight = 2f * camera.OrthographicSize,
            Sky = camera.Background!.Image,
            ParticleImage = falling.Sprite!.Image,
            Triangles = triangles,
            Backgrounds = backgrounds,
            Particles = particles,
        };
    }
}
