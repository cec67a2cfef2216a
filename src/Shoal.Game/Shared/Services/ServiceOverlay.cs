using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Services;

/// <summary>The shared pieces of the service screens: a canvas over the game's panels with a shaded card on it.</summary>
internal static class ServiceOverlay
{
    public const int SortOrder = 30;

    /// <summary>A canvas of its own with a backdrop and a shown card; destroying the returned canvas closes it all.</summary>
    public static (GameObject Canvas, GameObject Card) Open(World world, string name, Vector2 size)
    {
        var canvas = world.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        KeyboardControls(canvas);
        var backdrop = Backdrop(world, canvas, "Backdrop");
        var card = Card(world, backdrop, "Card", size);
        card.SetActive(true);
        card.GetComponent<Animator>()?.Play("Open");
        return (canvas, card);
    }

    /// <summary>Puts away the newest service screen still up, the one drawn on top; false when none is.</summary>
    public static bool DismissTop(World world)
    {
        var objects = world.Objects;
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i] is { ActiveInHierarchy: true, IsDestroyRequested: false } screen && screen.GetComponent<IDismissible>() is { } top)
            {
                top.Dismiss();
                return true;
            }
        }
        return false;
    }
}
