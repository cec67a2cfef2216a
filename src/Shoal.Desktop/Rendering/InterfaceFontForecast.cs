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
            var canvas = element.Canvas;
            switch (element)
            {
                case Label { Text.Length: > 0 } label:
                    fonts.PrepareExact(label.Bold ? FontStyle.Bold : FontStyle.Regular, canvas?.TextPixelSize(label.FontSize) ?? label.FontSize);
                    break;
                case Button { Text.Length: > 0 } button:
                    fonts.PrepareExact(FontStyle.Bold, canvas?.TextPixelSize(button.FontSize) ?? button.FontSize);
                    break;
            }
        }
    }
}
