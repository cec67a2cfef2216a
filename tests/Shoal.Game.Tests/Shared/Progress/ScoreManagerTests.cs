/*
 * Covers both ways of adding to ScoreManager: with a key, which works on that counter in the
 * store, and without one, which counts a round from zero while a stored total grows. The
 * constructor subscribes to three type-level events, whose handlers fill lists that the tests
 * compare with the store and the keeper. Tests seed the store before calling Keeper, because the
 * keeper picks up stored values when it starts.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Vantry;

namespace Shoal.Game.Tests.Shared.Progress;

public sealed class ScoreManagerTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private readonly World _world;
    private readonly List<(int Value, string Key)> _updates = new();
    private readonly List<int> _oldUpdates = new();
    private readonly List<int> _highs = new();

    public ScoreManagerTests()
    {
        _world = new World(_store);
        ScoreManager.ScoreUpdated += OnUpdated;
        ScoreManager.ScoreUpdatedOld += OnOldUpdated;
        ScoreManager.HighscoreUpdated += OnHigh;
    }

    /// <summary>
    /// xUnit builds and disposes one instance per test, so the lists start empty and no handler
    /// outlives its test.
    /// </summary>
    public void Dispose()
    {
        ScoreManager.ScoreUpdated -= OnUpdated;
        ScoreManager.ScoreUpdatedOld -= OnOldUpdated;
        ScoreManager.HighscoreUpdated -= OnHigh;
    }

    private void OnUpdated(int value, string key) => _updates.Add((value, key));
    private void OnOldUpdated(int value) => _oldUpdates.Add(value);
    private void OnHigh(int value) => _highs.Add(value);

    private ScoreManager Keeper()
    {
        var keeper = _world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        // One frame lets the keeper finish starting before a test uses it.
        _world.Step(0.016f);
        return keeper;
    }

    /// <summary>
    /// Text that is no int counts as 0: "oops" plus 5 stores "5", and 99999999999, too large for an
    /// int, plus 0 stores "0".
    /// </summary>
    [Theory]
    [InlineData("1200", 0, "1200", false)]
    [InlineData(null, 50, "50", true)]
    [InlineData(null, 0, "0", false)]
    [InlineData("oops", 5, "5", true)]
    [InlineData("99999999999", 0, "0", false)]
    public void Adding_to_a_keyed_counter_stores_announces_and_raises_the_best(string? stored, int amount, string expected, bool raised)
    {
        if (stored is not null)
            _store.SetString("score", stored);
        var keeper = Keeper();

        keeper.AddScore(amount, "score");

        Assert.Equal(expected, _store.GetString("score"));
        // Single demands exactly one announcement, even when the amount is 0.
        Assert.Equal((int.Parse(expected), "score"), Assert.Single(_updates));
        Assert.Equal(raised, keeper.HasNewHighScore);
        Assert.Equal(raised ? [int.Parse(expected)] : Array.Empty<int>(), _highs);
    }

    // A round counts its own holes from 0; the total grows by every hole as stored before, and the
    // best round, under its own key, is raised only by a round that beats it.
    [Theory]
    [InlineData(null, 3, 3, true)]
    [InlineData("5", 3, 5, false)]
    [InlineData("2", 3, 3, true)]
    public void A_keyless_round_counts_from_zero_adds_to_the_total_and_beats_the_best_round_only_when_higher(string? best, int holes, int bestAfter,
        bool newBest)
    {
        _store.SetString("WordsFound", "7");
        if (best is not null)
            _store.SetString(ScoreManager.KeylessBestKey, best);
        var keeper = Keeper();
        // Before any hole the best already comes from the store, with a missing one read as 0.
        Assert.Equal((0, int.Parse(best ?? "0")), (keeper.Score, keeper.HighScore));

        for (var i = 0; i < holes; i++)
            keeper.AddScore(1);

        // With a best of 5 and three holes, the score is 3, the best stays 5 and the total goes
        // from 7 to 10.
        Assert.Equal((holes, bestAfter, 7 + holes), (keeper.Score, keeper.HighScore, keeper.Total));
        Assert.Equal((7 + holes).ToString(), _store.GetString("WordsFound"));
        Assert.Equal(bestAfter.ToString(), _store.GetString(ScoreManager.KeylessBestKey));
        // The older event carries the running round score, so three holes announce 1, 2 and 3.
        Assert.Equal(Enumerable.Range(1, holes), _oldUpdates);
        Assert.Equal(newBest, keeper.HasNewHighScore);

        // Reset clears the round and its new-best flag but keeps the best itself.
        keeper.Reset();
        Assert.Equal((0, bestAfter, false), (keeper.Score, keeper.HighScore, keeper.HasNewHighScore));
    }

    [Fact]
    public void A_second_keeper_in_a_newly_loaded_scene_removes_itself()
    {
        _world.Scenes.Add("Next", w => w.CreateObject("ScoreManager").AddComponent<ScoreManager>());
        var first = Keeper();
        first.AddScore(30, "score");

        _world.Scenes.Load("Next");
        _world.Step(0.016f);
        _world.Step(0.016f);

        Assert.Same(first, ScoreManager.Instance);
        // The first keeper outlives the scene load with its 30 points, and the newcomer is gone
        // after two steps.
        Assert.Single(_world.Objects, o => o.Name == "ScoreManager");
        Assert.Equal(30, first.Score);
    }
}
