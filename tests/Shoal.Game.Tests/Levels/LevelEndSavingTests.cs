/*
 * Ends a level by a win and by a loss on a GroupedWritesStore, which notes the batch of each write
 * and counts nothing as saved until SaveAll. That lets one test show both that the progress goes
 * out as a single batch and that the analytics event waits for the save.
 */
namespace Shoal.Game.Tests.Levels;

public sealed class LevelEndSavingTests
{
    private static readonly string[] ProgressKeys = ["score", "level", "levelMinValueToCross", "levelTimeToCross", "lastscoreregistered"];

    [Theory]
    [InlineData("win", "WIN")]
    [InlineData("loss", "LOSE")]
    public void A_level_end_writes_its_values_in_one_group_and_logs_the_level_only_once_they_are_saved(string end, string outcome)
    {
        GroupedWritesStore? store = null;
        var scene = new LevelScene(values =>
        {
            values.SetString("score", "1000");
            values.SetString("level", "3");
            values.SetString("levelMinValueToCross", "6400");
            values.SetFloat("levelTimeToCross", 100.05f);
        }, wrapStore: values => store = new GroupedWritesStore(values));
        scene.RunUntilPlaying();
        // Marks the start-up writes as saved and forgets them, so what follows belongs to the
        // level end alone.
        store!.SaveAll();
        store.Writes.Clear();

        if (end == "win")
            scene.Score = 1000 + 6400;
        else
            scene.Levels.countdown = LevelScene.Frame / 2f;
        scene.Step();

        var levelEnd = store.Writes.Where(w => ProgressKeys.Contains(w.Key)).ToList();
        // A loss leaves the target and the time limit as they are.
        var written = end == "win" ? ProgressKeys : ["score", "level", "lastscoreregistered"];
        Assert.Equal(written.Order(), levelEnd.Select(w => w.Key).Distinct().Order());
        // Group 0 means a write outside a batch, so one stray write would either add a second
        // group or fail the predicate.
        Assert.Single(levelEnd.Select(w => w.Group).Distinct(), group => group > 0);
        Assert.Empty(scene.Analytics.Events);

        // Another frame without a save must not release the event; only the step after SaveAll
        // does.
        scene.Step();
        Assert.Empty(scene.Analytics.Events);
        store.SaveAll();
        scene.Step();

        var (_, entries) = Assert.Single(scene.Analytics.Events);
        Assert.Equal(new KeyValuePair<string, object>("Levels", 3), entries[0]);
        Assert.Equal(outcome, entries[2].Value);
    }
}
