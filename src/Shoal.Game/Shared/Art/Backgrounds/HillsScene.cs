using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Backgrounds;

/// <summary>
/// Paints a golf backdrop: a soft sky with a hazy sun, puffy clouds, and three ranges of hills that
/// darken and sharpen towards the front, each lit along its crest. The left and right edges meet,
/// so mirrored tiles join without a seam.
/// </summary>
internal sealed class HillsScene(Canvas canvas, HillPalette palette, int seed)
{
    private readonly ArtRandom _random = new((ulong)(uint)seed * 0x9E3779B1ul + 11ul);
    private readonly ValueNoise _noise = new((uint)seed + 3u);
    private readonly float _width = canvas.Width;
    private readonly float _height = canvas.Height;

    public void Paint()
    {
        PaintSky();
        PaintClouds();
        PaintHills(palette.FarHill, crest: 0.5f, rise: 0.16f, frequency: 2.2f, softness: 3f);
        PaintHills(palette.MiddleHill, crest: 0.64f, rise: 0.14f, frequency: 3f, softness: 2f);
        PaintHills(palette.NearHill, crest: 0.8f, rise: 0.12f, frequency: 4f, softness: 1.2f);
    }

    private void PaintSky()
    {
        var sky = new Gradient((0f, palette.SkyTop), (0.75f, palette.SkyHorizon), (1f, palette.SkyHorizon));
        var sun = new Vector2(_width * _random.Range(0.25f, 0.75f), _height * _random.Range(0.18f, 0.3f));
        var glow = MathF.Min(_width, _height) * 0.35f;
        var sunColour = palette.Sun.Rgb();
        canvas.Cover([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var colour = sky.Sample(p.Y / _height).Rgb();
            var halo = MathF.Max(1f - Vector2.Distance(p, sun) / glow, 0f);
            return new Vector4(Colours.Mix(colour, sunColour, halo * halo * 0.6f), 1f);
        });
        canvas.Fill(new CircleShape(sun, MathF.Min(_width, _height) * 0.06f), palette.Sun, softness: 2f);
    }

    // Each cloud is a few overlapping puffs on a flat-ish base, lighter on top. A cloud over an edge is
    // painted again over the other edge, so the tiles join without a cloud cut straight down.
    private void PaintClouds()
    {
        var unit = MathF.Min(_width, _height);
        const int Puffs = 4;
        var offsets = new Vector2[Puffs];
        var radii = new float[Puffs];
        for (var i = 0; i < 5; i++)
        {
            var centre = new Vector2(_width * (i + _random.Range(0.1f, 0.9f)) / 5f, _height * _random.Range(0.08f, 0.35f));
            var size = unit * _random.Range(0.05f, 0.09f);
            for (var k = 0; k < Puffs; k++)
            {
                offsets[k] = new Vector2((k - 1.5f) * size * 0.8f, -MathF.Sin(MathF.PI * (k + 0.5f) / Puffs) * size * 0.5f);
                radii[k] = size * _random.Range(0.6f, 0.9f);
            }
            foreach (var shift in (ReadOnlySpan<float>)[-_width, 0f, _width])
                PaintCloud(centre + new Vector2(shift, 0f), size, offsets, radii);
        }
    }

    private void PaintCloud(Vector2 centre, float size, Vector2[] offsets, float[] radii)
    {
        var puffs = new Shape[offsets.Length];
        for (var k = 0; k < puffs.Length; k++)
            puffs[k] = new CircleShape(centre + offsets[k], radii[k]);
        var cloud = new UnionShape(size * 0.3f, puffs);
        canvas.Fill(cloud, palette.Cloud.WithAlpha(0.85f), softness: 2f);
        canvas.Fill(cloud, Paints.Linear(centre - new Vector2(0f, size), centre + new Vector2(0f, size * 0.6f),
            new Gradient(Colours.White.WithAlpha(0.5f), Colours.White.WithAlpha(0f))), softness: 2f);
    }

    private void PaintHills(Vector4 colour, float crest, float rise, float frequency, float softness)
    {
        var line = _height * crest;
        var height = _height * rise;
        var offset = _random.Range(0f, 40f);
        var ridge = new float[canvas.Width];
        for (var column = 0; column < ridge.Length; column++)
        {
            // Sampled on a circle, so the last column meets the first.
            var angle = (column + 0.5f) / _width * MathF.Tau;
            var around = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (frequency / MathF.Tau * 2f);
            var roll = _noise.Sample(around + new Vector2(offset, 0f)) * (1f - palette.Roughness)
                + _noise.Sample(around * 3f + new Vector2(offset, 7f)) * palette.Roughness;
            ridge[column] = line - height * roll;
        }

        var bounds = new BoundingBox(new Vector2(0f, line - height), new Vector2(_width, _height));
        var hills = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
            ridge[Math.Clamp((int)p.X, 0, ridge.Length - 1)] - p.Y, bounds);
        var lit = Colours.Mix(colour, palette.HillLight, 0.35f);
        var shade = Paints.Linear(new Vector2(0f, line - height), new Vector2(0f, line + height * 1.5f), new Gradient(lit, colour));
        canvas.Fill(hills, shade, softness: softness);
    }
}
