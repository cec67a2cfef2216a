/*
 * Checks what FinalValues writes to the store and to the music volume as its world starts. Run
 * lets a test seed an empty MemoryStore, then builds a world on it, steps one frame and returns
 * the store and the audio source for the assertions. Seeding has to come before the component is
 * added, or the component could meet an empty store.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Puzzle.Levels;

namespace Shoal.Game.Tests.Shared.Progress;

public class FinalValuesTests
{
    private static (MemoryStore Store, AudioSource Music) Run(Action<MemoryStore>? before = null)
    {
        var store = new MemoryStore();
        before?.Invoke(store);
        var world = new World(store);
        // Half volume is neither expected outcome, so the 1 and the 0 asserted later both prove a
        // write.
        var music = world.CreateObject("UI").AddComponent(new AudioSource { Volume = 0.5f });
        world.CreateObject("FinalValues").AddComponent<FinalValues>();
        world.Step(1f / 60f);
        return (store, music);
    }

    [Fact]
    public void A_fresh_store_gets_every_first_run_value()
    {
        var (store, music) = Run();

        Assert.Equal("0", store.GetString("score"));
        Assert.Equal("1", store.GetString("level"));
        Assert.Equal("on", store.GetString("MUSICONOFF"));
        Assert.Equal("on", store.GetString("SFXONOFF"));
        Assert.Equal("123", store.GetString("rubyfirsttime"));
        Assert.Equal(5, store.GetInt("ruby"));
        Assert.Equal(5, store.GetInt("diamond"));
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void The_gem_grant_happens_once_even_when_the_gems_are_spent()
    {
        var (store, _) = Run(s =>
        {
            // The marker counts by being present: "x" blocks the grant as well as "123" would.
            s.SetString("rubyfirsttime", "x");
            s.SetInt("ruby", 0);
        });
        Assert.Equal(0, store.GetInt("ruby"));
        Assert.Equal(0, store.GetInt("diamond"));
    }

    [Fact]
    public void The_grant_tops_up_only_a_count_that_is_zero()
    {
        // The marker is missing, so the grant runs: 3 rubies stay 3, while the absent diamond
        // count reads as zero and becomes 5.
        var (store, _) = Run(s => s.SetInt("ruby", 3));
        Assert.Equal(3, store.GetInt("ruby"));
        Assert.Equal(5, store.GetInt("diamond"));
    }

    [Theory]
    [InlineData("off")]
    [InlineData("On")]
    [InlineData("on ")]
    public void Music_is_silent_unless_the_switch_is_exactly_on(string value)
    {
        var (store, music) = Run(s => s.SetString("MUSICONOFF", value));
        Assert.Equal(0f, music.Volume);
        // The odd spelling is left in the store as it was, not normalised to "off".
        Assert.Equal(value, store.GetString("MUSICONOFF"));
    }

    [Fact]
    public void Stored_progress_is_left_alone()
    {
        var (store, _) = Run(s =>
        {
            s.SetString("score", "4200");
            s.SetString("level", "7");
        });
        Assert.Equal("4200", store.GetString("score"));
        Assert.Equal("7", store.GetString("level"));
    }
}
