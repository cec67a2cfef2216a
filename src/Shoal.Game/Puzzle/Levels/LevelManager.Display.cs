using System.Globalization;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Levels;

public sealed partial class LevelManager
{
    // What each label shows now: texts are rebuilt only when a value changes, not in every frame.
    private int _shownLevel = int.MinValue;
    private int _shownScore = int.MinValue;
    private int _shownTarget = int.MinValue;
    private int _shownGained = int.MinValue;
    private int _shownRuby = int.MinValue;
    private int _shownDiamond = int.MinValue;
    private int _shownLimitSeconds = int.MinValue;
    private int _shownCountdownSeconds = int.MinValue;
    private int _shownTimeLimitSeconds = int.MinValue;

    /// <summary>Seconds as minutes and two-digit seconds: 100 is "1:40", 65.9 is "1:05", 5.5 is "0:05".</summary>
    public static string FormatTime(float seconds)
    {
        var (minutes, rest) = SplitTime(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:0}:{rest:00}");
    }

    /// <summary>
    /// The countdown label: time left, then the time limit in brackets, "1:23 (1:40)". The time left is
    /// rounded up, so 0:00 shows only once the time is up, never through the last second of play; a
    /// limit's odd fraction of a second does not make a fresh level start above its limit.
    /// </summary>
    public static string FormatCountdown(float left, float limit)
    {
        // One string a second, its numbers not boxed.
        var (leftMinutes, leftSeconds) = SplitTime(ShownLeft(left, limit));
        var (limitMinutes, limitSeconds) = SplitTime(limit);
        return string.Create(CultureInfo.InvariantCulture, $"{leftMinutes:0}:{leftSeconds:00} ({limitMinutes:0}:{limitSeconds:00})");
    }

    private static float ShownLeft(float left, float limit) => MathF.Min(MathF.Ceiling(MathF.Max(0f, left)), MathF.Floor(limit));

    private static (int Minutes, int Seconds) SplitTime(float seconds)
    {
        var minutes = MathF.Floor(seconds / 60f);
        var rest = MathF.Floor(seconds - 60f * minutes);
        return ((int)minutes, (int)rest);
    }

    // A shown time changes only when its whole minutes or seconds do.
    private static int ShownSeconds(float seconds)
    {
        var (minutes, rest) = SplitTime(seconds);
        return minutes * 60 + rest;
    }

    private void ShowGems()
    {
        ruby = Progress.ReadCount(StoreKeys.Ruby);
        ShowNumber(_rubytext, ruby, ref _shownRuby);
        diamond = Progress.ReadCount(StoreKeys.Diamond);
        ShowNumber(_diamondText, diamond, ref _shownDiamond);
    }

    /// <summary>Shown in place of the level number, as the daily shows its day; null shows the number.</summary>
    public string? levelName;

    // A run that is over keeps its own figures on the card, whatever the controller moves on to behind them.
    private bool _displayFrozen;

    /// <summary>Writes these figures on the level card and keeps them there.</summary>
    public void FreezeDisplay(int score, int gained, int target)
    {
        _displayFrozen = true;
        ShowNumber(_ScoreText, score, ref _shownScore);
        ShowNumber(_ScoreLefttext, gained, ref _shownGained);
        ShowNumber(_UpdatedScoreText, target, ref _shownTarget);
    }

    private void ShowLevel()
    {
        if (_displayFrozen)
            return;
        if (levelName is null)
            ShowNumber(_leveltext, _levelNumber, ref _shownLevel);
        else if (_leveltext is not null && _leveltext.Text != levelName)
            _leveltext.Text = levelName;
        ShowNumber(_ScoreText, RunningScore, ref _shownScore);
        ShowNumber(_UpdatedScoreText, _levelMinValueToCross, ref _shownTarget);
        var limit = ShownSeconds(_levelTimeToCross);
        if (_UpdatedTimeText is not null && limit != _shownLimitSeconds)
        {
            _shownLimitSeconds = limit;
            _UpdatedTimeText.Text = FormatTime(_levelTimeToCross);
        }
        ShowNumber(_ScoreLefttext, _tempScore, ref _shownGained);
        var left = ShownSeconds(ShownLeft(countdown, _levelTimeToCross));
        if (_TimeText is not null && (left != _shownCountdownSeconds || limit != _shownTimeLimitSeconds))
        {
            _shownCountdownSeconds = left;
            _shownTimeLimitSeconds = limit;
            _TimeText.Text = FormatCountdown(countdown, _levelTimeToCross);
        }
    }

    private static void ShowNumber(Label? label, int value, ref int shown)
    {
        if (label is null || value == shown)
            return;
        shown = value;
        label.Text = Decimal(value);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
