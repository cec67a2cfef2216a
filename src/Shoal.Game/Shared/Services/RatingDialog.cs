using System.Numerics;
using Shoal.Engine.Scenes;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Services;

/// <summary>The game's own question whether the player likes it: rate it, not now, or never again.</summary>
public sealed class RatingDialog : Component, IDismissible
{
    public const string ObjectName = "RatingDialog";

    /// <summary>Called with true when the player rated, false for never again, not at all for not now.</summary>
    public Action<bool>? answered;

    public static RatingDialog Show(World world, string appName, Action<bool> answered)
    {
        var (canvas, card) = ServiceOverlay.Open(world, ObjectName, new Vector2(680f, 360f));
        Title(world, card, $"Enjoying {appName}?", fontSize: 44f);
        Text(world, card, "Message", "Tell us with a rating: it helps us make the game better.", new Vector2(0f, 110f), new Vector2(620f, 40f), 24f, Caption);
        var dialog = canvas.AddComponent(new RatingDialog { answered = answered });
        Button(world, card, "RateButton", "Rate \u2605\u2605\u2605\u2605\u2605", new Vector2(-200f, -62f), new Vector2(230f, 70f), Warm, dialog.Rate, fontSize: 26f);
        Button(world, card, "LaterButton", "Not now", new Vector2(30f, -62f), new Vector2(190f, 70f), Secondary, dialog.Later, fontSize: 26f);
        Button(world, card, "NeverButton", "Never", new Vector2(230f, -62f), new Vector2(170f, 70f), Secondary, dialog.Never, fontSize: 26f);
        return dialog;
    }

    public void Rate() => Close(true);

    public void Never() => Close(false);

    public void Later() => World.Destroy(GameObject);

    /// <summary>Going back is not an answer: the question may come again.</summary>
    public void Dismiss() => Later();

    private void Close(bool rated)
    {
        answered?.Invoke(rated);
        World.Destroy(GameObject);
    }
}
