using Shoal.Engine.Storage;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf.Daily;

/// <summary>The stored switch of the daily course's ghost: on unless the player turned it off.</summary>
public static class GhostSwitch
{
    public const string Key = "SHOAL_GOLF_GHOST";

    public static bool IsOn(IKeyValueStore store) => store.GetString(Key, StoreKeys.On) != StoreKeys.Off;
}
