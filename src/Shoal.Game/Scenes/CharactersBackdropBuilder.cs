using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;

namespace Shoal.Game.Scenes;

/// <summary>
/// Golf's ground and sky behind the carousel: the sky gradient on the camera, one of golf's hill
/// pictures far behind, and a broad hill in the ground's colour that the characters stand on. Golf's
/// own theme picker draws the look per load, so the chooser matches the course it leads to.
/// </summary>
public static class CharactersBackdropBuilder
{
    /// <summary>Just behind the row, so a character turning side-on never dips into it.</summary>
    public const float HillDepth = -1.5f;

    /// <summary>Where the hill's crest sits, a little above the side characters' feet so they stand on it.</summary>
    public const float HillTop = -0.6f;

    private const float HillReach = 16f;
    private const float HillCurve = 0.004f;
    private const int HillSteps = 32;
    private const float PictureDepth = -30f;
    private const float PictureWidth = 80f;
    private const float PictureBottom = -5f;

    public static BackgroundGenerator Build(World world, Camera camera, BackgroundType[] themes)
    {
        var sky = new Material { Lit = false };
        camera.GameObject.AddComponent(new SkyGradient { skybox = sky, target = camera });
        var backdrop = world.CreateObject("Backdrop");
        var hill = BuildHill(world, backdrop);
        return backdrop.AddComponent(new BackgroundGenerator
        {
            emptyBackground0 = BuildPicture(world, backdrop), ground = hill.Material, skybox = sky, backgr = themes,
        });
    }

    // Hazed over the sky, as on the course, so the hill in front stands out from the ranges behind.
    private static SpriteRenderer BuildPicture(World world, GameObject parent)
    {
        var holder = world.CreateObject("Hills", parent);
        var height = PictureWidth * GolfThemes.PictureHeight / GolfThemes.PictureWidth;
        holder.Transform.Position = new Vector3(0f, PictureBottom + height / 2f, PictureDepth);
        var picture = holder.AddComponent(new SpriteRenderer { Size = new Vector2(PictureWidth, height), DoubleSided = true, Color = Color.White.WithAlpha(0.55f) });
        picture.Material.Lit = false;
        return picture;
    }

    // A gentle arc laid out as golf lays out a ground: the surface left to right, then the two bottom corners.
    private static MeshRenderer BuildHill(World world, GameObject parent)
    {
        var holder = world.CreateObject("Hill", parent);
        holder.Transform.Position = new Vector3(0f, 0f, HillDepth);
        var points = new Vector3[HillSteps + 3];
        for (var i = 0; i <= HillSteps; i++)
        {
            var x = float.Lerp(-HillReach, HillReach, i / (float)HillSteps);
            points[i] = new Vector3(x, HillTop - HillCurve * x * x, 0f);
        }
        points[HillSteps + 1] = new Vector3(HillReach, HillTop - 20f, 0f);
        points[HillSteps + 2] = new Vector3(-HillReach, HillTop - 20f, 0f);
        var renderer = holder.AddComponent(new MeshRenderer
        {
            Mesh = new Mesh { Vertices = points, Triangles = GroundFan.Triangles(points.Length) }, DoubleSided = true,
        });
        renderer.Material.Lit = false;
        return renderer;
    }
}
