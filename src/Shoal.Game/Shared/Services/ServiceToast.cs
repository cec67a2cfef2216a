using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Shared.Services;

/// <summary>A short note near the top of the screen that goes away by itself: an unlocked achievement, a copied link, a saved file.</summary>
public sealed class ServiceToast : Component
{
    public const string ObjectName = "ServiceToast";
    public const float ShownSeconds = 2.5f;

    public Label? label;

    // Texts that come while this one is shown, each shown in turn for the full time.
    private readonly Queue<string> _waiting = new();
    private float _shownFor;
    private bool _inTurn;

    // One line sits in a slim box; each further line adds its height.
    private static float BoxHeight(string text) => 34f + 30f * (1 + text.AsSpan().Count('\n'));

    /// <summary>Shows <paramref name="text"/>; a toast already shown gives way to the new one, and what waited behind it waits on.</summary>
    public static ServiceToast Show(World world, string text)
    {
        var previous = Shown(world);
        if (previous is not null)
            world.Destroy(previous.GameObject);
        var canvas = world.CreateObject(ObjectName);
        canvas.AddComponent(new Canvas { SortOrder = ServiceOverlay.SortOrder + 10 });
        var box = world.CreateObject("Box", canvas).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 96f), Size = new Vector2(720f, BoxHeight(text)),
            Color = new Color(0.02f, 0.1f, 0.2f, 0.92f), CornerRadius = 32f, BorderWidth = 2f, BorderColor = PanelWidgets.Gold.WithAlpha(0.8f),
        });
        var toast = canvas.AddComponent(new ServiceToast
        {
            label = world.CreateObject("Text", box.GameObject).AddComponent(new Label { Stretch = true, Text = text, FontSize = 26f, Color = PanelWidgets.Gold }),
        });
        if (previous is not null)
        {
            // News shown in turn is not lost to a note: it comes back after it, ahead of the rest.
            if (previous._inTurn && previous.label is not null)
                toast._waiting.Enqueue(previous.label.Text);
            foreach (var waiting in previous._waiting)
                toast._waiting.Enqueue(waiting);
        }
        return toast;
    }

    /// <summary>Shows <paramref name="text"/> once the toast on screen has had its time: news that comes together is each read.</summary>
    public static void ShowInTurn(World world, string text)
    {
        if (Shown(world) is { } shown)
            shown._waiting.Enqueue(text);
        else
            Show(world, text)._inTurn = true;
    }

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        if (_shownFor < ShownSeconds)
            return;
        if (label is not null && _waiting.TryDequeue(out var next))
        {
            label.Text = next;
            _shownFor = 0f;
            _inTurn = true;
        }
        else
        {
            Destroy(GameObject);
        }
    }

    private static ServiceToast? Shown(World world) => world.Find(ObjectName)?.GetComponent<ServiceToast>();
}
