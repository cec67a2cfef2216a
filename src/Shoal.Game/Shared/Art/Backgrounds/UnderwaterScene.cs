/*
 * Builds the seascape that BackgroundArt scales up to the requested size, drawing straight onto
 * the canvas it is given. Paint is the single entry: it calls the layer methods from back to
 * front, each covering part of what came before, and the vignette finally darkens the result. The
 * layers share one random stream and one noise field, both derived from the seed, so adding,
 * removing or reordering a random draw shifts the values that later layers receive. Positions and
 * sizes are fractions of the canvas, with pixel minimums for the finest detail.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Backgrounds;

/// <summary>
/// Paints the deep-sea backdrop layer by layer: water gradient with light rays, far and near
/// seaweed, rocks, drifting bubbles and motes, and a vignette. Sizes are relative, so the scene
/// looks the same at any resolution.
/// </summary>
internal sealed class UnderwaterScene(Canvas canvas, int seed)
{
    private static readonly Gradient Water = new(
        (0f, Colours.Hex(0x49C3CF)),
        (0.28f, Colours.Hex(0x1F86A8)),
        (0.62f, Colours.Hex(0x0F3F72)),
        (1f, Colours.Hex(0x081A3D)));

    private static readonly Vector4 FarWeed = Colours.Hex(0x11587A, 0.7f);
    private static readonly Vector4 NearWeed = Colours.Hex(0x06283A, 0.96f);
    private static readonly Vector4 FarRock = Colours.Hex(0x0A2A4A);
    private static readonly Vector4 FarRockLit = Colours.Hex(0x15476A);
    private static readonly Vector4 Rock = Colours.Hex(0x030F1E);
    private static readonly Vector4 RockLit = Colours.Hex(0x0A2A40);

    /// <summary>
    /// Going through uint first keeps a negative seed from sign-extending to 64 bits, and the
    /// product still fits in a ulong. Seed 0 starts the stream at 7.
    /// </summary>
    private readonly ArtRandom _random = new((ulong)(uint)seed * 0x9E3779B1ul + 7ul);
    private readonly ValueNoise _noise = new((uint)seed);
    private readonly float _width = canvas.Width;
    private readonly float _height = canvas.Height;

    public void Paint()
    {
        // Order sets depth: far rocks hide the roots of the far weed, near weed overlaps both, and
        // near rocks cover its roots in turn. The vignette must come last because it multiplies
        // colours already on the canvas.
        PaintWater();
        PaintSeaweed(FarWeed, count: 9, heightShare: 0.38f, thickness: 0.006f, blur: 2.5f);
        PaintRocks(FarRock, FarRockLit, top: 0.83f, rise: 0.2f, blur: 2.5f, frequency: 5f);
        PaintSeaweed(NearWeed, count: 7, heightShare: 0.42f, thickness: 0.0085f, blur: 1.2f);
        PaintRocks(Rock, RockLit, top: 0.95f, rise: 0.16f, blur: 1.2f, frequency: 6f);
        PaintBubbles();
        PaintVignette();
    }

    private void PaintWater()
    {
        // rays fan out from a sun above the top edge, a little off centre
        var sun = new Vector2(_width * _random.Range(0.3f, 0.7f), -_height * 0.45f);
        var rayPhase = _random.Range(0f, 100f);

        // everything but the rays depends on the row alone
        var water = new Vector3[canvas.Height];
        var rayStrength = new float[canvas.Height];
        var inverseDrop = new float[canvas.Height];
        for (var y = 0; y < water.Length; y++)
        {
            var centre = y + 0.5f;
            var depth = centre / _height;
            // The extra light near the surface is squared for a soft end and reaches zero at a
            // depth of 1/9.
            var surface = MathF.Max(1f - depth * 9f, 0f);
            water[y] = Water.Sample(depth).Rgb() + new Vector3(0.5f, 0.75f, 0.8f) * (surface * surface * 0.35f);
            // Rays die out at depth 0.8; at 0.4 the fade is 0.5, giving a strength of 0.25 * 0.55
            // = 0.1375.
            var fade = MathF.Max(1f - depth * 1.25f, 0f);
            rayStrength[y] = fade * fade * 0.55f;
            // The sun lies above the canvas, so this difference is positive on every row and never
            // divides by zero.
            inverseDrop[y] = 1f / (centre - sun.Y);
        }

        // rays fan out from the sun: their brightness depends only on the slope from it
        const int raySteps = 1024;
        const float slopeRange = 8f;
        // Entry i holds slope i / 64 - 8, so 0 maps to -8, 512 to straight down and 1024 to 8. The
        // extra entry gives a slope clamped to exactly 8 a valid index.
        var rays = new float[raySteps + 1];
        for (var i = 0; i <= raySteps; i++)
        {
            var slope = (i / (float)raySteps * 2f - 1f) * slopeRange;
            // Noise at or below 0.45 gives no ray, which leaves dark gaps; 0.7 gives 0.25 * 1.8 =
            // 0.45, squared to about 0.2.
            var ray = MathF.Max(_noise.Sample(new Vector2(slope * 6f + rayPhase, 0.5f)) - 0.45f, 0f) * 1.8f;
            rays[i] = ray * ray;
        }

        var rayTint = new Vector3(0.55f, 0.85f, 0.9f);
        canvas.Cover([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var row = (int)p.Y;
            // Sideways distance over drop from the sun. On a 16:9 canvas it stays below about 2.8,
            // so the clamp matters only for very wide pictures.
            var slope = Math.Clamp((p.X - sun.X) * inverseDrop[row], -slopeRange, slopeRange);
            var ray = rays[(int)((slope / slopeRange * 0.5f + 0.5f) * raySteps)];
            return new Vector4(water[row] + rayTint * (ray * rayStrength[row]), 1f);
        });
    }

    // Clumps of two or three thin kelp blades that wave more towards their tips.
    private void PaintSeaweed(Vector4 colour, int count, float heightShare, float thickness, float blur)
    {
        for (var i = 0; i < count; i++)
        {
            // Each clump keeps to the middle of its own slot of the width, so clumps spread out
            // without lining up evenly.
            var root = _width * (i + _random.Range(0.1f, 0.9f)) / count;
            var blades = 2 + _random.Below(2);
            for (var b = 0; b < blades; b++)
            {
                var x = root + _width * _random.Range(-0.012f, 0.012f);
                var height = _height * heightShare * _random.Range(0.5f, 1.1f);
                var sway = _height * 0.035f * _random.Range(0.6f, 1.4f);
                var phase = _random.Range(0f, MathF.Tau);
                var radius = MathF.Max(_width * thickness * _random.Range(0.75f, 1.2f), 1f);
                canvas.Fill(Blade(x, height, sway, phase, radius), colour, softness: blur, trueDistance: true);
            }
        }
    }

    private TubeShape Blade(float x, float height, float sway, float phase, float radius)
    {
        const int segments = 12;
        var points = new Vector2[segments + 1];
        var radii = new float[segments + 1];
        for (var s = 0; s <= segments; s++)
        {
            var t = s / (float)segments;
            // The root sits 2 pixels below the bottom edge, out of sight. Multiplying the sway by
            // t pins the root and gives the tip the full swing.
            points[s] = new Vector2(x + MathF.Sin(phase + t * 5.5f) * sway * t, _height + 2f - height * t);
            // The width swells from about 0.77 of the radius at the root to 0.92 near t = 0.3,
            // then tapers to 0.07 at the tip. Min stops the sine at zero instead of letting it
            // turn negative.
            radii[s] = radius * (0.45f + 0.55f * MathF.Sin(MathF.PI * MathF.Min(0.2f + t, 1f))) * (1f - 0.85f * t * t);
        }

        return new TubeShape(points, radii);
    }

    private void PaintRocks(Vector4 colour, Vector4 litColour, float top, float rise, float blur, float frequency)
    {
        var ground = _height * top;
        var height = _height * rise;
        var scale = frequency / _width;
        var offset = _random.Range(0f, 50f);
        var bounds = new BoundingBox(new Vector2(0f, ground - height), new Vector2(_width, _height));
        // boulders: a coarse rolling outline with smaller lumps on it, one height per pixel column
        var ridge = new float[canvas.Width];
        for (var column = 0; column < ridge.Length; column++)
        {
            var x = (column + 0.5f) * scale + offset;
            // The weights add up to 1, so noise within 0 to 1 keeps the ridge between ground -
            // height and ground, inside the bounds above. For the far rocks that is 0.63 to 0.83
            // of the canvas height.
            var lumps = _noise.Sample(new Vector2(x, 3.7f)) * 0.7f + _noise.Sample(new Vector2(x * 3.1f, 9.2f)) * 0.3f;
            ridge[column] = ground - height * lumps;
        }

        // Y grows downwards, so the field is negative, meaning inside, below the ridge. The clamp
        // keeps points on or past a side edge within the array.
        var rocks = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
            ridge[Math.Clamp((int)p.X, 0, ridge.Length - 1)] - p.Y, bounds);
        var shade = Paints.Linear(new Vector2(0f, ground - height), new Vector2(0f, ground + height), new Gradient(litColour, colour));
        canvas.Fill(rocks, shade, softness: blur);
    }

    private void PaintBubbles()
    {
        var unit = MathF.Min(_width, _height);
        for (var i = 0; i < 14; i++)
        {
            var centre = new Vector2(_random.Range(0f, _width), _random.Range(_height * 0.1f, _height * 0.9f));
            var radius = MathF.Max(unit * _random.Range(0.006f, 0.02f), 1f);
            var bubble = new CircleShape(centre, radius);
            // Three fills make a bubble: a faint body, a brighter rim over it, and a highlight
            // shifted up and to the left.
            canvas.Fill(bubble, Colours.Hex(0xBFF4FF, 0.12f), softness: 1.5f);
            canvas.Fill(bubble.Shell(MathF.Max(radius * 0.25f, 0.8f)), Colours.Hex(0xDDFBFF, 0.45f), softness: 1.5f);
            canvas.Fill(new CircleShape(centre - new Vector2(radius * 0.35f), radius * 0.28f), Colours.White.WithAlpha(0.6f), softness: 1.2f);
        }

        // fine motes drifting in the light
        for (var i = 0; i < 40; i++)
        {
            var centre = new Vector2(_random.Range(0f, _width), _random.Range(0f, _height * 0.8f));
            canvas.Fill(new CircleShape(centre, MathF.Max(unit * 0.0025f, 0.5f)), Colours.Hex(0xCFF6FF, _random.Range(0.15f, 0.4f)), softness: 1.5f);
        }
    }

    private void PaintVignette()
    {
        var centre = new Vector2(_width * 0.5f, _height * 0.45f);
        var inverse = new Vector2(1f / (_width * 0.5f), 1f / (_height * 0.5f));
        var whole = new FieldShape(static _ => -10f, canvas.Area);
        canvas.Apply(whole, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p, Vector3 colour) =>
        {
            // Squared distance in half-canvas units: a bottom corner gives 1 + 1.21 = 2.21, whose
            // 0.62 is capped so that 45% of the colour remains. The raised centre leaves the top
            // corners slightly lighter.
            var r = ((p - centre) * inverse).LengthSquared();
            return colour * (1f - MathF.Min(r * 0.28f, 0.55f));
        });
    }
}
