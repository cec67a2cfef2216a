using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.UI;

namespace Shoal.Game.Services;

/// <summary>A short note near the top of the screen that goes away by itself: an unlocked achievement, a copied link, a saved file.</summary>
public sealed class ServiceToast : Component
{
    public const string ObjectName = "ServiceToast";
    public const float ShownSeconds = 2.5f;

    public Label? label;

    /// <summary>Shows <paramref name="text"/>; a toast already shown gives way to the new one.</summary>
    public static ServiceToast Show(World world, string text)
    {
        if (world.Find(ObjectName) is { } previous)
            world.Destroy(previous);
        var canvas = world.CreateObject(ObjectName);
        canvas.AddComponent(new Canvas { SortOrder = ServiceOverlay.SortOrder + 10 });
        var box = world.CreateObject("Box", canvas).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 96f), Size = new Vector2(720f, 64f),
            Color = new Color(0.02f, 0.1f, 0.2f, 0.92f), CornerRadius = 32f, BorderWidth = 2f, BorderColor = PanelWidgets.Gold.WithAlpha(0.8f),
        });
        var toast = canvas.AddComponent(new ServiceToast
        {
            label = world.CreateObject("Text", box.GameObject).AddComponent(new Label { Stretch = true, Text = text, FontSize = 26f, Color = PanelWidgets.Gold }),
        });
        canvas.AddComponent(new DelayDestroy { delayTime = ShownSeconds });
        return toast;
    }
}
