/*
 * Turns a body plan, a set style and a look into a finished 128 x 128 picture. Paint first bakes
 * the shapes into distance fields, then lays layer upon layer on one canvas, each helper covering
 * what earlier ones left. Most fills are clipped to a baked shape, often shrunk a little to stay
 * off its edge. Markings, lighting and eyes are handed to FishPatternPainter, FishLighting and
 * FishEyePainter, which work with the same canvas or body field. Geometry stays facing right
 * throughout, and only the last step mirrors it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>
/// Paints one body plan in one set's style, back to front: shadow, halo, outline, fins, body,
/// markings, light, face. Drawn facing right and mirrored at the end for sets that face left,
/// with the light moved so that it still falls from the top left of the finished picture.
/// </summary>
internal sealed class FishPainter
{
    public const int Size = 128;

    private static readonly Vector4 Shadow = Colours.Hex(0x0A0A24, 0.32f);

    private readonly FishAnatomy _anatomy;
    private readonly FishSetStyle _style;
    private readonly FishLook _look;
    /// <summary>
    /// Canvas and random source live as long as the painter, so a new instance is what gives a
    /// blank picture and the seed's sequence from its start.
    /// </summary>
    private readonly Canvas _canvas = new(Size, Size);
    private readonly ArtRandom _random;
    private readonly float _lightSide;
    private readonly Vector4 _outline;

    public FishPainter(FishAnatomy anatomy, FishSetStyle style, FishLook look, ulong seed)
    {
        _anatomy = anatomy;
        _style = style;
        _look = look;
        _random = new ArtRandom(seed);
        // Mirroring swaps the sides, so a fish that will face left is lit from the right here and
        // ends up lit from the left.
        _lightSide = style.FacesLeft ? 1f : -1f;
        _outline = style.OutlineColour ?? Colours.Mix(look.Back.Darken(0.9f), Colours.Hex(0x1A1030), 0.55f);
    }

    public PixelImage Paint()
    {
        var area = _canvas.Area;
        // PaintBackdrop reads distances well outside the fish, so the baked margin grows with the
        // outline and halo.
        var margin = _style.OutlineWidth + _style.HaloWidth + _style.HaloSoftness + 10f;
        var body = new BakedShape(_anatomy.Body, area, margin);
        var fins = new BakedShape(_anatomy.BackFins, area, margin);
        var front = _anatomy.FrontFins is null ? null : new BakedShape(_anatomy.FrontFins, area, margin);
        var silhouette = front is null ? new BakedShape([body, fins]) : new BakedShape([body, fins, front]);

        PaintBackdrop(silhouette);

        PaintFins(fins, silhouette);
        if (_look.Pattern.HasFlag(FishPattern.AccentTail))
        {
            // Painted over the finished fins and clipped to them, so the accent replaces the fin
            // colour on the tail only.
            var tail = new BakedShape(_anatomy.Tail, area, 2f);
            _canvas.Fill(tail, FinPaint(_look.Accent), fins);
            Rays(tail, _look.Accent);
        }

        // the body's own edge shows where it overlaps the fins
        _canvas.Fill(body.Grow(_style.OutlineWidth * 0.7f), _outline, silhouette);
        _canvas.Fill(body, BodyPaint());

        // One pattern painter serves both passes. Body markings go on before the lighting, which
        // shades them along with the skin; glowing ones follow it and keep their full brightness.
        // Both passes draw from the same random source, so swapping them would move the markings.
        var patterns = new FishPatternPainter(_canvas, _anatomy, _look, body, _outline, _random);
        patterns.PaintBody();
        var lighting = new FishLighting(body, _style.Shading, _lightSide, _look.Accent, _anatomy.SeenFromAbove);
        _canvas.Apply(body, lighting.Shade);
        patterns.PaintLights();

        if (_anatomy.Gill is not null)
        {
            _canvas.Fill(_anatomy.Gill, _outline.WithAlpha(0.55f), body.Grow(-1.5f));
        }

        PaintFrontFins(front);
        PaintGloss(body);
        PaintFace();
        return _canvas.ToImage(mirrored: _style.FacesLeft);
    }

    // Drop shadow, light halo and dark outline, composited in one pass since each needs only the silhouette.
    private void PaintBackdrop(BakedShape silhouette)
    {
        // Falls away from the light and down: (2, 4) when the light is on the left.
        var shadowOffset = new Vector2(-_lightSide * 2f, 4f);
        const float shadowBlur = 7f;
        var outlineReach = _style.OutlineWidth;
        var haloReach = outlineReach + _style.HaloWidth;
        var haloSoftness = MathF.Max(_style.HaloSoftness, 1f);
        // The filled area must hold the wider of halo and shadow. With an outline of 2, a halo of
        // 3 and a softness of 2 the halo needs 7, but the shadow needs about 4.5 + 7 = 11.5.
        var reach = MathF.Max(haloReach + haloSoftness, shadowOffset.Length() + shadowBlur);
        // The accent lends only its colour; the strength still comes from the halo's own alpha.
        var halo = _style.HaloFromAccent ? _look.Accent.WithAlpha(_style.HaloColour.W) : _style.HaloColour;
        // A field that is inside everywhere, limited only by its bounds, leaves the shape of the
        // backdrop to the alpha computed per point.
        var area = new FieldShape(static _ => -1f, silhouette.Bounds.Inflate(reach));
        _canvas.Fill(area, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var d = silhouette.Distance(p);
            var shadow = Canvas.Coverage(silhouette.Distance(p - shadowOffset), shadowBlur) * Shadow.W;
            // Layers are stacked with colour multiplied by alpha; the last line divides it out
            // again, and skips empty points, where that would be a division by zero.
            var layered = new Vector4(Shadow.X * shadow, Shadow.Y * shadow, Shadow.Z * shadow, shadow);
            layered = Over(layered, halo, Canvas.Coverage(d - haloReach, haloSoftness));
            layered = Over(layered, _outline, Canvas.Coverage(d - outlineReach, 1f));
            return layered.W > 0f ? new Vector4(layered.X / layered.W, layered.Y / layered.W, layered.Z / layered.W, layered.W) : Vector4.Zero;
        });
    }

    /// <summary>
    /// Expects below already multiplied by its alpha, but colour not. An opaque colour at half
    /// coverage over an alpha of 0.4 gives 0.5 + 0.4 * 0.5 = 0.7.
    /// </summary>
    private static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
    {
        var alpha = colour.W * coverage;
        return new Vector4(colour.X * alpha, colour.Y * alpha, colour.Z * alpha, alpha) + below * (1f - alpha);
    }

    private Paint BodyPaint()
    {
        var box = _anatomy.Body.Bounds;
        // Tested first, so a sunset look keeps its diagonal blend, from above the head to low near
        // the tail, even on a fish seen from above.
        if (_look.Pattern.HasFlag(FishPattern.Sunset))
        {
            var sunset = new Gradient((0f, _look.Back), (0.55f, Colours.Mix(_look.Back, _look.Accent, 0.5f)), (1f, _look.Accent));
            return Paints.Linear(new Vector2(box.Max.X, box.Min.Y), new Vector2(box.Min.X + box.Size.X * 0.3f, box.Max.Y), sunset);
        }

        if (_anatomy.SeenFromAbove)
        {
            var radial = new Gradient((0f, _look.Belly), (0.5f, Colours.Mix(_look.Belly, _look.Back, 0.6f)), (1f, _look.Back));
            return Paints.Elliptical(box.Centre + new Vector2(6f, 0f), box.Size * 0.5f, radial);
        }

        var gradient = new Gradient((0f, _look.Back), (0.45f, Colours.Mix(_look.Back, _look.Belly, 0.35f)), (1f, _look.Belly));
        return Paints.Linear(new Vector2(0f, box.Min.Y), new Vector2(0f, box.Max.Y), gradient);
    }

    private Paint FinPaint(Vector4 colour)
    {
        var tip = colour.Lighten(0.45f);
        var gradient = new Gradient((0f, colour.Darken(0.15f)), (0.5f, colour), (1f, tip));
        // Darkest at the root and palest 58 pixels out, so fins lighten towards their tips.
        return Paints.Radial(_anatomy.FinRoot, 58f, gradient);
    }

    private void PaintFins(BakedShape fins, Shape silhouette)
    {
        _canvas.Fill(fins, FinPaint(_look.Fin), silhouette);
        Rays(fins, _look.Fin);
        // a soft inner rim keeps overlapping fins apart
        _canvas.Fill(fins.Shell(2.5f), _look.Fin.Darken(0.5f).WithAlpha(0.35f), fins, softness: 2f);
    }

    /// <summary>
    /// FinRays serves as the opacity of the rays, and zero or less turns them off.
    /// </summary>
    private void Rays(Shape region, Vector4 colour)
    {
        if (_style.FinRays <= 0f)
        {
            return;
        }

        var root = _anatomy.FinRoot;
        const float spokes = 40f;
        var rays = new FieldShape([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var d = p - root;
            // The angle counted in spokes, 9 degrees apart, so whole numbers lie exactly on a ray.
            var turns = MathF.Atan2(d.Y, d.X) / MathF.Tau * spokes;
            var off = MathF.Abs(turns - MathF.Round(turns));
            // Turns the angular offset into pixels along the arc, which keeps rays about 1.1
            // pixels wide at whatever distance. At 40 pixels from the root an offset of 0.1 spokes
            // is 0.63 pixels, just outside.
            return off * MathF.Tau / spokes * d.Length() - 0.55f;
        });
        _canvas.Fill(rays, colour.Darken(0.6f).WithAlpha(_style.FinRays), region.Grow(-1.5f));
    }

    private void PaintFrontFins(BakedShape? front)
    {
        if (front is null)
        {
            return;
        }

        // Not clipped to the body, since these fins may reach past it.
        _canvas.Fill(front.Grow(_style.OutlineWidth * 0.75f), _outline);
        // front fins lie on the body: a fin much darker than it would read as a hole, so it borrows the body colour
        var darker = Colours.Luminance(_look.Fin.Rgb()) < Colours.Luminance(_look.Back.Rgb()) * 0.75f;
        var colour = darker ? Colours.Mix(_look.Fin, _look.Back, 0.6f).Lighten(0.15f) : _look.Fin.Lighten(0.1f);
        _canvas.Fill(front, FinPaint(colour));
        Rays(front, colour);
    }

    private void PaintGloss(BakedShape body)
    {
        if (_style.Gloss <= 0f)
        {
            return;
        }

        var box = body.Bounds;
        var centre = new Vector2(box.Centre.X + _lightSide * box.Size.X * 0.12f, box.Min.Y + box.Size.Y * 0.26f);
        var radii = new Vector2(box.Size.X * 0.26f, MathF.Max(box.Size.Y * 0.1f, 2.5f));
        var sheen = new EllipseShape(centre, radii, _lightSide * 8f);
        // Flat, drawn-looking shading gets a crisp highlight; the other modes blur it in
        // proportion to its height.
        var hard = _style.Shading is FishShading.Cel or FishShading.Comic;
        _canvas.Fill(sheen, Colours.White.WithAlpha(_style.Gloss), body.Grow(-2f), softness: hard ? 1f : radii.Y * 1.2f);
    }

    private void PaintFace()
    {
        var mouth = _anatomy.Mouth;
        if (_style.MouthWidth > 0f)
        {
            _canvas.Fill(new ArcShape(mouth.Centre, mouth.Radius, mouth.FromDegrees, mouth.ToDegrees, _style.MouthWidth), _outline);
        }

        var eyes = new FishEyePainter(_canvas, _style, _outline, _look.Accent, _lightSide);
        foreach (var eye in _anatomy.Eyes)
        {
            if (_style.Blush && !_anatomy.SeenFromAbove)
            {
                // Behind and below the eye, as the head points right; painted before this eye,
                // which may overlap it.
                var cheek = eye.Centre + new Vector2(-eye.Radius * 0.4f, eye.Radius * 1.55f);
                _canvas.Fill(new EllipseShape(cheek, new Vector2(eye.Radius * 0.8f, eye.Radius * 0.45f)), Colours.Hex(0xFF6F91, 0.5f), softness: 3f);
            }

            eyes.Paint(eye);
        }
    }
}
