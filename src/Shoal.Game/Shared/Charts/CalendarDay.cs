namespace Shoal.Game.Shared.Charts;

/// <summary>One cell of a calendar chart: the day, whether it was played and its goal reached, its best score.</summary>
public readonly record struct CalendarDay(DateOnly Day, bool Played, bool Reached, int Score, bool IsToday, bool IsAhead);
