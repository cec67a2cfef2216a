/*
 * Builds a text list on a service overlay, where the close button and Dismiss both end in Close,
 * which destroys the object holding the panel.
 */
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Services;

/// <summary>The game's own screen for leaderboards and achievements: a title, lines of text and a close button.</summary>
public sealed class ListPanel : Component, IDismissible
{
    public const string ObjectName = "ServiceListPanel";
    public const string CloseButtonName = "CloseButton";

    public Label? title;
    public Label? body;

    public static ListPanel Show(World world, string title, IEnumerable<string> lines)
    {
        // Removes the panel found under this name first, so showing another list replaces it
        // instead of stacking on top.
        if (world.Find(ObjectName) is { } previous)
            world.Destroy(previous);
        var (canvas, card) = ServiceOverlay.Open(world, ObjectName, new Vector2(720f, 600f));
        var panel = canvas.AddComponent(new ListPanel { title = Title(world, card, title) });
        panel.body = Paragraph(world, card, string.Join("\n", lines), new Vector2(0f, 110f), new Vector2(640f, 380f), 24f);
        // Comes after the panel is created, because the button's action is bound to that
        // instance's Close.
        Button(world, card, CloseButtonName, "Close", new Vector2(0f, -56f), new Vector2(240f, 72f), Primary, panel.Close);
        return panel;
    }

    public void Close() => World.Destroy(GameObject);

    public void Dismiss() => Close();
}
