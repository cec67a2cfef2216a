using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;

namespace Shoal.Game.Shared.Progress;

/// <summary>
/// The options kept in the store beside the sound switches: hints, a quick tap kept through the rest,
/// reduced motion, the interface size and pausing when the window is left. Absent or unreadable values fall back to the
/// defaults: hints on, quick taps kept, full motion, the normal size, pausing on.
/// </summary>
public static class PlayerOptions
{
    // Large stays small enough that the tallest card (600 reference units) still fits the 720-unit height.
    private static readonly float[] Zooms = [0.85f, 1f, 1.2f];
    private static readonly string[] SizeNames = ["small", "normal", "large"];

    /// <summary>No text is drawn smaller than this, in window pixels, on any window at any size.</summary>
    public const float SmallestTextPixels = 11f;

    // On a small window the cards zoom in until their small print (18 units) reaches the floor by itself, as far as
    // the window still holds what the largest size lays out in; the floor lifts what is smaller still.
    private const float SmallPrint = 18f;

    public static bool HintsOn(IKeyValueStore store) => store.GetString(StoreKeys.HintsOnOff) != StoreKeys.Off;

    public static bool KeepQuickTap(IKeyValueStore store) => store.GetString(StoreKeys.QuickTapOnOff) != StoreKeys.Off;

    public static bool PauseWhenAway(IKeyValueStore store) => store.GetString(StoreKeys.PauseWhenAwayOnOff) != StoreKeys.Off;

    public static bool ReducedMotion(IKeyValueStore store) => store.GetString(StoreKeys.ReducedMotionOnOff) == StoreKeys.On;

    public static InterfaceSize Size(IKeyValueStore store)
    {
        var index = Array.IndexOf(SizeNames, store.GetString(StoreKeys.InterfaceSize));
        return index < 0 ? InterfaceSize.Normal : (InterfaceSize)index;
    }

    public static string StoredName(InterfaceSize size) => SizeNames[(int)size];

    public static float ZoomOf(InterfaceSize size) => Zooms[(int)size];

    /// <summary>Hands the stored motion and size, with the floors for small windows, to the engine's interface; run at start-up and whenever either switch changes.</summary>
    public static void Apply(World world)
    {
        world.Interface.ReducedMotion = ReducedMotion(world.Store);
        world.Interface.Zoom = ZoomOf(Size(world.Store));
        world.Interface.MinimumTextHeight = SmallestTextPixels;
        world.Interface.MinimumScale = SmallestTextPixels / SmallPrint;
        world.Interface.SmallestLayout = new Vector2(1280f, 720f) / ZoomOf(InterfaceSize.Large);
    }
}
