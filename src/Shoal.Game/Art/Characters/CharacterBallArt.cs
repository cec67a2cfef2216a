using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Art.Painting;

namespace Shoal.Game.Art.Characters;

/// <summary>The golf ball in a character's colours and markings, with its eyes: the character seen from the front.</summary>
public static class CharacterBallArt
{
    public static PixelImage Create(CharacterLook look, int size = 96)
    {
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover(p =>
        {
            var d = (p - new Vector2(half)) / (half - 1f);
            var r2 = d.LengthSquared();
            var alpha = Math.Clamp((1f - MathF.Sqrt(r2)) * half, 0f, 1f);
            if (alpha <= 0f)
                return Vector4.Zero;
            // The front of the body's sphere under this point, y up.
            var unit = new Vector3(d.X, -d.Y, MathF.Sqrt(MathF.Max(0f, 1f - r2)));
            var body = CharacterMarkings.At(look, unit);
            var colour = new Vector3(body.R, body.G, body.B);
            foreach (var side in new[] { -1f, 1f })
            {
                var eye = Vector2.Distance(d, new Vector2(side * 0.34f, -0.22f));
                if (eye < 0.24f)
                    colour = eye < 0.12f ? new Vector3(0.07f, 0.07f, 0.12f) : new Vector3(0.98f);
            }
            var light = 0.65f + 0.45f * MathF.Max(0f, Vector3.Dot(unit, Vector3.Normalize(new Vector3(-0.4f, 0.5f, 0.8f))));
            var rim = MathF.Sqrt(r2) > 0.9f ? 0.75f : 1f;
            return new Vector4(Vector3.Min(colour * light * rim, Vector3.One), alpha);
        });
        return canvas.ToImage();
    }
}
