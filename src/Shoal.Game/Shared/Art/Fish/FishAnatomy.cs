using System.Numerics;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>
/// One body plan, facing right on a 128 x 128 canvas: the shapes and landmarks a style paints.
/// </summary>
internal sealed class FishAnatomy
{
    /// <summary>The trunk and head, in the body colours.</summary>
    public required Shape Body { get; init; }

    /// <summary>Dorsal, anal and tail fins (and anything else) that sit behind the body.</summary>
    public required Shape BackFins { get; init; }

    /// <summary>The tail fin alone, a part of <see cref="BackFins"/>, for styles that colour it apart.</summary>
    public required Shape Tail { get; init; }

    /// <summary>Pectoral and pelvic fins laid over the body.</summary>
    public Shape? FrontFins { get; init; }

    public required IReadOnlyList<FishEye> Eyes { get; init; }

    public required FishMouth Mouth { get; init; }

    /// <summary>The gill line (or slits), drawn as a thin dark stroke.</summary>
    public Shape? Gill { get; init; }

    /// <summary>Where bands cross the body, head first, as x positions.</summary>
    public required IReadOnlyList<float> BandCentres { get; init; }

    /// <summary>How far a band's curve bends (its circle radius): bigger is straighter.</summary>
    public float BandCurve { get; init; } = 60f;

    /// <summary>The point fin rays fan out from.</summary>
    public required Vector2 FinRoot { get; init; }

    /// <summary>Seen from above (the ray): no belly, no side light gradient.</summary>
    public bool SeenFromAbove { get; init; }

    /// <summary>The whole fish, fins included.</summary>
    public BoundingBox Extent
    {
        get
        {
            var box = Body.Bounds.Union(BackFins.Bounds);
            return FrontFins is null ? box : box.Union(FrontFins.Bounds);
        }
    }

    /// <summary>
    /// The same fish scaled and moved to sit centred in <paramref name="frame"/> as large as it fits,
    /// so that every plan, however loosely sketched, ends up the same size on its tile.
    /// </summary>
    public FishAnatomy FitInto(BoundingBox frame)
    {
        var extent = Extent;
        var scale = MathF.Min(frame.Size.X / extent.Size.X, frame.Size.Y / extent.Size.Y);
        var offset = frame.Centre - extent.Centre * scale;
        Shape Place(Shape shape) => new ScaledShape(shape, scale, offset);
        Vector2 At(Vector2 point) => point * scale + offset;
        return new FishAnatomy
        {
            Body = Place(Body),
            BackFins = Place(BackFins),
            Tail = Place(Tail),
            FrontFins = FrontFins is null ? null : Place(FrontFins),
            Eyes = Eyes.Select(eye => new FishEye(At(eye.Centre), eye.Radius * scale)).ToArray(),
            Mouth = Mouth with { Centre = At(Mouth.Centre), Radius = Mouth.Radius * scale },
            Gill = Gill is null ? null : Place(Gill),
            BandCentres = BandCentres.Select(x => x * scale + offset.X).ToArray(),
            BandCurve = BandCurve * scale,
            FinRoot = At(FinRoot),
            SeenFromAbove = SeenFromAbove,
        };
    }
}
