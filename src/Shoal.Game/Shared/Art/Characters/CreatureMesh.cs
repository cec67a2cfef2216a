/*
 * Assembles a character from simple solids that overlap instead of being stitched together, all
 * gathered in one MeshBuilder. Create adds the body, eyes, feet and topping in turn and then
 * converts the builder to a mesh. The body's radii from the look are the common reference:
 * SurfacePoint or the top of the body anchors most pieces, so they follow the body when its shape
 * changes. Most piece sizes, by contrast, are fixed, whatever the body's proportions.
 */
using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>
/// A character as one coloured mesh centred on its body, facing +z: a marked round body, two eyes, two
/// feet and its topping. One mesh, so the carousel darkens a locked character through one colour.
/// </summary>
public static class CreatureMesh
{
    private static readonly Color EyeWhite = new(0.98f, 0.98f, 0.96f);
    private static readonly Color Pupil = new(0.07f, 0.07f, 0.12f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public static Mesh Create(CharacterLook look)
    {
        var mesh = new MeshBuilder();
        var r = look.Radii;
        mesh.Ellipsoid(Vector3.Zero, r, unit => CharacterMarkings.At(look, unit), segments: 22, rings: 14);
        AddEyes(mesh, r);
        var foot = Shade(look.Body, 0.7f);
        // The feet are centred just inside the body's underside and pushed forward. For Pip the
        // centre is at -0.92 * 0.78 = -0.72, so a foot reaches -0.82, slightly below the body's
        // -0.78.
        foreach (var side in new[] { -1f, 1f })
            mesh.Ellipsoid(new Vector3(side * r.X * 0.42f, -r.Y * 0.92f, r.Z * 0.25f), new Vector3(0.2f, 0.1f, 0.26f), _ => foot, 10, 6);
        AddTopping(mesh, look);
        return mesh.ToMesh();
    }

    private static void AddEyes(MeshBuilder mesh, Vector3 r)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var onBody = SurfacePoint(r, new Vector3(side * 0.36f, 0.28f, 1f));
            mesh.Sphere(onBody, 0.19f, EyeWhite);
            // The pupil's centre is 0.13 in front of the eye's, so with radius 0.095 it breaks
            // through the white's surface at 0.19.
            mesh.Sphere(onBody + new Vector3(side * 0.01f, 0.01f, 0.13f), 0.095f, Pupil, 8, 5);
            // The 0.04 is not multiplied by side, so the glint shifts the same way in both eyes,
            // as if from one light.
            mesh.Sphere(onBody + new Vector3(side * 0.01f + 0.04f, 0.06f, 0.21f), 0.03f, EyeWhite, 6, 4);
        }
    }

    private static void AddTopping(MeshBuilder mesh, CharacterLook look)
    {
        var r = look.Radii;
        var top = new Vector3(0f, r.Y, 0f);
        var accent = look.Accent;
        switch (look.Topping)
        {
            case CharacterTopping.Beak:
                // The base starts 0.08 behind the surface, so the flat end of the cone is buried
                // in the curved body and leaves no gap.
                mesh.Frustum(SurfacePoint(r, new Vector3(0f, -0.05f, 1f)) - new Vector3(0f, 0f, 0.08f), new Vector3(0f, -0.05f, 0.4f), 0.16f, 0f, accent);
                // The negative turn about z leans the tuft towards +x.
                mesh.Ellipsoid(top + new Vector3(0f, 0.05f, 0f), new Vector3(0.08f, 0.22f, 0.08f), _ => accent, 8, 6,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f));
                break;
            case CharacterTopping.Leaf:
                mesh.Frustum(top - new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.25f, 0f), 0.05f, 0.04f, Shade(accent, 0.8f), 6);
                // Tilted by 0.45 radians, the leaf's inner end comes down to about 0.13 above the
                // body, where it meets the stem.
                mesh.Ellipsoid(top + new Vector3(0.22f, 0.25f, 0f), new Vector3(0.28f, 0.05f, 0.14f), _ => accent, 10, 6,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f));
                break;
            case CharacterTopping.TopHat:
                mesh.Frustum(top - new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.06f, 0f), 0.55f, 0.55f, accent, 18);
                mesh.Frustum(top - new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.55f, 0f), 0.34f, 0.36f, accent, 18);
                // The band's radii exceed the hat's at the same heights by only about 0.003. If
                // they were smaller, the band would vanish inside the hat.
                mesh.Frustum(top + new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.1f, 0f), 0.345f, 0.35f, Gold, 18);
                break;
            case CharacterTopping.Ears:
                foreach (var side in new[] { -1f, 1f })
                {
                    // Moving the anchor inwards and down sinks the ear's base below the surface.
                    var at = SurfacePoint(r, new Vector3(side * 0.55f, 0.8f, 0f)) - new Vector3(side * 0.05f, 0.08f, 0f);
                    mesh.Frustum(at, new Vector3(side * 0.18f, 0.5f, 0f), 0.2f, 0f, look.Body, 10);
                    mesh.Frustum(at + new Vector3(0f, 0f, 0.06f), new Vector3(side * 0.13f, 0.38f, 0f), 0.11f, 0f, accent, 8);
                }
                break;
            case CharacterTopping.Horns:
                foreach (var side in new[] { -1f, 1f })
                {
                    var at = SurfacePoint(r, new Vector3(side * 0.5f, 0.85f, 0.1f)) - new Vector3(0f, 0.06f, 0f);
                    mesh.Frustum(at, new Vector3(side * 0.32f, 0.42f, 0f), 0.14f, 0f, accent, 10);
                }
                break;
            case CharacterTopping.Crown:
                mesh.Frustum(top - new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.2f, 0f), 0.36f, 0.4f, Gold, 16);
                for (var i = 0; i < 5; i++)
                {
                    // The quarter turn puts the first point at +z, facing the viewer; the others
                    // follow every 72 degrees.
                    var angle = 2f * MathF.PI * i / 5f + MathF.PI / 2f;
                    var at = top + new Vector3(MathF.Cos(angle) * 0.33f, 0.06f, MathF.Sin(angle) * 0.33f);
                    mesh.Frustum(at, new Vector3(0f, 0.24f, 0f), 0.09f, 0f, Gold, 6);
                    // The bead's centre is 0.03 above the tip and its radius is 0.05, so it
                    // swallows the point.
                    mesh.Sphere(at + new Vector3(0f, 0.27f, 0f), 0.05f, accent, 6, 4);
                }
                break;
            case CharacterTopping.Antenna:
                mesh.Frustum(top - new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.45f, 0f), 0.035f, 0.035f, Shade(look.Body, 0.6f), 6);
                // The ball's underside is at 0.37 above the body, just below the stalk's end at
                // 0.40, so the two join.
                mesh.Sphere(top + new Vector3(0f, 0.48f, 0f), 0.11f, accent, 10, 6);
                foreach (var side in new[] { -1f, 1f })
                    mesh.Frustum(new Vector3(side * r.X * 0.95f, 0f, 0f), new Vector3(side * 0.12f, 0f, 0f), 0.14f, 0.1f, accent, 10);
                break;
        }
    }

    // Where a ray from the centre along direction leaves the ellipsoid of radii r.
    private static Vector3 SurfacePoint(Vector3 r, Vector3 direction)
    {
        // Normalizing makes only the direction count, so callers can pass rough vectors, but a
        // zero vector has no direction and would give NaN.
        var d = Vector3.Normalize(direction);
        // Solves the ellipsoid equation for the distance along d. Straight up with r.Y = 0.78
        // gives 1 / sqrt(1 / 0.78²) = 0.78, the top of the body.
        var scale = 1f / MathF.Sqrt(d.X * d.X / (r.X * r.X) + d.Y * d.Y / (r.Y * r.Y) + d.Z * d.Z / (r.Z * r.Z));
        return d * scale;
    }

    /// <summary>
    /// Scales the colour channels but keeps alpha, so a darker shade is no more transparent.
    /// </summary>
    private static Color Shade(Color colour, float amount) => new(colour.R * amount, colour.G * amount, colour.B * amount, colour.A);
}
