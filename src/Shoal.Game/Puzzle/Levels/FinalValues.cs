using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Levels;

/// <summary>Writes the first-run values of the store, and grants the starting gems once per installation.</summary>
public sealed class FinalValues : Component
{
    protected override void Start()
    {
        var store = World.Store;
        WriteWhenEmpty(StoreKeys.Score, "0");
        WriteWhenEmpty(StoreKeys.Level, "1");
        WriteWhenEmpty(StoreKeys.MusicOnOff, StoreKeys.On);
        WriteWhenEmpty(StoreKeys.SfxOnOff, StoreKeys.On);

        var music = Find("UI")?.GetComponent<AudioSource>();
        if (music is not null)
            music.Volume = store.GetString(StoreKeys.MusicOnOff) == StoreKeys.On ? 1f : 0f;

        if (store.GetString(StoreKeys.RubyFirstTime).Length > 0)
            return;
        store.SetString(StoreKeys.RubyFirstTime, "123");
        // Read through the progress rules, so a count that is not a number is kept aside, not granted over unseen.
        var counts = new ProgressReader(store, World.Log);
        if (counts.ReadCount(StoreKeys.Ruby) == 0)
            store.SetInt(StoreKeys.Ruby, 5);
        if (counts.ReadCount(StoreKeys.Diamond) == 0)
            store.SetInt(StoreKeys.Diamond, 5);
    }

    private void WriteWhenEmpty(string key, string value)
    {
        if (World.Store.GetString(key).Length == 0)
            World.Store.SetString(key, value);
    }
}
