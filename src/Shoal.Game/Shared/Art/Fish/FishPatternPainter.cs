/*
 * Draws the markings named by a look's pattern flags, clipped to the body. PaintBody runs before
 * the lighting and PaintLights after it, both on the canvas they are given. Even patterns are
 * fields that return a signed distance, negative where paint goes, while scattered ones place
 * single shapes by random numbers. The random source is shared and advances with each draw, so the
 * order of the calls, and how many numbers each takes, decides where later markings land.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>Lays a look's markings on a body that has its base colour already.</summary>
internal sealed class FishPatternPainter(Canvas canvas, FishAnatomy anatomy, FishLook look, BakedShape body, Vector4 outline, ArtRandom random)
{
    private readonly BoundingBox _box = body.Bounds;

    /// <summary>
    /// Flags combine, and the order here is the stacking order: the belly lies lowest and scales go
    /// over everything else.
    /// </summary>
    public void PaintBody()
    {
        var pattern = look.Pattern;
        if (pattern.HasFlag(FishPattern.Belly))
        {
            Belly();
        }

        if (pattern.HasFlag(FishPattern.Blotches))
        {
            Blotches();
        }

        if (pattern.HasFlag(FishPattern.Lines))
        {
            Lines();
        }

        if (pattern.HasFlag(FishPattern.Chevrons))
        {
            Chevrons();
        }

        if (pattern.HasFlag(FishPattern.Bars))
        {
            Bands(light: false);
        }

        if (pattern.HasFlag(FishPattern.Bands))
        {
            Bands(light: true);
        }

        if (pattern.HasFlag(FishPattern.Spots))
        {
            Spots();
        }

        if (pattern.HasFlag(FishPattern.Dots))
        {
            Dots();
        }

        if (pattern.HasFlag(FishPattern.Scales))
        {
            Scales();
        }
    }

    /// <summary>Markings that glow and so go on after the lighting.</summary>
    public void PaintLights()
    {
        if (look.Pattern.HasFlag(FishPattern.Glitter))
        {
            Glitter();
        }

        if (look.Pattern.HasFlag(FishPattern.Lights))
        {
            Lights();
        }
    }

    private void Glitter()
    {
        for (var i = 0; i < 4; i++)
        {
            var p = new Vector2(random.Range(_box.Min.X + 6f, _box.Max.X - 6f), random.Range(_box.Min.Y + 4f, _box.Max.Y - 4f));
            // A star centre less than 4 pixels inside the edge is dropped, not redrawn, so a fish
            // has at most four and slim ones often fewer.
            if (body.Distance(p) > -4f)
            {
                continue;
            }

            var size = random.Range(2.6f, 4.2f);
            var star = new UnionShape(
                new EllipseShape(p, new Vector2(size, size * 0.22f)),
                new EllipseShape(p, new Vector2(size * 0.22f, size)));
            canvas.Fill(new CircleShape(p, size * 0.6f), Colours.White.WithAlpha(0.35f), body, softness: size);
            canvas.Fill(star, Colours.White.WithAlpha(0.95f), body);
        }
    }

    private void Lights()
    {
        var centre = _box.Centre;
        var half = _box.Size * 0.5f;
        for (var i = 0; i < 7; i++)
        {
            // Samples the middle of seven equal steps, which puts the row between about 17% and
            // 78% of the body's width; the sine makes it waver a little below the centre line.
            var t = (i + 0.5f) / 7f;
            var x = _box.Min.X + _box.Size.X * (0.12f + 0.7f * t);
            var y = centre.Y + half.Y * (0.45f + 0.08f * MathF.Sin(i * 1.7f));
            Glowing(new Vector2(x, y), 2.2f + random.Range(0f, 1f));
        }

        // Three smaller lights are strewn over the upper flank, away from the row.
        for (var i = 0; i < 3; i++)
        {
            var p = new Vector2(random.Range(_box.Min.X + half.X * 0.4f, centre.X + half.X * 0.3f), random.Range(centre.Y - half.Y * 0.55f, centre.Y));
            Glowing(p, 1.8f);
        }
    }

    private void Glowing(Vector2 centre, float radius)
    {
        // Wide faint halo first, then the dot, then a small white spot moved up and left.
        canvas.Fill(new CircleShape(centre, radius * 1.6f), look.Accent.WithAlpha(0.45f), body, softness: radius * 3f);
        canvas.Fill(new CircleShape(centre, radius), look.Accent, body);
        canvas.Fill(new CircleShape(centre - new Vector2(0.4f), radius * 0.45f), Colours.White.WithAlpha(0.9f), body);
    }

    private void Belly()
    {
        var centre = _box.Centre;
        // The centre lies below the body, so only the ellipse's upper part shows. On a body 50
        // high it sits 4 below the bottom with a radius of 25, and covers the lowest 21 pixels at
        // its middle.
        var belly = new EllipseShape(new Vector2(centre.X + 4f, _box.Max.Y + _box.Size.Y * 0.08f), new Vector2(_box.Size.X * 0.55f, _box.Size.Y * 0.5f));
        canvas.Fill(belly, look.Belly, body);
    }

    private void Bands(bool light)
    {
        var width = light ? MathF.Max(_box.Size.Y * 0.2f, 6f) : MathF.Max(_box.Size.Y * 0.14f, 4.5f);
        var colour = light ? look.Accent : look.Accent.WithAlpha(0.85f);
        // Centres are listed head first, so bars use the three nearest the head at most.
        var count = light ? anatomy.BandCentres.Count : Math.Min(anatomy.BandCentres.Count, 3);
        for (var i = 0; i < count; i++)
        {
            var x = anatomy.BandCentres[i];
            var curve = anatomy.BandCurve;
            // The circle's rightmost point lies on the band centre, so bands bulge towards the
            // head. With x = 70 and a curve of 60 the circle is centred on x = 10.
            var ring = new CircleShape(new Vector2(x - curve, _box.Centre.Y), curve).Shell(width);
            if (light)
            {
                canvas.Fill(ring.Grow(1.6f), outline.WithAlpha(0.9f), body);
            }

            canvas.Fill(ring, colour, body);
        }
    }

    private void Spots()
    {
        // Scales with the bounding box: 80 x 50 gives 15 + 4 = 19 tries, fewer spots after the
        // test below.
        var count = (int)(_box.Size.X * _box.Size.Y / 260f) + 4;
        for (var i = 0; i < count; i++)
        {
            var p = new Vector2(random.Range(_box.Min.X, _box.Max.X), random.Range(_box.Min.Y, _box.Max.Y));
            var radius = random.Range(1.8f, 4.2f);
            // The centre must lie more than half a radius inside; the clip trims whatever still
            // crosses the edge.
            if (body.Distance(p) < -radius * 0.5f)
            {
                canvas.Fill(new CircleShape(p, radius), look.Accent, body);
            }
        }
    }

    private void Dots()
    {
        const float spacing = 13f;
        const float radius = 3.4f;
        var field = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var row = MathF.Floor(p.Y / spacing);
            // Every other row moves by half a spacing, which staggers the dots.
            var shift = (row % 2f) * spacing * 0.5f;
            var cx = (MathF.Floor((p.X - shift) / spacing) + 0.5f) * spacing + shift;
            var cy = (row + 0.5f) * spacing;
            return Vector2.Distance(p, new Vector2(cx, cy)) - radius;
        });
        canvas.Fill(field, look.Accent, body);
    }

    private void Scales()
    {
        var size = Math.Clamp(_box.Size.Y * 0.22f, 8f, 12f);
        // Columns are counted backwards from the head end, so a lower column number means a scale
        // further forward.
        var front = _box.Max.X;
        var field = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => ScaleEdge(p, size, front));
        canvas.Fill(field, look.Accent.WithAlpha(look.Accent.W * 0.5f), body.Grow(-2.5f));
    }

    // Each point belongs to the frontmost scale covering it (scales overlap head over tail, rows
    // offset by half a scale); the distance is to that scale's rim, so a thin band draws the tiled arcs.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float ScaleEdge(Vector2 p, float size, float front)
    {
        var columnSpacing = size * 0.55f;
        var radius = size * 0.62f;
        var column = MathF.Floor((front - p.X) / columnSpacing);
        var bestColumn = float.MaxValue;
        var bestGap = -1f;
        // A scale reaches 0.62 / 0.55, about 1.13 columns, to either side, so one column before
        // and two after the point's own are enough to find all that cover it.
        for (var c = column - 1; c <= column + 2; c++)
        {
            var cx = front - c * columnSpacing;
            var shift = MathF.Abs(c % 2f) * size * 0.5f;
            var rowIndex = MathF.Round((p.Y - shift) / size);
            for (var r = rowIndex - 1; r <= rowIndex + 1; r++)
            {
                var gap = radius - Vector2.Distance(p, new Vector2(cx, r * size + shift));
                // A lower column wins outright, which makes front scales overlap those behind; the
                // gap to the rim only settles ties within a column.
                if (gap >= 0f && (c < bestColumn || (c == bestColumn && gap > bestGap)))
                {
                    bestColumn = c;
                    bestGap = gap;
                }
            }
        }

        // Negative only within 0.8 pixels of the winning rim, which leaves thin arcs. Points under
        // no scale get 10, far enough outside to stay unpainted.
        return bestGap < 0f ? 10f : bestGap - 0.8f;
    }

    private void Blotches()
    {
        var noise = new ValueNoise((uint)random.NextBits());
        var threshold = CoveringThreshold(noise, 0.4f);
        // Noise above the threshold counts as inside. The factor stretches small noise differences
        // to pixel-like distances: 0.05 above becomes -2, which suits the softness of the fill.
        var field = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => (threshold - noise.Fractal(p / 15f, 2)) * 40f);
        canvas.Fill(field, look.Accent, body, softness: 1.5f);
    }

    // The noise level above which the given share of the body lies, so that every fish gets a
    // fair amount of blotches whatever the seed.
    private float CoveringThreshold(ValueNoise noise, float share)
    {
        const int bins = 64;
        var histogram = new int[bins];
        var total = 0;
        // A sample every 3 pixels is enough to estimate the share. It must read the noise at the
        // same scale and octaves as the painted field, or the threshold would not fit.
        for (var y = _box.Min.Y; y < _box.Max.Y; y += 3f)
        {
            for (var x = _box.Min.X; x < _box.Max.X; x += 3f)
            {
                var p = new Vector2(x, y);
                if (body.Distance(p) < 0f)
                {
                    var value = noise.Fractal(p / 15f, 2);
                    // The clamp keeps a noise value of exactly 1 in the last bin instead of past
                    // the end.
                    histogram[Math.Clamp((int)(value * bins), 0, bins - 1)]++;
                    total++;
                }
            }
        }

        var wanted = total * share;
        var above = 0;
        // Adds up bins from the brightest down until the share is met, then returns that bin's
        // lower edge. With 500 samples and a share of 0.4, 200 are wanted; if bin 40 brings the
        // sum there, the result is 40 / 64 = 0.625. With no samples the first bin already
        // satisfies it, giving 63 / 64.
        for (var bin = bins - 1; bin >= 0; bin--)
        {
            above += histogram[bin];
            if (above >= wanted)
            {
                return bin / (float)bins;
            }
        }

        return 0.5f;
    }

    private void Lines()
    {
        var spacing = MathF.Max(_box.Size.Y / 4.2f, 6f);
        var width = spacing * 0.38f;
        var top = _box.Min.Y;
        var field = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var y = p.Y - top + 1.8f * MathF.Sin(p.X * 0.09f);
            // Offset from the middle of the nearest stripe. Floor, unlike a remainder, keeps the
            // repeat even where y is negative.
            var m = y - spacing * MathF.Floor(y / spacing) - spacing * 0.5f;
            return MathF.Abs(m) - width * 0.5f;
        });
        canvas.Fill(field, look.Accent, body);
    }

    private void Chevrons()
    {
        var spacing = MathF.Max(_box.Size.X / 4.5f, 9f);
        var width = spacing * 0.34f;
        var middle = _box.Centre.Y;
        var field = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            // Moving off the middle line acts like moving right, so a stripe of equal u bends back
            // towards the tail and its tip points at the head.
            var u = p.X + MathF.Abs(p.Y - middle) * 0.7f;
            var m = u - spacing * MathF.Floor(u / spacing) - spacing * 0.5f;
            // The slant makes u change about 1.22 times as fast as true distance; 0.8 roughly
            // undoes that, so edges stay as soft as elsewhere.
            return (MathF.Abs(m) - width * 0.5f) * 0.8f;
        });
        canvas.Fill(field, look.Accent, body);
    }
}
