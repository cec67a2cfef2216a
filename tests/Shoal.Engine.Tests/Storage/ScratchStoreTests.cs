/*
 * Covers ScratchStore, a layer over another store that keeps the keys chosen by a predicate to
 * itself and passes the rest on. The inherited rules run with every key kept, and the tests here
 * check the split between both stores and how long a scene's layer lasts.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

/// <summary>A scratch layer that keeps every key follows the rules of any store.</summary>
public sealed class ScratchStoreTests : KeyValueStoreContract
{
    private readonly ScratchStore _store = new(new MemoryStore(), static _ => true);

    protected override IKeyValueStore Store => _store;

    protected override IKeyValueStore Reopen() => _store;

    [Fact]
    public void Kept_keys_start_empty_and_never_reach_the_saved_store_while_the_others_go_straight_through()
    {
        var saved = new MemoryStore();
        saved.SetString("level", "7");
        saved.SetInt("volume", 3);
        var scratch = new ScratchStore(saved, key => key == "level");

        // The saved "7" is hidden: a kept key starts out absent and is not copied from below.
        Assert.False(scratch.HasKey("level"));
        scratch.SetString("level", "1");
        scratch.SetInt("volume", 9);
        // "volume" is not kept, so the deletion reaches the saved store.
        scratch.DeleteKey("volume");

        Assert.Equal(("1", "7"), (scratch.GetString("level"), saved.GetString("level")));
        Assert.False(saved.HasKey("volume"));
    }

    [Fact]
    public void A_scene_s_scratch_layer_ends_with_the_scene()
    {
        var world = new World();
        world.Store.SetString("level", "7");
        var seenInTrial = "";
        world.Scenes.Add("Trial", w =>
        {
            w.UseScratchStore(key => key == "level");
            w.Store.SetString("level", "1");
            seenInTrial = w.Store.GetString("level");
        });
        world.Scenes.Add("Menu", _ => { });

        world.LoadSceneNow("Trial");
        Assert.Equal("1", seenInTrial);
        // The layer stays in place after the scene's setup has run; loading the next scene removes
        // it.
        Assert.Equal("1", world.Store.GetString("level"));
        world.LoadSceneNow("Menu");

        Assert.Equal("7", world.Store.GetString("level"));
    }
}
