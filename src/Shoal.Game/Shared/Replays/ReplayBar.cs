using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// The strip along the bottom of a replay being watched: what plays and how far, and its three controls. Drawn in the
/// replaying world but worked only by the window's own input: none of it takes the recorded pointer, so the run's own
/// presses pass through it as they did.
/// </summary>
public sealed class ReplayBar
{
    public const int SortOrder = 30_000;
    private const string ObjectName = "ReplayBar";

    private readonly Label _status;
    private readonly Label _pauseText;
    private readonly Label _speedText;

    public ReplayBar(World world, string title)
    {
        var canvas = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(canvas);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        var strip = world.CreateObject("Strip", canvas).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -10f), Size = new Vector2(1000f, 66f),
            Color = new Color(0.02f, 0.08f, 0.18f, 0.9f), CornerRadius = 33f, BorderWidth = 2f, BorderColor = PanelWidgets.Gold.WithAlpha(0.7f),
        }).GameObject;
        world.CreateObject("Badge", strip).AddComponent(new Label
        {
            Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Offset = new Vector2(26f, 0f), Size = new Vector2(120f, 40f),
            Text = "REPLAY", FontSize = 24f, Color = PanelWidgets.Gold, Alignment = TextAlignment.Left,
        });
        _status = world.CreateObject("Status", strip).AddComponent(new Label
        {
            Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Offset = new Vector2(140f, 0f), Size = new Vector2(430f, 40f),
            Text = title, FontSize = 20f, Bold = false, Color = PanelWidgets.Caption, Alignment = TextAlignment.Left, OutlineColor = Color.Clear,
        });
        (Pause, _pauseText) = Control(world, strip, "Pause", new Vector2(-320f, 0f), 120f);
        (Speed, _speedText) = Control(world, strip, "1x", new Vector2(-196f, 0f), 110f);
        (Leave, _) = Control(world, strip, "Leave (Esc)", new Vector2(-20f, 0f), 160f, PanelWidgets.Warm);
    }

    public Image Pause { get; }
    public Image Speed { get; }
    public Image Leave { get; }

    public void Show(string status, bool paused, int speed)
    {
        _status.Text = status;
        _pauseText.Text = paused ? "Play" : "Pause";
        _speedText.Text = speed.ToString(CultureInfo.InvariantCulture) + "x";
    }

    /// <summary>Whether the window's pointer at <paramref name="point"/> is over <paramref name="control"/>, as last laid out.</summary>
    public static bool IsOver(Image control, Vector2 point) => control.HitRect.Contains(point);

    private static (Image, Label) Control(World world, GameObject strip, string text, Vector2 fromRight, float width, Color? color = null)
    {
        var control = world.CreateObject(text, strip).AddComponent(new Image
        {
            Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), Offset = fromRight, Size = new Vector2(width, 46f),
            Color = color ?? PanelWidgets.Secondary, CornerRadius = 23f,
        });
        var label = world.CreateObject("Text", control.GameObject).AddComponent(new Label { Stretch = true, Text = text, FontSize = 20f });
        return (control, label);
    }
}
