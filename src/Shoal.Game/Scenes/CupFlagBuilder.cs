using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Art;

namespace Shoal.Game.Scenes;

/// <summary>The flag over the cup in play: a pole standing from the cup's bottom and a cloth at its top.</summary>
public sealed class CupFlagBuilder
{
    public const string ObjectName = "CupFlag";
    public const int WaveFrames = 8;

    /// <summary>How far the pole stands out of the cup, in world units.</summary>
    public const float AboveRim = 5.5f;

    public const float PoleWidth = 0.45f;
    public static readonly Vector2 ClothSize = new(3f, 2.25f);

    private readonly Lazy<Sprite> _pole = new(() => new Sprite("golf-flag-pole", FlagArt.CreatePole()));
    private readonly Lazy<Sprite[]> _cloth = new(() => Enumerable.Range(0, WaveFrames)
        .Select(i => new Sprite("golf-flag-cloth-" + i, FlagArt.CreateCloth(i / (float)WaveFrames))).ToArray());

    public CupFlag Build(World world, GroundManager grounds, float holeHeight)
    {
        var flag = world.CreateObject(ObjectName);
        var length = holeHeight + AboveRim;
        var pole = Part(world, flag, "Pole", _pole.Value, new Vector2(PoleWidth, length), new Vector3(0f, length / 2f, 0f));
        // The cloth's left edge at the pole, its top just under the knob.
        var cloth = Part(world, flag, "Cloth", _cloth.Value[0], ClothSize,
            new Vector3(ClothSize.X / 2f, length - ClothSize.Y / 2f - PoleWidth * 0.6f, 0f));
        return flag.AddComponent(new CupFlag { grounds = grounds, pole = pole, cloth = cloth, waving = _cloth.Value });
    }

    private static SpriteRenderer Part(World world, GameObject flag, string name, Sprite sprite, Vector2 size, Vector3 place)
    {
        var part = world.CreateObject(name, flag);
        part.Transform.LocalPosition = place;
        var renderer = part.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, DoubleSided = true, Enabled = false });
        renderer.Material.Lit = false;
        return renderer;
    }
}
