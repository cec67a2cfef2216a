using System.Globalization;
using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>
/// The score keeper shared by the whole program: counters kept in the store under named keys,
/// added to and announced to listeners. A keyed counter's stored value is also its best value.
/// The keyless form is golf's: a round's own score counted from 0 by <see cref="Reset"/>, its best
/// round kept under a key of its own, and every point also added to an all-time total.
/// One instance lives for the whole run; later copies remove themselves.
/// </summary>
public sealed class ScoreManager : Component
{
    /// <summary>The all-time total of the keyless form, as earlier releases stored it.</summary>
    public const string KeylessKey = "WordsFound";

    /// <summary>The keyless form's best round.</summary>
    public const string KeylessBestKey = "GolfBestRound";

    private static readonly SharedInstance<ScoreManager> Shared = new();

    public static ScoreManager? Instance => Shared.Current;

    public static event Action<int, string> ScoreUpdated
    {
        add => ScoreUpdatedHandlers.Add(value);
        remove => ScoreUpdatedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<int, string>> ScoreUpdatedHandlers = new();
    public static event Action<int> ScoreUpdatedOld
    {
        add => ScoreUpdatedOldHandlers.Add(value);
        remove => ScoreUpdatedOldHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<int>> ScoreUpdatedOldHandlers = new();
    public static event Action<int> HighscoreUpdated
    {
        add => HighscoreUpdatedHandlers.Add(value);
        remove => HighscoreUpdatedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<int>> HighscoreUpdatedHandlers = new();

    public int Score { get; private set; }
    public int HighScore { get; private set; }
    public bool HasNewHighScore { get; private set; }

    /// <summary>The keyless form's all-time total, as stored.</summary>
    public int Total => ReadCounter(KeylessKey);

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
    }

    protected override void Start() => Reset();

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    /// <summary>A new round: its score starts at 0 against the best round so far.</summary>
    public void Reset()
    {
        Score = 0;
        HighScore = ReadCounter(KeylessBestKey);
        HasNewHighScore = false;
    }

    public int GetHighScore(string key) => ReadCounter(key);

    public void AddScore(int amount, string key)
    {
        HighScore = GetHighScore(key);
        Score = ReadCounter(key);
        World.Log.Debug($"Score Inside AddScore {Score} {amount} {HighScore}");
        Score += amount;
        WriteCounter(key, Score);
        ScoreUpdatedHandlers.In(World)?.Invoke(Score, key);
        if (Score > HighScore)
        {
            UpdateHighScore(Score, key);
            HasNewHighScore = true;
        }
        else
        {
            HasNewHighScore = false;
        }
        World.Log.Debug($"{ReadCounter(key)} Score {Score}");
    }

    // The total once stood in for the round's score, so a round went on from where the last had ended.
    public void AddScore(int amount)
    {
        World.Log.Debug($"Score Inside AddScore {Score} {amount} {HighScore}");
        Score += amount;
        WriteCounter(KeylessKey, Total + amount);
        ScoreUpdatedOldHandlers.In(World)?.Invoke(Score);
        if (Score > HighScore)
        {
            UpdateHighScoreOld(Score);
            HasNewHighScore = true;
        }
        else
        {
            HasNewHighScore = false;
        }
        World.Log.Debug($"{Total} Score {Score}");
    }

    public void UpdateHighScore(int newHighScore, string key)
    {
        if (HighScore >= newHighScore)
            return;
        HighScore = newHighScore;
        World.Log.Debug($"Score Inside UpdateHighScore {Score} {newHighScore} {HighScore}");
        WriteCounter(key, HighScore);
        HighscoreUpdatedHandlers.In(World)?.Invoke(HighScore);
    }

    public void UpdateHighScoreOld(int newHighScore) => UpdateHighScore(newHighScore, KeylessBestKey);

    /// <summary>A counter as stored; text that is not a 32-bit decimal integer counts as 0.</summary>
    private int ReadCounter(string key) =>
        int.TryParse(World.Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    // Every clear adds 0 to a few counters; writing back the text the store already holds would make a new string each time.
    private void WriteCounter(string key, int value)
    {
        Span<char> text = stackalloc char[11];
        var store = World.Store;
        if (value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture)
            && store.HasKey(key) && text[..length].SequenceEqual(store.GetString(key)))
            return;
        store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
