/*
 * Builds the panel that saves a round's picture or clip: two buttons and a status line tied to one
 * SharePanel component, which the UIManager receives along with the panel.
 */
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string SharePanelName = "SharePanel";

    // At the left, beside the game-over card: save the round's picture or its clip.
    private static void BuildSharePanel(World world, GameObject canvas, UIManager ui)
    {
        // Box uses the corner as anchor and pivot alike, so the panel's left edge sits Margin (20)
        // in from the canvas's.
        var panel = Box(world, canvas, SharePanelName, new Vector2(0f, 0.5f), new Vector2(Margin, 40f), new Vector2(250f, 250f));
        Text(world, panel, "Caption", "SHARE YOUR ROUND", new Vector2(0f, 14f), new Vector2(230f, 26f), 18f, Caption);
        // Added before the buttons, since their click actions bind to this instance's methods.
        var share = panel.AddComponent(new SharePanel());
        share.pictureButton = Button(world, panel, "SavePictureButton", "Save picture", new Vector2(0f, 66f), new Vector2(210f, 56f), Primary,
            Clicking(ui, share.SavePicture), new Vector2(0.5f, 0f), 22f);
        // 66 + 56 of button height + a gap of 12 gives 134.
        share.clipButton = Button(world, panel, "SaveClipButton", "Save clip (GIF)", new Vector2(0f, 134f), new Vector2(210f, 56f), Primary,
            Clicking(ui, share.SaveClip), new Vector2(0.5f, 0f), 22f);
        share.status = Text(world, panel, "Status", "", new Vector2(0f, 186f), new Vector2(230f, 50f), 17f, Gold);
        share.status.Wrap = true;
        ui.shareUI = panel;
        ui.shareUIController = share;
    }
}
