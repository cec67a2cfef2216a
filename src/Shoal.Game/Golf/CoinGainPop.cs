using System.Globalization;
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>
/// A small "+N" beside the coin box when coins are earned in play: it shows at once, drifts up a little
/// and fades out, over the course without covering it. Reduced motion shows and fades it in place. Between
/// gains its object is off, so it takes no room on screens that have none for it.
/// </summary>
public sealed class CoinGainPop : Component
{
    public const float Duration = 1.4f;
    public const float FadeOutTime = 0.45f;
    public const float Rise = 24f;

    public Label? label;

    private Vector2 _rest;
    private float _elapsed = float.PositiveInfinity;

    public bool IsShowing => _elapsed < Duration;

    protected override void Awake()
    {
        if (label is not null)
            _rest = label.Offset;
        GameObject.SetActive(false);
    }

    /// <summary>Starts over when coins come again before the last "+N" has gone.</summary>
    public void Show(int coins)
    {
        if (label is null)
            return;
        label.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        _elapsed = 0f;
        Apply();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;
        _elapsed += Time.DeltaTime;
        Apply();
        if (!IsShowing)
            GameObject.SetActive(false);
    }

    private void Apply()
    {
        if (label is null)
            return;
        var t = MathF.Min(_elapsed, Duration);
        // Whole at once, with the coin sound; it fades only on its way out.
        label.Alpha = MathF.Min(1f, (Duration - t) / FadeOutTime);
        // Quick at first, then settling: an ease-out over the whole show.
        var f = 1f - (1f - t / Duration) * (1f - t / Duration);
        label.Offset = World.Interface.ReducedMotion ? _rest : _rest - new Vector2(0f, Rise * f);
    }
}
