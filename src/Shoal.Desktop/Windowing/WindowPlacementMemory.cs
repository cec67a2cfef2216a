using System.Globalization;
using Shoal.Engine.Storage;

namespace Shoal.Desktop.Windowing;

/// <summary>The window's last place and size, kept in the game's store as "x,y,width,height".</summary>
public static class WindowPlacementMemory
{
    public const string Key = "SHOAL_WINDOW";

    /// <summary>Where the window was left; null when nothing, or nothing readable, was kept.</summary>
    public static WindowBounds? Load(IKeyValueStore store)
    {
        var parts = store.GetString(Key).Split(',');
        if (parts.Length != 4)
            return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return new WindowBounds(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public static void Save(IKeyValueStore store, WindowBounds bounds) =>
        store.SetString(Key, string.Create(CultureInfo.InvariantCulture, $"{bounds.X},{bounds.Y},{bounds.Width},{bounds.Height}"));
}
