using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// The rows of the options that both games share: a caption on the left and, on the right, a button that
/// steps through the choices and shows the one in force. Motion and size take effect at once.
/// </summary>
public static class OptionRows
{
    public const string HintsName = "Hints";
    public const string QuickTapName = "QuickTap";
    public const string ReducedMotionName = "ReducedMotion";
    public const string InterfaceSizeName = "InterfaceSize";
    public const string PauseWhenAwayName = "PauseWhenAway";

    public static readonly Vector2 ButtonSize = new(300f, 50f);

    /// <summary>From the card's left edge to the captions, and from its right edge to the buttons.</summary>
    public const float Inset = 60f;

    public static OptionChoice Hints(World world, GameObject card, float y) => OnOff(world, card, HintsName, "Hints", y, StoreKeys.HintsOnOff);

    public static OptionChoice QuickTap(World world, GameObject card, float y) =>
        OnOff(world, card, QuickTapName, "Keep a quick tap", y, StoreKeys.QuickTapOnOff);

    public static OptionChoice ReducedMotion(World world, GameObject card, float y) =>
        Row(world, card, ReducedMotionName, "Reduced motion", y, StoreKeys.ReducedMotionOnOff, [StoreKeys.Off, StoreKeys.On], ["Off", "On"],
            StoreKeys.Off, () => PlayerOptions.Apply(world));

    public static OptionChoice PauseWhenAway(World world, GameObject card, float y) =>
        OnOff(world, card, PauseWhenAwayName, "Pause when away", y, StoreKeys.PauseWhenAwayOnOff);

    /// <summary>A switch stored under <paramref name="key"/> as on or off, on until turned off; a game's own switches use it too.</summary>
    public static OptionChoice OnOff(World world, GameObject card, string name, string caption, float y, string key) =>
        Row(world, card, name, caption, y, key, [StoreKeys.On, StoreKeys.Off], ["On", "Off"], StoreKeys.On, null);

    public static OptionChoice InterfaceSize(World world, GameObject card, float y)
    {
        var sizes = Enum.GetValues<InterfaceSize>();
        return Row(world, card, InterfaceSizeName, "Interface size", y, StoreKeys.InterfaceSize,
            Array.ConvertAll(sizes, PlayerOptions.StoredName), Array.ConvertAll(sizes, static s => s.ToString()),
            PlayerOptions.StoredName(Progress.InterfaceSize.Normal), () => PlayerOptions.Apply(world));
    }

    private static OptionChoice Row(World world, GameObject card, string name, string caption, float y, string key, string[] values,
        string[] captions, string defaultValue, Action? changed)
    {
        Text(world, card, name + "Label", caption, new Vector2(Inset, y - 22f), new Vector2(260f, 44f), 28f, Caption, TextAlignment.Left, Vector2.Zero);
        var button = world.CreateObject(name + "Choice", card).AddComponent(new Button
        {
            Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0.5f), Offset = new Vector2(-Inset, y), Size = ButtonSize,
            NormalColor = Secondary, CornerRadius = ButtonSize.Y / 2f, FontSize = 26f,
        });
        var choice = button.GameObject.AddComponent(new OptionChoice
        {
            key = key, values = values, captions = captions, defaultValue = defaultValue, button = button, changed = changed,
        });
        button.Clicked += choice.Next;
        return choice;
    }
}
