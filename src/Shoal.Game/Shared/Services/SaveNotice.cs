using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// A small note at the foot of every screen while progress is not reaching the disk ("Progress is not
/// being saved: the disk is full"), and for a moment once it is again. It lives as long as the world.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const string NotSavingPrefix = "Progress is not being saved: ";
    public const string SavingAgain = "Progress is being saved again";
    public const float SavingAgainSeconds = 4f;

    // Slim enough to sit under every screen's bottom row of buttons.
    private static readonly Vector2 StripSize = new(600f, 22f);

    public Image? strip;
    public Label? label;

    private string? _shownProblem;
    private float _savingAgainUntil = -1f;
    private bool _bannerHidden;
    private GameObject? _banner;

    /// <summary>The text on show, or null when the note is away.</summary>
    public string? Shown => strip is { GameObject.ActiveSelf: true } ? label?.Text : null;

    /// <summary>Puts the note into <paramref name="world"/> once; it stays through every scene.</summary>
    public static SaveNotice Install(World world)
    {
        var canvas = world.CreateObject(ObjectName);
        canvas.AddComponent(new Canvas { SortOrder = ServiceOverlay.SortOrder + 20 });
        world.DontDestroyOnLoad(canvas);
        var strip = world.CreateObject("Strip", canvas).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -1f), Size = StripSize,
            Color = new Color(0.02f, 0.1f, 0.2f, 0.9f), CornerRadius = 11f, BorderWidth = 1f, BorderColor = PanelWidgets.Caption.WithAlpha(0.6f),
        });
        var label = world.CreateObject("Text", strip.GameObject).AddComponent(new Label
        {
            Stretch = true, FontSize = 16f, Bold = false, Color = Color.White, OutlineColor = Color.Clear,
        });
        strip.GameObject.SetActive(false);
        return canvas.AddComponent(new SaveNotice { strip = strip, label = label });
    }

    protected override void Update()
    {
        var problem = World.Store.SaveProblem;
        if (!ReferenceEquals(problem, _shownProblem))
        {
            var wasFailing = _shownProblem is not null;
            _shownProblem = problem;
            if (problem is not null)
                Show(NotSavingPrefix + problem);
            else if (wasFailing)
            {
                Show(SavingAgain);
                _savingAgainUntil = Time.UnscaledTime + SavingAgainSeconds;
            }
        }
        if (problem is null && _savingAgainUntil >= 0f && Time.UnscaledTime >= _savingAgainUntil)
        {
            _savingAgainUntil = -1f;
            strip?.GameObject.SetActive(false);
        }
        // The menu's promotion strip sits on the same edge; the note has it while it is up, and gives it back after.
        var up = strip is { GameObject.ActiveSelf: true };
        if (!up && !_bannerHidden)
            return;
        // Looked up again only once the strip it found is gone: a new banner replaces the old one.
        if (_banner is not { IsDestroyRequested: false })
            _banner = World.Find(PromotionBanner.ObjectName)?.Transform.Find("Strip")?.GameObject;
        _banner?.SetActive(!up);
        _bannerHidden = up;
    }

    private void Show(string text)
    {
        if (label is not null)
            label.Text = text;
        strip?.GameObject.SetActive(true);
    }
}
