using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Charts;

/// <summary>A rounded card holding one chart: its title at the top left and a line of figures beside it.</summary>
public static class ChartCard
{
    public static GameObject Build(World world, GameObject parent, string name, Vector2 size, string title, string figures)
    {
        var card = world.CreateObject(name, parent);
        card.AddComponent(new Image
        {
            Size = size, Color = CardColor, CornerRadius = 26f, BorderWidth = 2.5f, BorderColor = CardBorder,
            ShadowSize = 26f, ShadowColor = new Color(0f, 0f, 0f, 0.45f), ShadowOffset = new Vector2(0f, 8f),
        });
        Text(world, card, "ChartTitle", title, new Vector2(28f, 16f), new Vector2(size.X * 0.5f - 28f, 38f), ChartStyle.TitleSize, Gold,
            TextAlignment.Left, anchor: Vector2.Zero);
        Text(world, card, "Figures", figures, new Vector2(-28f, 20f), new Vector2(size.X * 0.5f - 28f, 32f), ChartStyle.SmallPrint + 2f, Caption,
            TextAlignment.Right, anchor: new Vector2(1f, 0f));
        return card;
    }

    /// <summary>What a chart with nothing to show says instead, in its middle.</summary>
    public static Label Empty(World world, GameObject card, Vector2 size, string text) =>
        Text(world, card, "Nothing", text, new Vector2(0f, 12f), new Vector2(size.X - 80f, 40f), 26f, Color.White, anchor: new Vector2(0.5f, 0.5f));
}
