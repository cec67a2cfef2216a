using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Notifications;

/// <summary>
/// The look of the banner: it pops in when the first text appears, gives each new text a small bounce,
/// and slides away once the last text has had its time; with reduced motion the texts change without the bounce. Sits on the banner's panel object, beside a
/// <see cref="UiTransition"/>; the queue itself never hides the panel.
/// </summary>
public sealed class NotificationBanner : Component
{
    public const float BounceSeconds = 0.3f;
    public const float BounceScale = 0.18f;

    public NotificationController? controller;
    public UiTransition? transition;

    /// <summary>The element that bounces on each new text (the text label).</summary>
    public UiElement? bounce;

    private readonly Action _close;
    private float _bounceLeft;

    public NotificationBanner() => _close = Close;

    protected override void OnEnable()
    {
        if (controller is not null)
            controller.BannerShown += OnBannerShown;
    }

    protected override void OnDisable()
    {
        if (controller is not null)
            controller.BannerShown -= OnBannerShown;
        CancelInvoke(_close);
        _bounceLeft = 0f;
        if (bounce is not null)
            bounce.Scale = 1f;
    }

    protected override void Update()
    {
        if (_bounceLeft <= 0f || bounce is null)
            return;
        _bounceLeft = MathF.Max(0f, _bounceLeft - Time.DeltaTime);
        var t = 1f - _bounceLeft / BounceSeconds;
        bounce.Scale = 1f + BounceScale * MathF.Sin(t * MathF.PI) * (1f - t);
    }

    private void OnBannerShown(string text, float seconds)
    {
        // A text arriving while the banner slides away brings it back.
        transition?.Open();
        _bounceLeft = World.Interface.ReducedMotion ? 0f : BounceSeconds;
        CancelInvoke(_close);
        Invoke(_close, MathF.Max(0f, seconds));
    }

    private void Close()
    {
        if (transition is not null)
            transition.Close();
        else
            GameObject.SetActive(false);
    }
}
