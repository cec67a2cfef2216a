using System.Globalization;
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// A full-screen card promoting the game's other mode, in place of an advertisement. It counts down its
/// seconds on the real clock; at zero it is complete, thanks the player and closes itself. Closing it early leaves it incomplete.
/// </summary>
public sealed class PromotionCard : Component, IDismissible
{
    public const string ObjectName = "PromotionCard";

    public float seconds = 5f;
    public Label? countdown;
    public Button? closeButton;

    /// <summary>Called once when the countdown ends.</summary>
    public Action? completed;

    /// <summary>Called once when the card goes away, complete or not.</summary>
    public Action? closed;

    /// <summary>How long the thanks stay before the card closes itself, so what it paid for shows at once.</summary>
    public const float ThanksSeconds = 1.2f;

    private float _left;
    private float _closeIn;

    public bool IsComplete { get; private set; }

    public static PromotionCard Show(World world, string headline, string message, float seconds, bool closableEarly, Action completed, Action closed)
    {
        var (canvas, card) = ServiceOverlay.Open(world, ObjectName, new Vector2(760f, 480f));
        Title(world, card, headline, fontSize: 46f);
        Paragraph(world, card, message, new Vector2(0f, 110f), new Vector2(660f, 160f), 26f);
        var promotion = canvas.AddComponent(new PromotionCard { seconds = seconds, completed = completed, closed = closed });
        promotion.countdown = Text(world, card, "Countdown", "", new Vector2(0f, 290f), new Vector2(660f, 40f), 26f, Gold);
        promotion.closeButton = Button(world, card, "CloseButton", "Close", new Vector2(0f, -56f), new Vector2(240f, 72f), Primary, promotion.Close);
        promotion.closeButton.Interactable = closableEarly;
        return promotion;
    }

    protected override void Start()
    {
        _left = seconds;
        ShowLeft();
    }

    protected override void Update()
    {
        if (IsComplete)
        {
            _closeIn -= Time.UnscaledDeltaTime;
            if (_closeIn <= 0f)
                Close();
            return;
        }
        // Real time: the card also runs over a paused game.
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f)
        {
            ShowLeft();
            return;
        }
        IsComplete = true;
        _closeIn = ThanksSeconds;
        if (countdown is not null)
            countdown.Text = "Thanks for watching!";
        if (closeButton is not null)
            closeButton.Interactable = true;
        completed?.Invoke();
    }

    public void Close()
    {
        if (IsDestroyed)
            return;
        World.Destroy(GameObject);
        closed?.Invoke();
    }

    /// <summary>Closes as its button does, and only when that button could be pressed; a card that must run its time stays.</summary>
    public void Dismiss()
    {
        if (closeButton is null || closeButton.Interactable)
            Close();
    }

    private void ShowLeft()
    {
        if (countdown is not null)
            countdown.Text = string.Format(CultureInfo.InvariantCulture, "{0} s", (int)MathF.Ceiling(_left));
    }
}
