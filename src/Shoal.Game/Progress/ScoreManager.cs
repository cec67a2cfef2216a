using System.Globalization;
using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>
/// The score keeper shared by the whole program: counters kept in the store under named keys,
/// added to and announced to listeners. A counter's stored value is also its best value.
/// One instance lives for the whole run; later copies remove themselves.
/// </summary>
public sealed class ScoreManager : Component
{
    public const string KeylessKey = "WordsFound";

    public static ScoreManager? Instance { get; private set; }

    public static event Action<int, string> ScoreUpdated = static delegate { };
    public static event Action<int> ScoreUpdatedOld = static delegate { };
    public static event Action<int> HighscoreUpdated = static delegate { };

    public int Score { get; private set; }
    public int HighScore { get; private set; }
    public bool HasNewHighScore { get; private set; }

    protected override void Awake()
    {
        var instance = Instance;
        if (!SharedInstance.Claim(ref instance, this))
            return;
        Instance = instance;
    }

    protected override void Start() => Reset();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void Reset()
    {
        Score = 0;
        HighScore = ReadCounter(KeylessKey);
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
        ScoreUpdated(Score, key);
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

    public void AddScore(int amount)
    {
        Score = ReadCounter(KeylessKey);
        World.Log.Debug($"Score Inside AddScore {Score} {amount} {HighScore}");
        Score += amount;
        WriteCounter(KeylessKey, Score);
        ScoreUpdatedOld(Score);
        if (Score > HighScore)
        {
            UpdateHighScoreOld(Score);
            HasNewHighScore = true;
        }
        else
        {
            HasNewHighScore = false;
        }
        World.Log.Debug($"{ReadCounter(KeylessKey)} Score {Score}");
    }

    public void UpdateHighScore(int newHighScore, string key)
    {
        if (HighScore >= newHighScore)
            return;
        HighScore = newHighScore;
        World.Log.Debug($"Score Inside UpdateHighScore {Score} {newHighScore} {HighScore}");
        WriteCounter(key, HighScore);
        HighscoreUpdated(HighScore);
    }

    public void UpdateHighScoreOld(int newHighScore) => UpdateHighScore(newHighScore, KeylessKey);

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
