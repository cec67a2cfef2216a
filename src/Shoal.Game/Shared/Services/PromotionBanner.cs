using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Shared.Services;

/// <summary>The banner: a slim strip at the top or the bottom edge of the menu telling of the game's other mode.</summary>
public sealed class PromotionBanner : Component
{
    public const string ObjectName = "PromotionBanner";
    public const string Message = "New: Golf mode \u2014 drive over endless hills from the main menu!";
    // Thin enough to sit below the menu's bottom row and above its title.
    private static readonly Vector2 StripSize = new(560f, 26f);

    public static PromotionBanner Show(World world, bool atTop)
    {
        if (world.Find(ObjectName) is { } previous)
            world.Destroy(previous);
        var canvas = world.CreateObject(ObjectName);
        // Part of the menu: under the panels and their tint, which at the large size reach down over it.
        canvas.AddComponent(new Canvas { SortOrder = PanelsLayer.SortOrder - 1 });
        var edge = atTop ? 0f : 1f;
        var strip = world.CreateObject("Strip", canvas).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, edge), Pivot = new Vector2(0.5f, edge), Offset = new Vector2(0f, atTop ? 2f : -2f), Size = StripSize,
            Color = new Color(0.02f, 0.1f, 0.2f, 0.72f), CornerRadius = 13f,
        });
        world.CreateObject("Text", strip.GameObject).AddComponent(new Label
        {
            Stretch = true, Text = Message, FontSize = 16f, Bold = false, Color = PanelWidgets.Caption, OutlineColor = Color.Clear,
        });
        return canvas.AddComponent<PromotionBanner>();
    }
}
