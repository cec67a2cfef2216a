/*
 * Describes each topping as a few flat shapes that CharacterBallArt paints around and over the
 * round body. The caller supplies a mapping from body radii to pixels for points, while lengths
 * such as capsule radii must be multiplied by unit here. Pieces come out in paint order, but the
 * caller draws those marked Behind before the body and the rest after it, so order counts only
 * within each group. All shapes also join the common dark outline.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>
/// A character's topping seen flat from the front, bold enough to read on a ball a few dozen pixels
/// wide: each one changes the outline in its own place (a beak low on the face, ears straight up,
/// horns out to the sides, bolts on the flanks).
/// </summary>
internal static class BallToppingParts
{
    private static readonly Vector4 Gold = Colours.Hex(0xFFC933);

    /// <param name="at">A point in body radii from the body's centre, y up, to picture pixels.</param>
    /// <param name="unit">The body's radius in pixels.</param>
    public static IEnumerable<BallPart> For(CharacterLook look, Func<float, float, Vector2> at, float unit)
    {
        // With the caller's BodyShare of 0.55 the picture ends 1 / 0.55, about 1.82, radii from
        // the centre, so a topping plus its outline has to stay below that. The top hat, at 1.65,
        // is the tallest.
        var accent = Rgba(look.Accent);
        var body = Rgba(look.Body);
        switch (look.Topping)
        {
            case CharacterTopping.Beak:
                yield return new(new PolygonShape(at(-0.3f, -0.02f), at(0.3f, -0.02f), at(0f, -0.5f)), accent);
                // The two tufts start at 0.85, inside the body's circle of radius 1, so the body
                // covers their roots.
                yield return new(new CapsuleShape(at(0f, 0.85f), at(0.22f, 1.4f), 0.16f * unit, 0.05f * unit), accent, Behind: true);
                yield return new(new CapsuleShape(at(-0.1f, 0.85f), at(-0.3f, 1.28f), 0.13f * unit, 0.04f * unit), accent, Behind: true);
                break;
            case CharacterTopping.Leaf:
                yield return new(new CapsuleShape(at(0f, 0.85f), at(0.05f, 1.3f), 0.08f * unit), accent.Darken(0.3f), Behind: true);
                yield return new(new EllipseShape(at(0.42f, 1.3f), new Vector2(0.5f, 0.22f) * unit, -28f), accent, Behind: true);
                break;
            case CharacterTopping.TopHat:
                yield return new(new PolygonShape(at(-0.42f, 0.8f), at(0.42f, 0.8f), at(0.4f, 1.65f), at(-0.4f, 1.65f)), accent);
                // The band lies on the hat, so it gets no edge. The brim comes last and covers the
                // hat's foot and the band's lowest strip.
                yield return new(new PolygonShape(at(-0.42f, 0.86f), at(0.42f, 0.86f), at(0.42f, 1.06f), at(-0.42f, 1.06f)), Gold, Edged: false);
                yield return new(new CapsuleShape(at(-0.72f, 0.8f), at(0.72f, 0.8f), 0.1f * unit), accent);
                break;
            case CharacterTopping.Ears:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The accent piece must follow the body-coloured one, since both are behind
                    // the body and the later one paints over the earlier.
                    yield return new(new PolygonShape(at(side * 0.2f, 0.8f), at(side * 0.85f, 0.5f), at(side * 0.72f, 1.5f)), body, Behind: true);
                    yield return new(new PolygonShape(at(side * 0.4f, 0.8f), at(side * 0.74f, 0.68f), at(side * 0.68f, 1.25f)), accent, Behind: true);
                }
                break;
            case CharacterTopping.Horns:
                foreach (var side in new[] { -1f, 1f })
                {
                    // Both capsules have radius 0.14 where they meet, so the horn bends without a
                    // step in its width.
                    yield return new(new CapsuleShape(at(side * 0.62f, 0.62f), at(side * 1.05f, 0.95f), 0.22f * unit, 0.14f * unit), accent, Behind: true);
                    yield return new(new CapsuleShape(at(side * 1.05f, 0.95f), at(side * 1.12f, 1.45f), 0.14f * unit, 0.03f * unit), accent, Behind: true);
                }
                break;
            case CharacterTopping.Crown:
                // The points run round the outline in order: along the base, then right to left
                // over three peaks with two dips at 1.12.
                yield return new(new PolygonShape(at(-0.6f, 0.72f), at(0.6f, 0.72f), at(0.66f, 1.5f), at(0.33f, 1.12f), at(0f, 1.55f),
                    at(-0.33f, 1.12f), at(-0.66f, 1.5f)), Gold);
                yield return new(new CircleShape(at(0f, 0.95f), 0.13f * unit), accent.Darken(0.5f), Edged: false);
                break;
            case CharacterTopping.Antenna:
                yield return new(new CapsuleShape(at(0f, 0.9f), at(0f, 1.3f), 0.06f * unit), body.Darken(0.45f), Behind: true);
                // The ball reaches down to 1.22 and so covers the stalk's end at 1.3. Being in
                // front, it gets its own edge.
                yield return new(new CircleShape(at(0f, 1.42f), 0.2f * unit), accent);
                foreach (var side in new[] { -1f, 1f })
                    yield return new(new CapsuleShape(at(side * 0.95f, 0.2f), at(side * 0.95f, -0.2f), 0.22f * unit), accent, Behind: true);
                break;
        }
    }

    private static Vector4 Rgba(Color colour) => new(colour.R, colour.G, colour.B, 1f);
}
