using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Art;

namespace Shoal.Game.Scenes;

/// <summary>
/// What lies behind the course: the orthographic camera with its follower and controller, a sky in
/// two colours, three scrolling background tiles over a plain fill, and falling particles.
/// </summary>
public sealed class GolfBackdropBuilder
{
    /// <summary>
    /// Half the view's height in world units. A ground is one view wide (about 71 units at 16:9), so its
    /// surface steps come out wider than the first tee and the surface never folds back on itself.
    /// </summary>
    public const float ViewSize = 20f;

    public const float CameraDepth = 10f;
    public const float BackdropDepth = -20f;

    /// <summary>How far below the ground's start line the tiles' lower edge sits.</summary>
    public const float TileDrop = 14f;

    private readonly Lazy<BackgroundType[]> _themes;
    private readonly Lazy<Sprite> _dot = new(() => new Sprite("golf-flake", EffectArt.CreateSoftDot()));

    public GolfBackdropBuilder(int seed)
    {
        _themes = new Lazy<BackgroundType[]>(() => GolfThemes.Create(seed));
    }

    /// <summary>The looks one is drawn from per load, painted once for every scene that shows golf's ground.</summary>
    public BackgroundType[] Themes => _themes.Value;

    /// <summary>The pieces the rest of the scene hooks into.</summary>
    public sealed record Backdrop(Camera Camera, CameraFollow Follow, BackgroundGenerator Themes,
        ParticleSystem FallingEffect, Material Sky);

    /// <summary>Built before the grounds, so the camera has told the round its view width and the theme has its colours when they generate.</summary>
    public Backdrop Build(World world, int len)
    {
        var holder = world.CreateObject("Main Camera");
        holder.Transform.Position = new Vector3(0f, 0f, CameraDepth);
        var camera = holder.AddComponent(new Camera { Orthographic = true, OrthographicSize = ViewSize, FarClip = 100f });
        holder.AddComponent(new BlurEffect { Enabled = false });
        var follow = holder.AddComponent<CameraFollow>();
        holder.AddComponent(new GroundInView { cam = camera });
        var sky = new Material { Lit = false };
        holder.AddComponent(new SkyGradient { skybox = sky, target = camera });
        var falling = BuildFallingEffect(world, holder);
        var themes = BuildTiles(world, len / 2f - TileDrop);
        themes.skybox = sky;
        themes.fallingEffect = falling;
        themes.backgr = _themes.Value;
        return new Backdrop(camera, follow, themes, falling, sky);
    }

    // Above the view and drifting down through it, so the stream is already full when play starts.
    private ParticleSystem BuildFallingEffect(World world, GameObject camera)
    {
        var holder = world.CreateObject("FallingEffect", camera);
        holder.Transform.LocalPosition = new Vector3(0f, ViewSize + 2f, -4f);
        var particles = holder.AddComponent(new ParticleSystem { Sprite = _dot.Value, Additive = false, Drag = 1f, EndSize = 0.8f });
        particles.Material.Lit = false;
        holder.AddComponent(new ParticleEmitter
        {
            Rate = 14f, Area = new Vector3(4f * ViewSize * 1.6f, 1f, 0f), MinLifetime = 2.5f, MaxLifetime = 4f, MinSize = 0.2f, MaxSize = 0.5f,
        });
        return particles;
    }

    private BackgroundGenerator BuildTiles(World world, float bottom)
    {
        var row = world.CreateObject("Backgrounds");
        var tiles = new GameObject[3];
        var pictures = new SpriteRenderer[3];
        var fills = new SpriteRenderer[3];
        var height = BackGroundScrollerController.Range * GolfThemes.PictureHeight / GolfThemes.PictureWidth;
        for (var i = 0; i < 3; i++)
        {
            var tile = world.CreateObject("Background" + i, row);
            tile.Transform.Position = new Vector3(i * BackGroundScrollerController.Range, bottom, BackdropDepth);
            tiles[i] = tile;
            pictures[i] = Quad(world, tile, "Picture", new Vector2(BackGroundScrollerController.Range, height), height / 2f);
            // Hazed over the sky, so the course in front stands out from the hills behind.
            pictures[i].Color = Color.White.WithAlpha(0.55f);
            // The fill reaches far below, so a camera over a low ground never sees past it; with no
            // picture a sprite is a plain quad in its colour.
            fills[i] = Quad(world, tile, "Bottom", new Vector2(BackGroundScrollerController.Range, 400f), -200f + 0.05f);
        }
        row.AddComponent(new BackGroundScrollerController { backGround = tiles });
        return row.AddComponent(new BackgroundGenerator
        {
            emptyBackground0 = pictures[0], emptyBackground1 = pictures[1], emptyBackground2 = pictures[2],
            bottomBackGround0 = fills[0], bottomBackGround1 = fills[1], bottomBackGround2 = fills[2],
        });
    }

    private static SpriteRenderer Quad(World world, GameObject tile, string name, Vector2 size, float lift)
    {
        var holder = world.CreateObject(name, tile);
        holder.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var renderer = holder.AddComponent(new SpriteRenderer { Size = size, DoubleSided = true });
        renderer.Material.Lit = false;
        return renderer;
    }
}
