using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Starts rasterising the interface font sizes a world's labels and buttons ask for as they stand, so
/// the frame that first draws them only uploads. Sizes are worked out as the interface renderer picks
/// them; one that changes before the frame is simply loaded then.
/// </summary>
internal static class InterfaceFontForecast
{
    public static void Prepare(World world, FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(fonts);
        foreach (var element in world.Interface.Elements)
        {
            var canvasScale = element.Canvas?.ScaleFactor ?? 1f;
            switch (element)
            {
                case Label { Text.Length: > 0 } label:
                    fonts.PrepareExact(label.Bold ? FontStyle.Bold : FontStyle.Regular, label.FontSize * canvasScale);
                    break;
                case Button { Text.Length: > 0 } button:
                    fonts.PrepareExact(FontStyle.Bold, button.FontSize * canvasScale);
                    break;
            }
        }
    }
}
