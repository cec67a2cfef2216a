using System.Globalization;

namespace Shoal.Game.Online;

/// <summary>
/// What a post may carry, checked before anything is sent: the score board separates a record's fields
/// with "|" and lines, so a name holding them could be posted but never read back, and a score or level
/// the level controller cannot use would come back to break the next level.
/// </summary>
public static class ScorePostCheck
{
    public const int MaxNameLength = 64;

    /// <summary>Null when the values may be posted; otherwise what is wrong and what to do, as one phrase.</summary>
    public static string? Problem(string name, string email, string score, string level)
    {
        if (Separators(name))
            return "the name may not hold \"|\" or a line break, which the score board puts between fields: change it";
        var length = name.EnumerateRunes().Count();
        if (length > MaxNameLength)
            return string.Create(CultureInfo.InvariantCulture, $"the name has {length} characters, and the score board keeps at most {MaxNameLength}: shorten it");
        if (Separators(email))
            return "the e-mail address may not hold \"|\" or a line break, which the score board puts between fields: change it";
        if (!int.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return string.Create(CultureInfo.InvariantCulture, $"the saved score '{Shown(score)}' is not a whole number from 0 to {int.MaxValue}, so it is not sent: play a level to save a new one");
        if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1 || number > ScoreBoard.MaxLevel)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"the saved level '{Shown(level)}' is not a whole number from 1 to {ScoreBoard.MaxLevel}, so it is not sent: play a level to save a new one");
        }
        return null;
    }

    private static bool Separators(string text) => text.AsSpan().IndexOfAny('|', '\r', '\n') >= 0;

    private static string Shown(string value) => Shoal.Engine.Networking.AnswerExcerpt.Of(value.Length > 40 ? value[..40] + "..." : value);
}
