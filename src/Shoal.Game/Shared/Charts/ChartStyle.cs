using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Charts;

/// <summary>The charts' sizes and colours, in the game's own palette, so every chart reads alike.</summary>
public static class ChartStyle
{
    public const float TitleSize = 28f;
    public const float SmallPrint = 19f;

    public static readonly Color Axis = new(0.62f, 0.86f, 1f, 0.85f);
    public static readonly Color Grid = new(0.62f, 0.86f, 1f, 0.14f);
    public static readonly Color Good = new(0.36f, 0.85f, 0.55f);
    public static readonly Color Bad = new(0.95f, 0.55f, 0.18f);
    public static readonly Color Line = new(1f, 0.84f, 0.35f);
    public static readonly Color Bars = new(0.35f, 0.72f, 1f);
    public static readonly Color Faint = new(0.62f, 0.86f, 1f, 0.1f);
}
