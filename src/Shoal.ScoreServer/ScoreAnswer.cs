namespace Shoal.ScoreServer;

/// <summary>What a request is answered, and the outcome the request log notes: never a value from the query.</summary>
public sealed record ScoreAnswer(int Status, string Body, string Outcome)
{
    public static ScoreAnswer Refused(string reason) => new(StatusCodes.Status400BadRequest, "refused: " + reason, "refused: " + reason);

    public static ScoreAnswer Forbidden(string reason) => new(StatusCodes.Status403Forbidden, "refused: " + reason, "refused: " + reason);

    public static ScoreAnswer Unavailable(string why) =>
        new(StatusCodes.Status503ServiceUnavailable, "unavailable: the score database cannot be used now", "database error: " + why);
}
