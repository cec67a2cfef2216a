using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

/// <summary>
/// The fish and bubbles behind the menu and the splash: a handful of faint pictures on a canvas of their own,
/// under every interface canvas, spread by fixed steps rather than the random source, which the boards own.
/// </summary>
public static class AmbientWaterBuilder
{
    public const string ObjectName = "AmbientWater";

    /// <summary>Above the camera's picture, below every panel and button.</summary>
    public const int SortOrder = -10;

    // Far fish are small, faint and slow; near ones larger and a little quicker, still slower than a glance.
    private static readonly (int Set, int Kind, float Height, float Size, float Speed)[] Shoal =
    [
        (1, 0, 140f, 64f, 26f),
        (2, 3, 600f, 84f, -34f),
        (3, 1, 36f, 54f, 20f),
        (1, 4, 80f, 46f, -16f),
        (4, 2, 685f, 96f, 40f),
        (2, 5, 430f, 40f, -14f),
    ];

    public static AmbientWater Build(World world, ArtCatalog art, int fishCount, int bubbleCount)
    {
        var holder = world.CreateObject(ObjectName);
        // Scenery, not interface: it keeps its size whatever the player's interface size.
        holder.AddComponent(new Canvas { SortOrder = SortOrder, FollowsInterfaceZoom = false });
        var water = holder.AddComponent(new AmbientWater());
        for (var i = 0; i < Math.Min(fishCount, Shoal.Length); i++)
        {
            var (set, kind, height, size, speed) = Shoal[i];
            var pictures = art.FishSet(set);
            var fish = pictures[kind % pictures.Length];
            water.fish.Add(new AmbientWater.Swimmer
            {
                picture = Picture(world, holder, "Swimmer" + i, speed >= 0f ? fish : art.FacingLeft(fish), size,
                    new Color(0.78f, 0.9f, 1f, 0.35f + 0.35f * (size / 96f))),
                start = Spread(i) * 1500f, speed = speed, height = height, sway = 6f + size * 0.06f, swayRate = 0.9f + 0.13f * i, phase = i * 1.7f,
            });
        }
        for (var i = 0; i < bubbleCount; i++)
        {
            var size = 8f + 12f * Spread(i + 7);
            water.bubbles.Add(new AmbientWater.Swimmer
            {
                picture = Picture(world, holder, "Bubble" + i, art.Bubble, size, new Color(0.85f, 0.95f, 1f, 0.4f)),
                start = Spread(i + 3) * 960f, speed = 22f + 2f * size, height = 40f + 1200f * Spread(i + 11), sway = 5f, swayRate = 1.3f + 0.1f * i,
                phase = i,
            });
        }
        water.Place();
        return water;
    }

    // The fractional parts of multiples of the golden ratio: evenly spread, never in step.
    private static float Spread(int i) => (i * 0.618034f) % 1f;

    private static Image Picture(World world, GameObject canvas, string name, Sprite sprite, float size, Color tint) =>
        world.CreateObject(name, canvas).AddComponent(new Image
        {
            Sprite = sprite, PreserveAspect = true, Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f), Size = new Vector2(size), Color = tint,
        });
}
