using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The golf share panel: saves the round's last picture as PNG or its clip as GIF in the pictures folder,
/// off the frame loop, then shares the file (its place goes on the clipboard).
/// </summary>
public sealed class SharePanel : Component
{
    public Button? pictureButton;
    public Button? clipButton;
    public Label? status;

    private Task<string>? _saving;

    /// <summary>The round's picture and clip; a button without one to save is greyed out.</summary>
    public void Receive(PixelImage? screenshot, AnimatedClip? clip)
    {
        if (pictureButton is not null)
            pictureButton.Interactable = screenshot is not null;
        if (clipButton is not null)
            clipButton.Interactable = clip is { IsReleased: false };
        SetStatus(screenshot is null && clip is null ? "Nothing recorded this round" : "");
    }

    public void SavePicture() => Save(ScreenshotSharer.Instance?.SaveScreenshotAsync());

    public void SaveClip() => Save(ScreenshotSharer.Instance?.SaveClipAsync());

    protected override void Update()
    {
        if (_saving is not { IsCompleted: true } saving)
            return;
        _saving = null;
        if (saving.IsCompletedSuccessfully)
        {
            // The file's own name is on the toast; a name with no spaces would break anywhere here.
            SetStatus("Saved to " + PicturesFolder.Abbreviated(Path.GetDirectoryName(saving.Result) ?? ""));
            ScreenshotSharer.Instance?.Share(saving.Result);
            return;
        }
        var reason = saving.Exception?.GetBaseException().Message ?? "cancelled";
        World.Log.Warning($"the share file was not saved: {reason}");
        SetStatus("Could not save the file");
    }

    private void Save(Task<string>? saving)
    {
        if (_saving is not null || saving is null)
            return;
        _saving = saving;
        SetStatus("Saving\u2026");
    }

    private void SetStatus(string text)
    {
        if (status is not null)
            status.Text = text;
    }
}
